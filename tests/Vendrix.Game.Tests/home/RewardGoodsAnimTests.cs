/*
 * Checks the two-step flight of reward icons: a scatter around the start, then a flight to the end
 * point, with one callback for each arriving icon and one when all have landed. Each test adds
 * icons to the effect, sets the time bounds of both steps and calls Fly; the arrival and
 * completion counters then tell how far the effect has come. Time moves only through engine steps,
 * so positions can be checked in the middle of a step.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.UI;
using Vendrix.Game.Tests.UI;
using Vendrix.Home;

namespace Vendrix.Game.Tests.Home;

/// <summary>Flying reward icons on the test canvas, flying from (100, 100) to (700, 1500).</summary>
public class RewardGoodsAnimTests : UiFixture
{
    static readonly Vector3 Start = new(100f, 100f, 0f);
    static readonly Vector3 End = new(700f, 1500f, 0f);

    readonly RewardGoodsAnimMono fx;
    /// <summary>
    /// Raised by the callbacks given to Trigger; xUnit makes a new instance for each test, so both
    /// start at 0.
    /// </summary>
    int arrivals, completes;

    public RewardGoodsAnimTests()
    {
        var go = new GameObject("Fx", typeof(RectTransform));
        go.transform.SetParent(Root, false);
        fx = go.AddComponent<RewardGoodsAnimMono>();
    }

    Image Icon(bool fading = false)
    {
        var icon = new GameObject("Icon", typeof(RectTransform), typeof(Image));
        icon.transform.SetParent(fx.transform, false);
        // Only an icon with a CanvasGroup has an alpha for the effect to fade.
        if (fading) icon.AddComponent<CanvasGroup>();
        var image = icon.GetComponent<Image>()!;
        fx.objs.Add(image);
        return image;
    }

    /// <summary>
    /// A null argument means the default start or a zero local position; the effect's own marker
    /// for leaving a position alone is passed explicitly.
    /// </summary>
    void Fly(Vector3? root = null, Vector3? initLocal = null) =>
        fx.Trigger(root ?? Start, End, () => arrivals++, () => completes++, initLocal ?? Vector3.zero, Vector3.zero);

    static float Distance(Image icon, Vector3 to) => (icon.transform.position - to).magnitude;

    [Fact]
    public void Radius_0_with_equal_bounds_flies_one_path_and_the_arriving_icon_hides_itself()
    {
        fx.radius = 0f;
        // Equal bounds leave the random duration one value, so the steps last exactly 0.2 s and
        // 0.5 s.
        fx.step1TimeLimit = new Vector2(0.2f, 0.2f);
        fx.step2TimeLimit = new Vector2(0.5f, 0.5f);
        var icons = new[] { Icon(), Icon() };
        Fly();

        Engine.StepSeconds(0.15f);
        // At 0.15 s the scatter still runs, but a radius of 0 keeps both icons on the start.
        Assert.All(icons, i => Assert.True(Distance(i, Start) < 0.01f));
        Engine.StepSeconds(0.35f);
        // At 0.5 s both are 0.3 s into the second step and must share one point; by 1 s the whole
        // 0.7 s is over.
        Assert.Equal(icons[0].transform.position, icons[1].transform.position);
        Engine.StepSeconds(0.5f);

        Assert.Equal((2, 1), (arrivals, completes));
        Assert.All(icons, i => Assert.False(i.gameObject.activeSelf));
        Assert.All(icons, i => Assert.True(Distance(i, End) < 0.01f));
    }

    [Fact]
    public void Icons_that_land_out_of_order_each_hide_as_they_land()
    {
        // A fixed seed gives the same flight times on every run.
        EngineRandom.InitState(5);
        fx.step1TimeLimit = new Vector2(0.1f, 0.1f);
        // Wide bounds let a later icon overtake an earlier one, so hiding by list order would hide
        // the wrong icon.
        fx.step2TimeLimit = new Vector2(0.2f, 2f);
        var icons = Enumerable.Range(0, 6).Select(_ => Icon()).ToArray();
        Fly();

        // 200 frames are about 3.3 s, more than the longest flight of 0.1 + 2 s.
        for (var frame = 0; frame < 200 && completes == 0; frame++)
        {
            Engine.StepSeconds(1f / 60f);
            var hidden = icons.Where(i => !i.gameObject.activeSelf).ToList();
            // Checked on every frame: as many icons are hidden as have arrived, and the hidden
            // ones are at the end point.
            Assert.Equal(arrivals, hidden.Count);
            Assert.All(hidden, i => Assert.Equal(End, i.transform.position));
        }
        Assert.Equal((6, 1), (arrivals, completes));
    }

    [Fact]
    public void A_scatter_paused_stays_where_it_stopped_and_resumes_from_there()
    {
        fx.step1TimeLimit = new Vector2(1f, 1f);
        var icon = Icon();
        Fly();
        Engine.StepSeconds(0.4f);
        fx.OnPause();
        var stopped = icon.transform.position;

        // Longer than the rest of the 1 s scatter, so a pause that failed would show as movement.
        Engine.StepSeconds(2f);
        Assert.Equal(stopped, icon.transform.position);
        fx.OnContinue();
        Engine.StepSeconds(0.1f);

        // It moves again but does not jump: start and end lie about 1523 units apart, so a skip to
        // the end would break the limit of 200.
        Assert.True(Distance(icon, stopped) > 0f && Distance(icon, stopped) < 200f);
        Assert.Equal(0, arrivals);
    }

    [Fact]
    public void A_flight_paused_in_its_second_step_keeps_fading()
    {
        fx.AlphaDisappearAnim = true;
        fx.step1TimeLimit = new Vector2(0.1f, 0.1f);
        fx.step2TimeLimit = new Vector2(1f, 1f);
        var icon = Icon(fading: true);
        var group = icon.GetComponent<CanvasGroup>()!;
        // A leftover alpha from an earlier use; the trigger must set it back to 1.
        group.alpha = 0.3f;
        Fly();
        Assert.Equal(1f, group.alpha);

        // 0.1 s of scatter, then 0.75 s of the 1 s flight.
        Engine.StepSeconds(0.85f);
        fx.OnPause();
        var stopped = icon.transform.position;
        var alpha = group.alpha;
        Engine.StepSeconds(0.5f);

        Assert.Equal(stopped, icon.transform.position);
        // The pause holds the movement but not the fade. Unpaused, the icon would have landed at
        // 1.1 s, before this point at 1.35 s, so zero arrivals show that the flight is held.
        Assert.True(group.alpha < alpha, $"alpha {alpha} -> {group.alpha}");
        Assert.Equal(0, arrivals);
    }

    [Fact]
    public void The_marker_leaves_the_effect_and_its_icons_where_they_are()
    {
        fx.transform.position = new Vector3(300f, 400f, 0f);
        var icon = Icon();
        icon.transform.localPosition = new Vector3(20f, 30f, 0f);

        // Passed as both root and local start, Unvalid tells the effect to keep the positions set
        // above.
        Fly(RewardGoodsAnimMono.Unvalid, RewardGoodsAnimMono.Unvalid);

        Assert.Equal(new Vector3(300f, 400f, 0f), fx.transform.position);
        Assert.Equal(new Vector3(20f, 30f, 0f), icon.transform.localPosition);
    }
}
