/*
 * Fills a scroll rect's content with cells supplied by a callback and places them by index,
 * without measuring them. InitGridView stores the callback and hands over to SetListItemCount,
 * which rebuilds through RefreshAllShownItem and Arrange. A rebuild first moves the cells of
 * _shown into _pool, so the callback can get them back through NewListViewItem; whatever stays in
 * the pool is hidden. Changes to the column count, sizes or padding take effect only at the next
 * rebuild.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>
/// A scrolling grid filled by a callback per cell (index, row, column). This stand-in makes every cell and lays
/// them in rows of <see cref="columnCount"/> from the top-left of the scroll rect's content; setting it up again
/// hands the existing cell objects back through <see cref="NewListViewItem"/>.
/// </summary>
public class LoopGridView : Behaviour
{
    public ScrollRect? scrollRect;
    public List<GameObject> itemTemplates = new();
    public int columnCount = 4;
    public Vector2 itemSize = new(200f, 200f);
    public Vector2 itemPadding = Vector2.zero;
    public RectOffset padding;

    Func<LoopGridView, int, int, int, LoopGridViewItem?>? _fill;
    readonly List<LoopGridViewItem> _shown = new();
    readonly List<LoopGridViewItem> _pool = new();
    int _count;

    public int ItemTotalCount => _count;
    public ScrollRect? ScrollRect => scrollRect;
    public RectTransform? ContainerTrans => scrollRect == null ? null : scrollRect.content;
    public IReadOnlyList<LoopGridViewItem> ShownItems => _shown;

    public override void Awake()
    {
        if (scrollRect == null) scrollRect = GetComponent<ScrollRect>();
    }

    public void InitGridView(int itemTotalCount, Func<LoopGridView, int, int, int, LoopGridViewItem?> onGetItemByRowColumn)
    {
        if (scrollRect == null) scrollRect = GetComponent<ScrollRect>();
        LoopViews.HideTemplates(itemTemplates);
        _fill = onGetItemByRowColumn;
        SetListItemCount(itemTotalCount);
    }

    public LoopGridViewItem NewListViewItem(string? templateName = null)
        => LoopViews.NewItem(itemTemplates, _pool, templateName, "Cell", ContainerTrans, transform, i => i.ItemPrefabName, (item, name) =>
        {
            item.ItemPrefabName = name;
            item.ParentGridView = this;
        });

    public void SetListItemCount(int itemCount, bool resetPos = true)
    {
        _count = Math.Max(0, itemCount);
        RefreshAllShownItem();
        // Comes after the refresh, so the content already has its new height when the normalised
        // position is set.
        if (resetPos) ScrollToTop();
    }

    public void RefreshAllShownItem()
    {
        LoopViews.Recycle(_shown, _pool);
        // At least one column, as the row and column of a cell come from dividing by this.
        var columns = Math.Max(1, columnCount);
        if (_fill is not null)
            for (var i = 0; i < _count; i++)
            {
                var row = i / columns;
                var column = i % columns;
                var item = _fill(this, i, row, column);
                // A null leaves a gap: later cells keep their own row and column, and the content
                // height still counts the empty place.
                if (item == null) continue;
                item.ItemIndex = i;
                item.Row = row;
                item.Column = column;
                item.ParentGridView = this;
                // Needed when the callback returns a pooled item it kept itself; left in the pool,
                // that item could be handed out again for another index.
                _pool.Remove(item);
                _shown.Add(item);
            }
        LoopViews.HideSpares(_pool);
        Arrange(columns);
    }

    public LoopGridViewItem? GetShownItemByItemIndex(int index)
    {
        // Searched by stored index, since skipped cells make list positions differ from item
        // indexes.
        foreach (var item in _shown)
            if (item.ItemIndex == index) return item;
        return null;
    }

    public void ScrollToTop()
    {
        if (scrollRect == null) return;
        scrollRect.StopMovement();
        scrollRect.verticalNormalizedPosition = 1f;
    }

    void Arrange(int columns)
    {
        var content = ContainerTrans;
        if (content == null) return;
        foreach (var item in _shown)
        {
            var rt = item.rectTransform;
            LoopViews.ShowInContent(item, rt, content);
            rt.anchorMin = new Vector2(0f, 1f);
            rt.anchorMax = new Vector2(0f, 1f);
            var x = padding.left + item.Column * (itemSize.x + itemPadding.x);
            var y = padding.top + item.Row * (itemSize.y + itemPadding.y);
            // Shifts from the cell's top-left corner to its pivot, with y negative going down.
            // With 200 x 200 cells, no padding, 4 columns and a centred pivot, index 5 (row 1,
            // column 1) lands at (300, -300).
            rt.anchoredPosition = new Vector2(x + itemSize.x * rt.pivot.x, -y - itemSize.y * (1f - rt.pivot.y));
        }
        // Rounds up so a part-filled last row counts: 9 cells in 4 columns give 3 rows, and 0
        // cells give 0.
        var rows = (_count + columns - 1) / columns;
        var height = padding.vertical + rows * itemSize.y + Math.Max(0, rows - 1) * itemPadding.y;
        content.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, height);
    }
}
