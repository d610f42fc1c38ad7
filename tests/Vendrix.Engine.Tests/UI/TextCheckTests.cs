/*
 * Checks the TextCheck service, which looks at the labels on screen and counts those drawn outside
 * their box, overlapping, too small, or still showing a format slot. Tests build labels with
 * Label, step a frame, then let Look run the check and read its counters and findings. A label is
 * judged only when two checks in a row see it in the same place, so the number and order of
 * CheckNow calls matter. The checks are driven by hand here; only the last test enables the
 * per-frame step.
 */
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Engine.Tests.UI;

public class TextCheckTests
{
    /// <summary>
    /// Labels are children of the canvas root and draw in the order they are created, so a later
    /// label or panel lies over the earlier ones. The overlap tests depend on that order.
    /// </summary>
    static Text Label(UiFixture ui, string name, string text, Vector2 at, Vector2 size, int fontSize, bool wrap = true)
    {
        var label = UiFixture.Rect(name, ui.Root, at, size, typeof(Text)).GetComponent<Text>()!;
        label.text = text;
        label.fontSize = fontSize;
        label.horizontalOverflow = wrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
        return label;
    }

    /// <summary>
    /// The first check only notes where each label is; the second finds it unmoved and judges it.
    /// Calling this again on the same fixture adds nothing to the counts, because a finding already
    /// counted isn't counted again.
    /// </summary>
    static TextCheck Look(UiFixture ui)
    {
        var check = ui.Engine.Context.Service<TextCheck>();
        check.CheckNow();
        check.CheckNow();
        return check;
    }

    // Canvas units at 540 x 960 are half a pixel: 24 is 12 px.
    public static TheoryData<string, string, float, float, int, bool, (int Outside, int Overlapping, int Small)> Cases => new()
    {
        { "fits", "Deck", 300f, 80f, 40, true, (0, 0, 0) },
        { "wider than its rect, unwrapped", "A long caption here", 100f, 80f, 40, false, (1, 0, 0) },
        { "wrapped past its box and cut", "one two three four five six", 160f, 60f, 40, true, (1, 0, 0) },
        { "under 12 px", "Lv.1", 200f, 40f, 20, true, (0, 0, 1) },
    };

