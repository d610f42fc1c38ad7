/*
 * Checks how anchors, pivot, offsets and parents determine a rect's size and place. Parent, Child
 * and Set build small hierarchies, and Corners reads the result back in world space. The theory
 * rows hold lambdas instead of rects, so objects are made only after the test has started its
 * engine. Most expected numbers follow from a 400x200 parent centred on the origin, whose corners
 * are (-200, -100) and (200, 100).
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// The rect has no parent, so its size is its size delta, and its centre lies at the world
    /// origin.
    /// </summary>
    static RectTransform Parent()
    {
        var parent = (RectTransform)new GameObject("parent", typeof(RectTransform)).transform;
        parent.sizeDelta = new Vector2(400, 200);
        return parent;
    }

    static RectTransform Child(RectTransform parent)
    {
        var child = (RectTransform)new GameObject("child", typeof(RectTransform)).transform;
        // Passing false keeps the local values instead of preserving the world place.
        child.SetParent(parent, false);
        return child;
    }

    static (Vector2 Min, Vector2 Max) Corners(RectTransform rt)
    {
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        // Corner 0 is the lower left and corner 2 the upper right, which is enough for a rect that
        // is not rotated.
        return (new Vector2(c[0].x, c[0].y), new Vector2(c[2].x, c[2].y));
    }

    /// <summary>
    /// Each row gives a placement and the world corners it must produce. In the first, the anchor
    /// is the parent's corner (-200, -100), so position (10, 20) puts the lower left at (-190, -80)
    /// and size 50x60 puts the upper right at (-140, -20). On a stretched axis the size delta is
    /// added to the parent's size: -20 and -40 give 380x160.
    /// </summary>
    public static TheoryData<string, Action<RectTransform>, Vector2, Vector2> Placements => new()
    {
        { "bottom-left point anchor, pivot bottom-left", rt => Set(rt, new(0, 0), new(0, 0), new(0, 0), new(10, 20), new(50, 60)), new(-190, -80), new(-140, -20) },
        { "top-right point anchor, pivot top-right", rt => Set(rt, new(1, 1), new(1, 1), new(1, 1), new(-10, -20), new(50, 60)), new(140, 20), new(190, 80) },
        { "centre anchor, pivot top-left", rt => Set(rt, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 1), new(0, 0), new(50, 60)), new(0, -60), new(50, 0) },
        { "centre anchor, pivot bottom-right", rt => Set(rt, new(0.5f, 0.5f), new(0.5f, 0.5f), new(1, 0), new(5, 5), new(50, 60)), new(-45, 5), new(5, 65) },
        { "stretch, pivot bottom-right, negative size delta", rt => Set(rt, new(0, 0), new(1, 1), new(1, 0), new(0, 0), new(-20, -40)), new(-180, -100), new(200, 60) },
        { "stretch through offsets, pivot top-left", rt =>
            {
                Set(rt, new(0, 0), new(1, 1), new(0, 1), new(0, 0), new(0, 0));
                // With both size delta and position at zero the rect equals its parent, so these
                // offsets inset it by 10 on each side.
                rt.offsetMin = new Vector2(10, 10);
                rt.offsetMax = new Vector2(-10, -10);
            }, new(-190, -90), new(190, 90) },
        { "horizontal stretch, vertical point", rt => Set(rt, new(0, 1), new(1, 1), new(0.5f, 1), new(0, -10), new(-100, 30)), new(-150, 60), new(150, 90) },
    };

    static void Set(RectTransform rt, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
    {
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        // Position and size come last because they are measured from the anchors and pivot set
        // above.
        rt.anchoredPosition = position;
        rt.sizeDelta = sizeDelta;
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_and_offsets_place_the_rect(string name, Action<RectTransform> place, Vector2 min, Vector2 max)
    {
        using var engine = TestEngine.Start();
        var child = Child(Parent());
        place(child);
        var (worldMin, worldMax) = Corners(child);
        Assert.True(worldMin == min && worldMax == max, $"{name}: {worldMin} .. {worldMax}");
        Assert.Equal(max - min, child.rect.size);
        // The offsets are the corners relative to the anchor corners of the parent rect.
        Assert.Equal(min - new Vector2(-200 + 400 * child.anchorMin.x, -100 + 200 * child.anchorMin.y), child.offsetMin);
        // In the first row both anchors are at (-200, -100), so the upper right corner (-140, -20)
        // gives an offset of (60, 80).
        Assert.Equal(max - new Vector2(-200 + 400 * child.anchorMax.x, -100 + 200 * child.anchorMax.y), child.offsetMax);
    }

    [Fact]
    public void Writing_the_local_position_moves_the_anchored_position_and_a_parent_resize_moves_anchored_children()
    {
        using var engine = TestEngine.Start();
        var parent = Parent();
        var child = Child(parent);
        Set(child, new(1, 1), new(1, 1), new(1, 1), new(-10, -10), new(50, 50));
        child.localPosition = new Vector3(100, 50, 0);
        // The anchor is the parent's upper right corner, (200, 100), and (100, 50) lies (-100,
        // -50) from it.
        Assert.Equal(new Vector2(-100, -50), child.anchoredPosition);
        parent.sizeDelta = new Vector2(600, 400);
        // The anchor is now at (300, 200). The anchored position is kept, so the local position
        // follows it to (200, 150).
        Assert.Equal(new Vector3(200, 150, 0), child.localPosition);
        var stretch = Child(parent);
        Set(stretch, Vector2.zero, Vector2.one, new(0.5f, 0.5f), Vector2.zero, Vector2.zero);
        parent.sizeDelta = new Vector2(300, 100);
        Assert.Equal(new Vector2(300, 100), stretch.rect.size);
    }

    // A position written straight to the transform (as a tween does), never read back through the rect, then a
    // shape change: the rect must start from where the transform is, not from the anchored value it last wrote.
    public static TheoryData<string, Action<RectTransform>, Vector2> ShapeChanges => new()
    {
        { "size, pivot at the left edge", rt => rt.sizeDelta = new Vector2(80, 50), new(-150, 0) },
        { "size with current anchors", rt => rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 90), new(-150, 0) },
        { "anchor min", rt => rt.anchorMin = new Vector2(0f, 0.5f), new(-150, 0) },
        { "anchor max", rt => rt.anchorMax = new Vector2(1f, 0.5f), new(-150, 0) },
        { "pivot keeps the anchored position", rt => rt.pivot = new Vector2(1f, 0.5f), new(-150, 0) },
    };

    /// <summary>
    /// The anchors start at the parent's centre, so local x = -150 is also anchored x = -150. Each
    /// change must keep that anchored value, even where the transform itself has to move, as it
    /// does when anchor min goes to the left edge. Reading anchoredPosition before the change would
    /// defeat the test, since the case is a write that has not been read back.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShapeChanges))]
    public void A_shape_change_keeps_a_position_written_through_the_transform(string name, Action<RectTransform> change, Vector2 anchored)
    {
        using var engine = TestEngine.Start();
        var child = Child(Parent());
        child.pivot = new Vector2(0f, 0.5f);
        child.localPosition = new Vector3(-150, 0, 0);
        change(child);
        Assert.True(child.anchoredPosition == anchored, $"{name}: {child.anchoredPosition}");
    }

    /// <summary>A stretched parent and child under a 400x200 root, and a second 100x100 root; the child is 380x190.</summary>
    public sealed class Nest
    {
        /// <summary>
        /// Other is a separate root, not part of the chain, and serves as a new parent of a
        /// different size.
        /// </summary>
        public readonly RectTransform Root, Middle, Leaf, Other;

        public Nest()
        {
            Root = Parent();
            Middle = Child(Root);
            Set(Middle, new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.zero, Vector2.zero);
            Leaf = Child(Middle);
            Set(Leaf, new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.zero, new(-20, -10));
            Other = (RectTransform)new GameObject("other", typeof(RectTransform)).transform;
            Other.sizeDelta = new Vector2(100, 100);
        }
    }

    /// <summary>
    /// The expected size is the leaf's. It is the middle's size less 20x10 unless the row changes
    /// the leaf's own size: anchoring the middle to half the root's width makes it 200 wide and the
    /// leaf 180. Without a parent rect the stretched middle has size zero, so the leaf's size goes
    /// negative, to (-20, -10).
    /// </summary>
    public static TheoryData<string, Action<Nest>, Vector2> SizeChanges => new()
    {
        { "the root resized", n => n.Root.sizeDelta = new Vector2(600, 300), new(580, 290) },
        { "the middle's anchors", n => n.Middle.anchorMax = new Vector2(0.5f, 1f), new(180, 190) },
        { "the middle set from an edge", n => n.Middle.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Left, 0f, 50f), new(30, 190) },
        { "the leaf moved under another root", n => n.Leaf.SetParent(n.Other, false), new(80, 90) },
        { "the middle moved under another root", n => n.Middle.SetParent(n.Other, false), new(80, 90) },
        { "the middle taken out of every rect", n => n.Middle.SetParent(null, false), new(-20, -10) },
        { "the leaf's own offsets", n => n.Leaf.sizeDelta = Vector2.zero, new(400, 200) },
        { "the leaf's size set on one axis", n => n.Leaf.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, 50f), new(380, 50) },
    };

    [Theory, MemberData(nameof(SizeChanges))]
    public void A_rect_read_before_a_change_above_or_at_it_reads_the_new_size_after(string name, Action<Nest> change, Vector2 size)
    {
        using var engine = TestEngine.Start();
        var nest = new Nest();
        // This read is part of the test: a size remembered here must not survive the change.
        Assert.Equal(new Vector2(380, 190), nest.Leaf.rect.size);
        change(nest);
        Assert.True(nest.Leaf.rect.size == size, $"{name}: {nest.Leaf.rect.size}");
        // The second read checks that the answer stays the same once the first read after the
        // change has been made.
        Assert.True(nest.Leaf.rect.size == size, $"{name}, read again: {nest.Leaf.rect.size}");
    }

    [Fact]
    public void Size_with_current_anchors_keeps_the_other_axis()
    {
        using var engine = TestEngine.Start();
        var child = Child(Parent());
        Set(child, new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.zero, new(-100, -50));
        // The rect starts at 300x150. Being stretched, it reaches a width of 120 through a size
        // delta of 120 - 400 = -280, while the height stays at 200 - 50.
        child.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 120);
        Assert.Equal(new Vector2(120, 150), child.rect.size);
    }

    [Fact]
    public void The_seven_field_copy_then_size_and_position_reproduces_the_source_rect()
    {
        using var engine = TestEngine.Start();
        var parent = Parent();
        var source = Child(parent);
        Set(source, new(1, 0), new(1, 0), new(0.2f, 0.7f), new(-30, 40), new(120, 80));
        source.anchoredPosition3D = new Vector3(-30, 40, 0);
        var target = Child(parent);
        // The target starts with different values in every field, so a field that fails to copy
        // shows up.
        Set(target, new(0, 1), new(0.5f, 1), new(1, 0), new(13, -7), new(-20, 35));

        target.anchorMax = source.anchorMax;
        target.anchorMin = source.anchorMin;
        target.anchoredPosition = source.anchoredPosition;
        target.anchoredPosition3D = source.anchoredPosition3D;
        target.offsetMax = source.offsetMax;
        target.offsetMin = source.offsetMin;
        // The offsets were applied under the old pivot (1, 0), which put the anchored position at
        // (66, -16). Changing the pivot keeps that value, so size and rect now match the source
        // but the place does not.
        target.pivot = source.pivot;
        Assert.Equal(source.rect, target.rect);
        Assert.Equal(source.sizeDelta, target.sizeDelta);

        target.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, source.rect.width);
        target.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, source.rect.height);
        // This brings the target to the source's place. Both have the same parent, anchors and
        // pivot, so the anchored positions then agree as well.
        target.localPosition = source.localPosition;
        Assert.Equal(Corners(source), Corners(target));
        Assert.Equal(source.anchoredPosition, target.anchoredPosition);
    }

    [Fact]
    public void Reparenting_keeps_world_place_or_anchored_values_as_asked()
    {
        using var engine = TestEngine.Start();
        var a = Parent();
        var b = Parent();
        // Both parents have the same size, so only this shift tells their anchor corners apart.
        b.localPosition = new Vector3(1000, 0, 0);
        var child = Child(a);
        Set(child, new(0, 0), new(0, 0), new(0, 0), new(10, 10), new(20, 20));
        var before = Corners(child);
        child.SetParent(b, true);
        Assert.Equal(before, Corners(child));
        // Under b (its lower-left corner at 800, -100) the same world corner is 990 to the left of b's anchor.
        Assert.Equal(new Vector2(-990, 10), child.anchoredPosition);
        child.SetParent(a, false);
        Assert.Equal(new Vector2(-990, 10), child.anchoredPosition);
        // The anchored value is kept this time, so the corner moves: a's lower left (-200, -100)
        // plus (-990, 10).
        Assert.Equal(new Vector2(-1190, -90), Corners(child).Min);
    }
}
