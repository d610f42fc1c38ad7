/*
 * Checks the layout pass: where groups place their children, when the pass runs again and how
 * element sizes are read. A test usually builds a group, sets its properties, steps the engine one
 * frame so the pass runs, and then reads child corners through Cells. Assertions made before that
 * step would see the old positions; only a forced rebuild applies at once. Other tests cover
 * groups that join an already walked tree, the release of destroyed trees, and agreement between
 * the combined and the separate size reads in LayoutUtility.
 */
using System.Runtime.CompilerServices;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Builds a group with children c0, c1 and so on, all of the same size. Nothing is laid out
    /// here: the caller sets the properties first and then steps the engine. The child size
    /// survives only on an axis the group does not control.
    /// </summary>
    static RectTransform Group<T>(UiFixture ui, Vector2 size, int children, Vector2 childSize) where T : LayoutGroup
    {
        var group = UiFixture.Rect("group", ui.Root, Vector2.zero, size, typeof(T));
        for (var i = 0; i < children; i++) UiFixture.Rect("c" + i, group, Vector2.zero, childSize);
        return group;
    }

    /// <summary>Each child's lower-left and upper-right corner relative to the group's top-left corner (y down is negative).</summary>
    static (Vector2 Min, Vector2 Max)[] Cells(RectTransform group)
    {
        // The top-left corner in the group's own space. For a 600 by 200 group with a centred
        // pivot this is (-300, 100), so a child edge at x -290 is reported as 10.
        var origin = new Vector2(group.rect.xMin, group.rect.yMax);
        var result = new List<(Vector2, Vector2)>();
        foreach (var child in group)
        {
            var rt = (RectTransform)child;
            // Inactive children are left out, so an index into the result can differ from the
            // child index. Active children that ignore layout are still included.
            if (!rt.gameObject.activeSelf) continue;
            // localPosition is where the child's pivot lies, and rect is measured from that pivot,
            // so their sum is the corner in the group's space for any pivot. Scale and rotation
            // are not taken into account.
            var min = new Vector2(rt.localPosition.x + rt.rect.xMin, rt.localPosition.y + rt.rect.yMin) - origin;
            var max = new Vector2(rt.localPosition.x + rt.rect.xMax, rt.localPosition.y + rt.rect.yMax) - origin;
            result.Add((min, max));
        }
        return result.ToArray();
    }

    [Fact]
    public void Horizontal_group_with_padding_spacing_and_no_expansion_lines_children_up_from_the_left()
    {
        using var ui = new UiFixture();
        var group = Group<HorizontalLayoutGroup>(ui, new Vector2(600, 200), 3, new Vector2(100, 80));
        var layout = group.GetComponent<HorizontalLayoutGroup>()!;
        layout.padding = new RectOffset(10, 10, 20, 0);
        layout.spacing = 15;
        // With control and expansion off, children keep their 100 by 80 size and only their
        // positions are set. They start at the left padding of 10 and advance by 100 + 15: 10,
        // 125, 240. The top padding of 20 puts their tops at -20.
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        ui.Engine.Step();
        Assert.Equal(new[]
        {
            (new Vector2(10, -100), new Vector2(110, -20)),
            (new Vector2(125, -100), new Vector2(225, -20)),
            (new Vector2(240, -100), new Vector2(340, -20)),
        }, Cells(group));
        layout.childAlignment = TextAnchor.MiddleRight;
        ui.Engine.Step();
        // Right-aligned: the last child ends at 600 - 10; middle: centred in the 180 units under the top padding.
        Assert.Equal((new Vector2(490, -150), new Vector2(590, -70)), Cells(group)[2]);
    }

    /// <summary>
    /// A destroyed group's tree is not kept alive by the layout pass's memory of what it last laid out: a closed
    /// window or a left scene is garbage as soon as it is gone, not some scene changes later.
    /// </summary>
    [Fact]
    public void A_destroyed_group_and_its_tree_are_let_go_by_the_layout_pass()
    {
        using var ui = new UiFixture();
        // The tree is made in a separate method so that no local of this one keeps it reachable.
        var gone = LayOutAndDestroy(ui);
        // The pass has to run once after the destruction, to give it the chance to drop what it
        // remembers.
        ui.Engine.Step();
        // The first collection may leave objects waiting for their finalizers; the second, after
        // those have run, can reclaim them.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.IsAlive, "the destroyed group's tree is still reachable");
    }

    /// <summary>
    /// Inlining would move the group local into the caller's frame, where it could keep the tree
    /// alive through the collections and fail the test for the wrong reason.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference LayOutAndDestroy(UiFixture ui)
    {
        var group = Group<VerticalLayoutGroup>(ui, new Vector2(300, 600), 3, new Vector2(100, 80));
        ui.Engine.Step();
        // Watches the object of a middle child and not the group itself, so a reference to any
        // part of the tree that leads to this child is noticed.
        var child = new WeakReference(group.GetChild(1).gameObject);
        EngineObject.Destroy(group.gameObject);
        return child;
    }

    /// <summary>Ways a group joins a tree the layout pass has already walked; each must be laid out the next frame.</summary>
    public static TheoryData<string> GroupsJoiningALaidOutTree => new()
    {
        "component added", "enabled", "activated", "parent activated", "moved under the canvas", "canvas enabled",
        "plain parent activated", "canvas's plain parent activated",
    };

    [Theory]
    [MemberData(nameof(GroupsJoiningALaidOutTree))]
    public void A_group_joining_an_already_laid_out_tree_is_laid_out_the_next_frame(string how)
    {
        using var ui = new UiFixture();
        var above = new GameObject("above");
        // The canvas is placed under a plain object before the first frame, so the later switch
        // happens above the canvas, outside its own tree.
        if (how == "canvas's plain parent activated") ui.Canvas.transform.SetParent(above.transform, false);
        // A parent without a rect is still inside the canvas's tree: switching it on must be seen too.
        Transform holder = how == "plain parent activated" ? new GameObject("holder").transform : UiFixture.Rect("holder", ui.Root, Vector2.zero, new Vector2(600, 200));
        holder.SetParent(ui.Root, false);
        // Has a rect but no canvas above it, so a group created here is outside the laid-out tree
        // until it is moved.
        var outside = new GameObject("outside", typeof(RectTransform)).transform;
        var group = UiFixture.Rect("group", how == "moved under the canvas" ? outside : holder, Vector2.zero, new Vector2(600, 200));
        for (var i = 0; i < 3; i++) UiFixture.Rect("c" + i, group, Vector2.zero, new Vector2(100, 80));
        HorizontalLayoutGroup? layout = null;
        if (how != "component added")
        {
            layout = group.gameObject.AddComponent<HorizontalLayoutGroup>();
            // Children keep their 100 unit width, which makes the expected left edges simple
            // multiples of 100.
            layout.childControlWidth = layout.childControlHeight = false;
            layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        }
        // Puts the group into its "not yet joined" state. "component added" and "moved under the
        // canvas" have no case because the missing component or the outside parent already does
        // that.
        switch (how)
        {
            case "enabled": layout!.enabled = false; break;
            case "activated": group.gameObject.SetActive(false); break;
            case "parent activated" or "plain parent activated": holder.gameObject.SetActive(false); break;
            case "canvas enabled": ui.Canvas.enabled = false; break;
            case "canvas's plain parent activated": above.SetActive(false); break;
        }
        // Lets the pass walk and settle the tree without the group, so that a later layout can
        // only come from noticing the change.
        ui.Engine.Step();
        ui.Engine.Step();
        // Guards the test itself: if c1 were already at 100, the final check would prove nothing.
        Assert.NotEqual(100f, Cells(group)[1].Min.x, 3);
        // Performs the one change under test; everything else in the tree stays as it was walked.
        switch (how)
        {
            case "component added":
                layout = group.gameObject.AddComponent<HorizontalLayoutGroup>();
                layout.childControlWidth = layout.childControlHeight = false;
                layout.childForceExpandWidth = layout.childForceExpandHeight = false;
                break;
            case "enabled": layout!.enabled = true; break;
            case "activated": group.gameObject.SetActive(true); break;
            case "parent activated" or "plain parent activated": holder.gameObject.SetActive(true); break;
            case "moved under the canvas": group.SetParent(holder, false); break;
            case "canvas enabled": ui.Canvas.enabled = true; break;
            case "canvas's plain parent activated": above.SetActive(true); break;
        }
        // A single frame, because the change must be picked up on the very next pass.
        ui.Engine.Step();
        // With no spacing or padding, c1 starts where c0 ends, at 100, and c2 at 200.
        Assert.Equal(100f, Cells(group)[1].Min.x, 3);
        Assert.Equal(200f, Cells(group)[2].Min.x, 3);
    }

    [Fact]
    public void Vertical_group_controlling_sizes_shares_room_by_preferred_and_flexible_sizes()
    {
        using var ui = new UiFixture();
        var group = Group<VerticalLayoutGroup>(ui, new Vector2(300, 600), 3, new Vector2(0, 0));
        var layout = group.GetComponent<VerticalLayoutGroup>()!;
        // Expansion is off for height only, so spare height goes by flexible size alone. Width
        // keeps the group's defaults, which is why children made 0 wide end up filling all 300
        // units.
        layout.childForceExpandHeight = false;
        layout.spacing = 10;
        var children = group.Cast<RectTransform>().ToArray();
        var a = children[0].gameObject.AddComponent<LayoutElement>();
        a.preferredHeight = 100;
        var b = children[1].gameObject.AddComponent<LayoutElement>();
        b.preferredHeight = 50;
        b.flexibleHeight = 1;
        var c = children[2].gameObject.AddComponent<LayoutElement>();
        c.preferredHeight = 150;
        ui.Engine.Step();
        var cells = Cells(group);
        // 600 - 300 preferred - 20 spacing = 280 spare, all to the flexible child.
        Assert.Equal(100, cells[0].Max.y - cells[0].Min.y, 3);
        // Its preferred 50 plus the 280 spare. With this the three children and two gaps fill the
        // group exactly, so the last one ends at -600.
        Assert.Equal(330, cells[1].Max.y - cells[1].Min.y, 3);
        Assert.Equal(150, cells[2].Max.y - cells[2].Min.y, 3);
        Assert.Equal(-600, cells[2].Min.y, 3);
        Assert.Equal(300, cells[0].Max.x - cells[0].Min.x, 3);
    }

    [Fact]
    public void Grid_fills_rows_from_the_start_corner_skipping_inactive_and_ignored_children()
    {
        using var ui = new UiFixture();
        var group = Group<GridLayoutGroup>(ui, new Vector2(500, 500), 5, Vector2.zero);
        var grid = group.GetComponent<GridLayoutGroup>()!;
        grid.cellSize = new Vector2(127, 100);
        grid.spacing = new Vector2(10, 20);
        grid.padding = new RectOffset(0, 0, 339, 0);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 2;
        // Children 1 and 3 drop out in two different ways, leaving c0, c2 and c4 to take the cells
        // in order.
        group.GetChild(1).gameObject.SetActive(false);
        group.GetChild(3).gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        ui.Engine.Step();
        var cells = Cells(group);
        // The top padding of 339 puts the first row at -339, and the second column starts at 127 +
        // 10 = 137.
        Assert.Equal((new Vector2(0, -439), new Vector2(127, -339)), cells[0]);
        Assert.Equal((new Vector2(137, -439), new Vector2(264, -339)), cells[1]);
        // Index 3 is c4: Cells skips the inactive c1 but still reports the ignored c3 at index 2.
        // c4 opens the second row, 100 + 20 lower, at -459.
        Assert.Equal((new Vector2(0, -559), new Vector2(127, -459)), cells[3]);
        grid.startCorner = GridLayoutGroup.Corner.UpperRight;
        ui.Engine.Step();
        // Filling from the right puts c0 in the second column, whose left edge is still 137.
        Assert.Equal(137, Cells(group)[0].Min.x, 3);
    }

    [Fact]
    public void A_fitter_sizes_content_to_its_layout_and_a_forced_rebuild_applies_at_once()
    {
        using var ui = new UiFixture();
        var group = Group<VerticalLayoutGroup>(ui, new Vector2(300, 10), 4, new Vector2(300, 120));
        var layout = group.GetComponent<VerticalLayoutGroup>()!;
        // Without height control the group counts each child's own 120 units as its preferred
        // height, and the fitter then grows the group from 10 to that total.
        layout.childControlHeight = false;
        layout.childForceExpandHeight = false;
        layout.spacing = 10;
        layout.padding = new RectOffset(0, 0, 5, 5);
        group.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        ui.Engine.Step();
        // Four children, three gaps and 5 + 5 padding give 480 + 30 + 10 = 520.
        Assert.Equal(4 * 120 + 3 * 10 + 10, group.rect.height, 3);
        UiFixture.Rect("late", group, Vector2.zero, new Vector2(300, 120));
        LayoutRebuilder.ForceRebuildLayoutImmediate(group);
        // No frame is stepped here, so the new height of 600 + 40 + 10 = 650 can only come from
        // the forced rebuild.
        Assert.Equal(5 * 120 + 4 * 10 + 10, group.rect.height, 3);
        // A null root must be accepted without throwing; there is nothing else to check.
        LayoutRebuilder.ForceRebuildLayoutImmediate(null);
    }

    sealed class SizeCounter : Behaviour
    {
        /// <summary>
        /// Counts notifications and not frames, so it shows a pass that reports a size twice or
        /// reports one that did not change.
        /// </summary>
        public int Calls;
        public override void OnRectSizeChanged() => Calls++;
    }

    [Fact]
    public void A_layout_change_notifies_once_and_a_child_moved_by_code_stays_until_the_layout_changes()
    {
        using var ui = new UiFixture();
        var group = Group<HorizontalLayoutGroup>(ui, new Vector2(600, 100), 2, Vector2.zero);
        var first = (RectTransform)group.GetChild(0);
        var counter = first.gameObject.AddComponent<SizeCounter>();
        ui.Engine.Step();
        var before = counter.Calls;
        // The group's defaults share the 600 units evenly: 300 for each of two children, 200 once
        // a third arrives.
        Assert.Equal(300, first.rect.width, 3);
        UiFixture.Rect("third", group, Vector2.zero, Vector2.zero);
        // Three frames, so a pass that kept notifying after the first would push the count beyond
        // one.
        ui.Engine.Step(3);
        Assert.Equal(200, first.rect.width, 3);
        Assert.Equal(before + 1, counter.Calls);

        // A tween moving a laid-out child is not undone by the next passes.
        first.anchoredPosition += new Vector2(0, 40);
        ui.Engine.Step(3);
        // The layout put the child at y -50, so the move leaves it at -10, and adding 50 gives
        // back the 40 it was moved by.
        Assert.Equal(40, first.anchoredPosition.y + 50, 3);
        // Changing a property makes the group lay out again, which is when the moved child is put
        // back at -50.
        group.GetComponent<HorizontalLayoutGroup>()!.spacing = 1;
        ui.Engine.Step();
        Assert.Equal(-50, first.anchoredPosition.y, 3);
    }

    /// <summary>Mixes of layout elements on one object: opinions, none, ties, priorities, a disabled one, an image.</summary>
    public static TheoryData<string> ElementMixes => new()
    {
        "nothing", "one element", "no opinion", "higher priority wins", "tie goes to the largest", "disabled element",
        "image with a sprite", "image under a higher-priority element", "min above preferred", "left out of layout",
        "left out by a disabled element",
    };

    [Theory]
    [MemberData(nameof(ElementMixes))]
    public void Sizes_read_in_one_look_equal_the_separate_reads(string mix)
    {
        using var ui = new UiFixture();
        var rect = UiFixture.Rect("child", ui.Root, Vector2.zero, new Vector2(50, 50));
        // Heights are shifted by 1, 2 and 3 from the widths, so a read that mixes up axes or
        // fields gives a different number. As a result -1 stays negative only on the width axis:
        // Element(-1, -1, -1) has heights 0, 1 and 2.
        LayoutElement Element(float min, float preferred, float flexible, int priority = 1)
        {
            var e = rect.gameObject.AddComponent<LayoutElement>();
            e.minWidth = min;
            e.minHeight = min + 1;
            e.preferredWidth = preferred;
            e.preferredHeight = preferred + 2;
            e.flexibleWidth = flexible;
            e.flexibleHeight = flexible + 3;
            e.layoutPriority = priority;
            return e;
        }
        // The sprite is 64 by 32, so the two axes also differ for an image.
        void SpriteImage() => rect.gameObject.AddComponent<Image>().sprite = new Sprite("s", new Texture2D(64, 32), new Rect(0, 0, 64, 32), Vector4.zero, 50f);
        // "nothing" has no case and leaves a bare rect, which covers reads that find no layout
        // element at all.
        switch (mix)
        {
            case "one element": Element(10, 30, 1); break;
            case "no opinion": Element(-1, -1, -1); break;
            case "higher priority wins": Element(40, 90, 2, 1); Element(10, 20, 0.5f, 3); break;
            case "tie goes to the largest": Element(10, 20, 0.5f, 2); Element(15, 12, 4, 2); break;
            // The disabled element has both the higher priority and the larger values, so a read
            // that counted it would stand out from one that skipped it.
            case "disabled element": Element(10, 20, 1); Element(70, 80, 9, 5).enabled = false; break;
            case "image with a sprite": SpriteImage(); break;
            case "image under a higher-priority element": SpriteImage(); Element(-1, 25, -1, 2); break;
            case "min above preferred": Element(60, 20, -1); break;
            case "left out of layout": SpriteImage(); Element(-1, -1, -1).ignoreLayout = true; break;
            case "left out by a disabled element":
                var left = Element(5, 6, 7);
                left.ignoreLayout = true;
                left.enabled = false;
                break;
        }
        // Axis 0 is width and axis 1 is height. The expected values come from the separate reads,
        // so this checks that the ways of reading agree and not that a mix has a particular size.
        for (var axis = 0; axis < 2; axis++)
        {
            LayoutUtility.GetSizes(rect, axis, out var min, out var preferred, out var flexible);
            Assert.Equal(LayoutUtility.GetMinSize(rect, axis), min);
            Assert.Equal(LayoutUtility.GetPreferredSize(rect, axis), preferred);
            Assert.Equal(LayoutUtility.GetFlexibleSize(rect, axis), flexible);
        }
        // Both axes and the left-out flag in the same look.
        var ignores = LayoutUtility.ReadChild(rect, true, true, out var x, out var y);
        Assert.Equal(LayoutUtility.IgnoresLayout(rect), ignores);
        // Sizes are compared for the left-out mixes too, so finding the ignore flag must not cut
        // the size read short.
        Assert.Equal((LayoutUtility.GetMinSize(rect, 0), LayoutUtility.GetPreferredSize(rect, 0), LayoutUtility.GetFlexibleSize(rect, 0)), (x.Min, x.Preferred, x.Flexible));
        Assert.Equal((LayoutUtility.GetMinSize(rect, 1), LayoutUtility.GetPreferredSize(rect, 1), LayoutUtility.GetFlexibleSize(rect, 1)), (y.Min, y.Preferred, y.Flexible));
    }
}