    /// <summary>
    /// Each case trips at most one counter. Size 20 is drawn at 10 px and counts as small, while
    /// size 40 is drawn at 20 px. Text that runs past its box counts as outside whether it sticks
    /// out sideways unwrapped or wraps to more lines than the box can hold.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_label_is_judged_by_where_its_text_is_drawn(string what, string text, float width, float height, int fontSize, bool wrap,
        (int Outside, int Overlapping, int Small) expected)
    {
        using var ui = new UiFixture();
        Label(ui, "Label", text, Vector2.zero, new Vector2(width, height), fontSize, wrap);
        ui.Engine.Step();
        var check = Look(ui);
        Assert.True(expected == (check.Outside, check.Overlapping, check.Small), $"{what}: {string.Join("; ", check.Findings)}");
    }

    [Fact]
    public void Two_labels_drawn_over_each_other_overlap_unless_an_opaque_panel_between_hides_the_lower()
    {
        using var ui = new UiFixture();
        Label(ui, "Under", "Season pass", Vector2.zero, new Vector2(400f, 80f), 40);
        Label(ui, "Over", "Unlocks", new Vector2(20f, 10f), new Vector2(400f, 80f), 40);
        ui.Engine.Step();
        Assert.Equal(1, Look(ui).Overlapping);
        // Findings name both labels by their path from the canvas, so a report leads to the two
        // objects.
        Assert.Contains(Look(ui).Findings, f => f.Contains("Canvas/Over") && f.Contains("Canvas/Under"));

        using var covered = new UiFixture();
        Label(covered, "Under", "Season pass", Vector2.zero, new Vector2(400f, 80f), 40);
        // Created between the two labels, the panel is drawn over Under and below Over, and at 900
        // x 600 it covers the lower label completely.
        UiFixture.Panel("Window", covered.Root, Vector2.zero, new Vector2(900f, 600f));
        Label(covered, "Over", "Unlocks", new Vector2(20f, 10f), new Vector2(400f, 80f), 40);
        covered.Engine.Step();
        Assert.Equal(0, Look(covered).Overlapping);
    }

    // A language row's slot left unfilled shows on screen as it stands; braces that are no slot are text.
    [Theory]
    [InlineData("Owned {0}/{1}", 1)]
    [InlineData("Refresh in {0:mm\\:ss}", 1)]
    [InlineData("Owned 3/9", 0)]
    [InlineData("{boss}", 0)]
    public void A_label_still_showing_a_format_slot_is_found(string text, int unformatted)
    {
        using var ui = new UiFixture();
        Label(ui, "Label", text, Vector2.zero, new Vector2(600f, 80f), 40);
        ui.Engine.Step();
        Assert.Equal(unformatted, Look(ui).Unformatted);
    }

    // A window's scrim dims the page behind it (its labels read as background); a faint tint does not.
    [Theory]
    [InlineData(0.72f, 0)]
    [InlineData(0.3f, 1)]
    public void A_dimming_layer_between_two_labels_separates_them_a_faint_tint_does_not(float alpha, int overlapping)
    {
        using var ui = new UiFixture();
        Label(ui, "Page", "Sign in", Vector2.zero, new Vector2(400f, 80f), 40);
        // The scrim covers the full 1080 x 1920 canvas, so only its alpha differs between the
        // cases: 0.72 is enough to set the page apart, 0.3 is not.
        UiFixture.Panel("Scrim", ui.Root, Vector2.zero, new Vector2(1080f, 1920f)).color = new Color(0f, 0f, 0f, alpha);
        Label(ui, "Title", "Skeleton Archers", new Vector2(20f, 10f), new Vector2(400f, 80f), 40);
        ui.Engine.Step();
        Assert.Equal(overlapping, Look(ui).Overlapping);
    }

    // Which of the two overlapping labels sit under a world follower: none, one, both under separate ones, one shared.
    [Theory]
    [InlineData("none", 1)]
    [InlineData("first", 1)]
    [InlineData("separate", 0)]
    [InlineData("shared", 1)]
    public void Labels_of_separate_world_followers_are_not_compared_but_each_still_is_with_fixed_labels(string followers, int overlapping)
    {
        using var ui = new UiFixture();
        // Both parents have the same place and size, so the labels overlap in every case and only
        // the followers decide whether the pair is compared. It is skipped when each label has a
        // follower of its own; a label under a follower is still compared with a fixed one, and
        // two under the same follower are compared with each other.
        var first = UiFixture.Rect("BarA", ui.Root, Vector2.zero, new Vector2(400f, 80f));
        var second = followers == "shared" ? first : UiFixture.Rect("BarB", ui.Root, Vector2.zero, new Vector2(400f, 80f));
        if (followers != "none") first.gameObject.AddComponent<TextCheckFollower>();
        if (followers == "separate") second.gameObject.AddComponent<TextCheckFollower>();
        var a = Label(ui, "Level", "Lv.1 level", Vector2.zero, new Vector2(400f, 80f), 40);
        var b = Label(ui, "Name", "Name here", new Vector2(20f, 10f), new Vector2(400f, 80f), 40);
        // Keeping the local values when reparenting leaves each label at its offset from the new
        // parent, and since the parents lie at the canvas centre the overlap stays as laid out.
        a.rectTransform.SetParent(first, false);
        b.rectTransform.SetParent(second, false);
        ui.Engine.Step();
        Assert.Equal(overlapping, Look(ui).Overlapping);
    }

    [Fact]
    public void A_label_still_moving_is_left_for_a_later_look_and_a_finding_counts_once()
    {
        using var ui = new UiFixture();
        // Size 20 is drawn at 10 px, so this label is a finding as soon as it is judged at all.
        var label = Label(ui, "Sliding", "Lv.1", Vector2.zero, new Vector2(200f, 40f), 20);
        ui.Engine.Step();
        var check = ui.Engine.Context.Service<TextCheck>();
        check.CheckNow();
        // The move falls between two checks, so the second sees a new place and holds back. The
        // third finds the label at rest and counts it, and the fourth must not count it again.
        label.rectTransform.anchoredPosition = new Vector2(50f, 0f);
        check.CheckNow();
        Assert.Equal(0, check.Small);
        check.CheckNow();
        check.CheckNow();
        Assert.Equal(1, check.Small);
        Assert.Equal("text check: 0 outside, 0 overlapping, 1 under 12 px, 0 unformatted", check.Summary);
    }

    [Fact]
    public void Switched_off_it_adds_no_frame_step()
    {
        // The step must be absent until Enable is called, so an engine that never asks for the
        // check pays nothing for it each frame.
        using var ui = new UiFixture();
        Assert.DoesNotContain("text check", ui.Engine.Context.StepNames(Vendrix.Engine.Hosting.FramePhase.Layout));
        ui.Engine.Context.Service<TextCheck>().Enable();
        Assert.Contains("text check", ui.Engine.Context.StepNames(Vendrix.Engine.Hosting.FramePhase.Layout));
    }
}
