/*
 * Tests the recycling grid and the stacking list on scroll views built by hand. Each test makes a
 * scroll root, its content and an item template, registers the template, then initialises the view
 * with a count and a callback that supplies items. The checks then read the shown items, the
 * content size and the positions, all of which follow from the template's size.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Engine.Tests.UI;

public class LoopViewTests
{
    /// <summary>
    /// The viewport fills the 800x400 root. The content hangs from its top-left corner, so added
    /// rows extend it downwards. Four columns of 200 take up the full width of 800.
    /// </summary>
    static (LoopGridView Grid, GameObject Template) Grid(UiFixture ui)
    {
        var root = UiFixture.Rect("bag", ui.Root, Vector2.zero, new Vector2(800, 400), typeof(ScrollRect), typeof(LoopGridView));
        var viewport = UiFixture.Rect("viewport", root, Vector2.zero, Vector2.zero, typeof(RectMask2D));
        viewport.anchorMin = Vector2.zero;
        viewport.anchorMax = Vector2.one;
        var content = UiFixture.Rect("content", viewport, Vector2.zero, new Vector2(800, 0));
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0, 1);
        content.anchoredPosition = Vector2.zero;
        var template = UiFixture.Rect("cell", content, Vector2.zero, new Vector2(200, 200), typeof(Image)).gameObject;
        var scroll = root.GetComponent<ScrollRect>()!;
        scroll.content = content;
        scroll.viewport = viewport;
        var grid = root.GetComponent<LoopGridView>()!;
        grid.itemTemplates.Add(template);
        grid.columnCount = 4;
        return (grid, template);
    }

    [Fact]
    public void Reinitialising_the_grid_reuses_cell_objects_so_set_up_runs_once_per_object()
    {
        using var ui = new UiFixture();
        var (grid, template) = Grid(ui);
        var setUps = 0;
        LoopGridViewItem? Fill(LoopGridView view, int index, int row, int column)
        {
            var cell = view.NewListViewItem();
            // The flag lives on the cell object, so a recycled cell arrives with it set and is not
            // counted again. setUps therefore counts objects, not fills.
            if (!cell.IsInitHandlerCalled)
            {
                cell.IsInitHandlerCalled = true;
                setUps++;
            }
            return cell;
        }
        grid.InitGridView(6, Fill);
        var first = grid.ShownItems.ToArray();
        Assert.Equal(6, setUps);
        Assert.False(template.activeSelf);
        Assert.Equal((1, 1), (first[5].Row, first[5].Column));
        // Index 5 in four columns is row 1, column 1. Its centre is 200 + 100 from the left and as
        // far below the top.
        Assert.Equal(new Vector2(300, -300), first[5].rectTransform.anchoredPosition);
        Assert.Equal(400, grid.ContainerTrans!.rect.height, 3);

        // The second initialisation needs three cells and must take the first three objects in the
        // same order, leaving the others inactive.
        grid.InitGridView(3, Fill);
        Assert.Equal(6, setUps);
        Assert.Equal(first.Take(3), grid.ShownItems);
        Assert.False(first[4].gameObject.activeSelf);
        // Eight cells need the six existing objects plus two new ones, so the count goes from 6 to
        // 8.
        grid.SetListItemCount(8);
        Assert.Equal(8, setUps);
    }

    [Fact]
    public void The_list_stacks_items_from_its_callback_and_measures_snap_distances()
    {
        using var ui = new UiFixture();
        var root = UiFixture.Rect("list", ui.Root, Vector2.zero, new Vector2(600, 1080), typeof(ScrollRect), typeof(LoopListView));
        var content = UiFixture.Rect("content", root, Vector2.zero, new Vector2(0, 0));
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.anchoredPosition = Vector2.zero;
        var template = UiFixture.Rect("chapter", content, Vector2.zero, new Vector2(500, 540)).gameObject;
        var scroll = root.GetComponent<ScrollRect>()!;
        scroll.content = content;
        var list = root.GetComponent<LoopListView>()!;
        list.itemTemplates.Add(template);
        list.InitListView(5, (view, index) => index < 0 || index >= 5 ? null : view.NewListViewItem());
        Assert.Equal(5, list.ShownItemCount);
        Assert.Equal(2700, content.rect.height, 3);
        list.UpdateAllShownItemSnapData();
        // The viewport's centre is 540 below its top and item 0's centre is 270 below, so the
        // distance is +270. Item 1's centre, at 810, gives -270.
        Assert.Equal(270, list.GetShownItemByItemIndex(0)!.DistanceWithViewPortSnapCenter, 2);
        Assert.Equal(-270, list.GetShownItemByItemIndex(1)!.DistanceWithViewPortSnapCenter, 2);
        // Item 2 moves to the top of the viewport, where item 0 was, so it gets the same distance
        // once the snap data is updated again.
        list.MovePanelToItemIndex(2);
        list.UpdateAllShownItemSnapData();
        Assert.Equal(270, list.GetShownItemByItemIndex(2)!.DistanceWithViewPortSnapCenter, 2);
    }
}
