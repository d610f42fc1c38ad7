/*
 * Checks the helpers that keep scrolling lists cheap and tidy: three cullers that switch off the
 * children of items outside a band, a component that shrinks a label until it fits, and one that
 * repeats layout rebuilds. The screen is fixed at 540 x 960 because the expected bands are worked
 * out from it. Cullers act during engine frames, so tests place items, step the engine and then
 * read whether the child is active. The vertical cullers share static state, which is reset before
 * and after each test.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.UI.Scroll;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Game.Tests.UI.Scroll;

public class ScrollHelperTests : GameTestBase
{
    readonly TestEngine _engine = TestEngine.Start(new EngineOptions { Width = 540, Height = 960 });

    /// <summary>
    /// The phase given to a vertical culler depends on how many came before it, so leftovers from
    /// another test would shift the expected indexes.
    /// </summary>
    public ScrollHelperTests() => ScrollViewOptimizer_V.ResetForTests();

    public override void Dispose()
    {
        ScrollViewOptimizer_V.ResetForTests();
        _engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The position is set on the item, while the culler switches the child; the item itself stays
    /// active and can still be measured.
    /// </summary>
    static (GameObject Item, GameObject Child) Item(float x, float y, bool childOn)
    {
        var item = new GameObject("Item");
        item.transform.position = new Vector3(x, y, 0f);
        var child = new GameObject("Child");
        child.transform.SetParent(item.transform, false);
        child.SetActive(childOn);
        return (item, child);
    }

    /// <summary>
    /// The pager's band at 540 wide: LimitOffset (-10, 20) gives [-280, 290] along x, doubled by a scale of 2 on y;
    /// a list's band at 960 high gives [-490, 500] along y, doubled by a scale of 2 on x.
    /// </summary>
    public static TheoryData<bool, float, bool, bool> BandCases => new()
    {
        { false, -560f, true, true },
        { false, -561f, true, false },
        { false, 580f, false, true },
        { false, 581f, true, false },
        { false, 0f, false, true },
        { true, -980f, true, true },
        { true, -981f, true, false },
        { true, 1000f, false, true },
        { true, 1001f, true, false },
    };

    /// <summary>
    /// Along x the band runs from -270 - 10 = -280 to 270 + 20 = 290. The scale of 2 makes that
    /// -560 to 580, so an item at -560 stays on and one at -561 goes off. Along y, -480 - 10 and
    /// 480 + 20 become -980 to 1000. Rows that start with the child off show that the culler also
    /// switches it back on.
    /// </summary>
    [Theory, MemberData(nameof(BandCases))]
    public void The_pager_and_list_cullers_keep_items_on_a_bound_inside(bool vertical, float at, bool before, bool after)
    {
        var scale = new GameObject("Scale").transform;
        // The scale is put on the axis across the scroll direction, with 1 along it, so the
        // doubled band shows which axis the culler reads.
        scale.localScale = vertical ? new Vector3(2f, 1f, 1f) : new Vector3(1f, 2f, 1f);
        var (item, child) = vertical ? Item(0f, at, before) : Item(at, 0f, before);
        if (vertical)
        {
            var list = new GameObject("List").AddComponent<ScrollViewOptimizer_V>();
            list.LimitOffset = new Vector2(-10f, 20f);
            list.Init(scale);
            list.AddItem(item, child);
        }
        else
        {
            var pager = new GameObject("Pager").AddComponent<ScrollViewOptimizer_H>();
            pager.LimitOffset = new Vector2(-10f, 20f);
            pager.Init(scale);
            pager.AddItem(item, child);
        }
        // The list culler takes one frame in three.
        _engine.Step(3);
        Assert.Equal(after, child.activeSelf);
    }

    /// <summary>
    /// The items and their children are kept in two lists, and a repeated add must lengthen neither
    /// of them.
    /// </summary>
    [Fact]
    public void Adding_a_listed_object_again_changes_nothing()
    {
        var culler = new GameObject("Pager").AddComponent<ScrollViewOptimizer_H>();
        var (item, child) = Item(0f, 0f, true);
        culler.AddItem(item, child);
        culler.AddItem(item, child);
        Assert.Single(culler.items);
        Assert.Single(culler.itemChilds);
    }

    [Fact]
    public void Vertical_cullers_take_turns_and_the_fourth_shares_the_first_phase()
    {
        var scale = new GameObject("Scale").transform;
        var cullers = Enumerable.Range(0, 4).Select(_ => new GameObject("List").AddComponent<ScrollViewOptimizer_V>()).ToList();
        foreach (var c in cullers) c.Init(scale);
        // Phases are handed out in order of Init and wrap after three.
        Assert.Equal(new[] { 0, 1, 2, 0 }, cullers.Select(c => c.index));
        var children = cullers.Select(c =>
        {
            // Far outside the band, so the child goes off the first time its culler takes its
            // turn.
            var (item, child) = Item(0f, 5000f, true);
            c.AddItem(item, child);
            return child;
        }).ToList();
        // A culler works in the frames where frameCount % 3 equals its index. Collecting the
        // phases as they pass makes the test independent of the frame count it starts at; after
        // three frames all have come round.
        var phasesSeen = new HashSet<int>();
        for (var i = 0; i < 3; i++)
        {
            _engine.Step();
            phasesSeen.Add(EngineTime.frameCount % 3);
            // Only the lists whose phase has come round have culled their far item so far.
            Assert.Equal(cullers.Select(c => !phasesSeen.Contains(c.index)), children.Select(ch => ch.activeSelf));
        }
    }

    /// <summary>
    /// One cell with its spacing is 200 + 20 = 220, and half the screen is 270, which gives 490
    /// either side. The grid stands at -100, so the item at 590 lies at 490, on the bound, and is
    /// switched on; the one at 591 lies at 491 and is switched off.
    /// </summary>
    [Fact]
    public void The_grid_culler_band_is_one_cell_and_half_the_screen_either_side()
    {
        var grid = new GameObject("Grid", typeof(RectTransform)).AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(200f, 100f);
        grid.spacing = new Vector2(20f, 0f);
        grid.transform.localPosition = new Vector3(-100f, 0f, 0f);
        var culler = grid.gameObject.AddComponent<ScrollViewOptimizer>();
        culler.Grid = grid;
        var near = Item(0f, 0f, false);
        var far = Item(0f, 0f, true);
        near.Item.transform.localPosition = new Vector3(590f, 0f, 0f);
        far.Item.transform.localPosition = new Vector3(591f, 0f, 0f);
        culler.Init(new List<GameObject> { near.Item, far.Item }, new List<GameObject> { near.Child, far.Child });
        Assert.Equal(new Vector2(-490f, 490f), culler.edge);
        _engine.Step();
        Assert.True(near.Child.activeSelf);
        Assert.False(far.Child.activeSelf);
    }

    [Fact]
    public void A_label_shrinks_until_it_fits_and_a_tiny_one_shrinks_at_most_once()
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
        // The object stays inactive until its text, font size and rect are set, so the fitting
        // component does not start on a half-made label. Forty words at 200 wide wrap over many
        // lines.
        Text Label(int size, float height)
        {
            var go = new GameObject("Label", typeof(RectTransform));
            go.SetActive(false);
            go.transform.SetParent(canvas.transform, false);
            var text = go.AddComponent<Text>();
            text.fontSize = size;
            text.text = string.Join(" ", Enumerable.Repeat("word", 40));
            ((RectTransform)go.transform).sizeDelta = new Vector2(200f, height);
            go.AddComponent<TextFieldAdapte>();
            go.SetActive(true);
            return text;
        }
        var big = Label(40, 60f);
        big.GetComponent<TextFieldAdapte>()!.Refresh();
        Assert.True(big.fontSize < 40);
        // Shrinking ends when the text fits or when the smallest size is reached, whichever comes
        // first.
        Assert.True(big.preferredHeight <= 60f || big.fontSize == TextFieldAdapte.SmallestSize);
        var tiny = Label(5, 2f);
        tiny.GetComponent<TextFieldAdapte>()!.Refresh();
        // At size 5 a height of 2 cannot hold the text, yet the size drops a single step to 4 and
        // stops there.
        Assert.Equal(4, tiny.fontSize);
    }

    /// <summary>
    /// Counts layout passes by the horizontal call alone, so a rebuild that runs both directions
    /// counts once.
    /// </summary>
    sealed class RebuildProbe : Behaviour, ILayoutController
    {
        public int Rebuilds;

        public void SetLayoutHorizontal() => Rebuilds++;

        public void SetLayoutVertical()
        {
        }
    }

    /// <summary>
    /// Over three frames the component adds one rebuild at width 0 and four at width 100: the same
    /// one, plus one for each frame while there is a width.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(100f, 4)]
    public void RebuildLayout_rebuilds_at_each_frame_end_while_it_has_a_width(float width, int rebuilds)
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
        // Assembled while inactive, so the width is already set when RebuildLayout wakes.
        RebuildProbe Probe(bool withRebuild)
        {
            var go = new GameObject("List", typeof(RectTransform));
            go.SetActive(false);
            go.transform.SetParent(canvas.transform, false);
            ((RectTransform)go.transform).sizeDelta = new Vector2(width, 50f);
            var probe = go.AddComponent<RebuildProbe>();
            if (withRebuild) go.AddComponent<RebuildLayout>();
            go.SetActive(true);
            return probe;
        }
        // The twin without the component counts what the ordinary layout pass does on its own.
        var watched = Probe(true);
        var twin = Probe(false);
        _engine.Step(3);
        Assert.Equal(rebuilds, watched.Rebuilds - twin.Rebuilds);
    }
}
