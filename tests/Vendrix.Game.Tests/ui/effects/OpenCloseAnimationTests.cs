/*
 * Plays ObjectTweenPlus on a hand-stepped TestEngine and checks the frame on which each state
 * change, callback and pose arrives. Tween() builds a closed panel whose callbacks append to seen;
 * a test then starts a play, steps the engine and reads the driver state, the scale or the
 * recorded events. xUnit builds a new instance of the class for each test, so engine, seen and
 * timeline start fresh. The later tests cover what the setters keep, where texture scrolls attach
 * and how two closing hooks share one callback.
 */
using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.UI.Effects;
using Vendrix.UI.Effects.OpenClose;

namespace Vendrix.Game.Tests.UI.Effects;

/// <summary>The open/close animations at sixteen frames a second (exact in binary) over one-second plays.</summary>
public sealed class OpenCloseAnimationTests : GameTestBase
{
    readonly TestEngine engine = TestEngine.Start(new EngineOptions { Width = 540, Height = 960 });
    readonly List<string> seen = new();

    public OpenCloseAnimationTests() => engine.Dt = 1f / 16f;

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The panel starts Closed, so opening is the move that has something to play. Both scale
    /// curves are linear from 0 to 1, which makes the scale equal to the progress: 4 frames of 1/16
    /// s give 0.25. Tweens made in one test all log to the same seen list.
    /// </summary>
    ObjectTweenPlus Tween(bool atomic = false, PlayMode mode = PlayMode.ONCE)
    {
        var go = new GameObject("Panel", typeof(RectTransform));
        var tween = go.AddComponent<ObjectTweenPlus>();
        tween.target = go.transform;
        var parts = new AnimationPartsPlus(AnimationObjectState.Closed, false, false, atomic, AnimationEndAction.Nothing,
            AnimationCallbackMode.All, new List<Action> { () => seen.Add("intro") }, new List<Action> { () => seen.Add("exit") });
        parts.SetPlayMode(mode);
        tween.SetAnimationProperties(parts);
        tween.SetAnimationScale(Vector3.zero, Vector3.one, AnimationCurve.Linear(0f, 0f, 1f, 1f), AnimationCurve.Linear(0f, 0f, 1f, 1f));
        return tween;
    }

    // The frame at which each event was seen.
    readonly List<(string What, int Frame)> timeline = new();

    void Note(string what) => timeline.Add((what, Engine.Time.Time.frameCount));

    [Fact]
    public void A_one_second_open_arms_its_end_events_at_ninety_percent_and_ends_the_frame_after_passing_one()
    {
        var tween = Tween();
        engine.Step();
        // The expected frames are offsets from this count, because the engine has already stepped
        // once by now.
        var start = Engine.Time.Time.frameCount;
        tween.OpenObjectAnimation();
        // OnPlayEnd belongs to the type and not to this tween, so the test keeps a single play
        // running and can take the one "final" as its own.
        AnimationParts.OnPlayEnd = () => Note("final");
        for (var i = 0; i < 20; i++)
        {
            // The callbacks only append to seen, so a longer list after the step means one fired
            // in that frame. Two in the same frame would be noted once, with the later name.
            var before = seen.Count;
            engine.Step();
            if (seen.Count > before) Note(seen[^1]);
        }
        // Start events a frame after the play; the end events are armed at 15/16 (past 90 %) and fire a frame later;
        // progress reaches 1 at frame 16 and passes it at 17, so the final end comes at 18.
        Assert.Equal(("intro", start + 1), timeline[0]);
        // 14/16 is 0.875 and 15/16 is 0.9375, so frame 15 is the first past 90 %. The name is
        // "intro" again because an opening runs the intro list at its end as well as at its start.
        Assert.Equal(("intro", start + 16), timeline[1]);
        // Single also fails if the final end is reported twice.
        Assert.Equal(("final", start + 18), timeline.Single(t => t.What == "final"));
        // The scale setter takes x and y only, so the pose ends flat in z.
        Assert.Equal(new Vector3(1f, 1f, 0f), tween.transform.localScale);
        Assert.Equal(AnimationDriverState.FinallyEnded, tween.currentAnimationGoing.state);
    }

    [Fact]
    public void An_atomic_play_arms_its_end_at_the_first_final_pose_and_ends_a_frame_later()
    {
        var tween = Tween(atomic: true);
        engine.Step();
        tween.OpenObjectAnimation();
        var states = new List<AnimationDriverState>();
        for (var i = 0; i < 22; i++)
        {
            engine.Step();
            states.Add(tween.currentAnimationGoing.state);
        }
        // IndexOf returns -1 when Ended never shows, and the next assertion catches that too.
        // Index 16 is the seventeenth frame after the play began.
        var ended = states.IndexOf(AnimationDriverState.Ended);
        Assert.True(ended >= 16);
        Assert.Equal(AnimationDriverState.FinallyEnded, states[ended + 1]);
    }

    [Fact]
    public void A_looping_tween_swings_back_on_the_frame_its_open_ends()
    {
        var tween = Tween(mode: PlayMode.LOOP);
        engine.Step();
        tween.OpenObjectAnimation();
        var sawClosing = false;
        for (var i = 0; i < 22 && !sawClosing; i++)
        {
            engine.Step();
            var driver = tween.currentAnimationGoing;
            // Never left finally ended: the close starts in the same late frame.
            Assert.NotEqual(AnimationDriverState.FinallyEnded, driver.state);
            // The loop stops on the first frame that shows the close ready, so the steps after it
            // count from the start of the swing back.
            sawClosing = !driver.IsOpened && driver.state == AnimationDriverState.Ready;
        }
        Assert.True(sawClosing);
        engine.Step(5);
        // A linear close loses 1/16 a frame: five frames leave about 0.69, or 0.75 if the first
        // only starts the play, so 0.8 allows for either.
        Assert.True(tween.transform.localScale.x < 0.8f);
    }

    [Theory]
    [InlineData(0f, 0.01f)]
    [InlineData(-3f, 0.01f)]
    [InlineData(0.4f, 0.4f)]
    public void A_duration_not_above_zero_is_a_hundredth(float asked, float kept)
    {
        var tween = Tween();
        tween.SetAnimatioDuration(asked);
        Assert.Equal(kept, tween.GetAnimationDuration());
    }

    [Fact]
    public void Scale_and_rotation_take_x_and_y_only()
    {
        var tween = Tween();
        tween.SetAnimationRotation(new Vector3(1f, 2f, 3f), new Vector3(4f, 5f, 6f), AnimationCurve.Linear(0f, 0f, 1f, 1f), AnimationCurve.Linear(0f, 0f, 1f, 1f));
        // The z values 3 and 6 are given as non-zero so that their loss shows up as 0.
        Assert.Equal(new Vector3(1f, 2f, 0f), tween.animationParts.rotation.start);
        Assert.Equal(new Vector3(4f, 5f, 0f), tween.animationParts.rotation.end);
    }

    [Fact]
    public void A_texture_scroll_starts_only_on_a_raw_image_or_a_renderer()
    {
        var host = new GameObject("Host");
        // The host stays inactive while the scroll list is filled, because activating it is what
        // starts the scrolls.
        host.SetActive(false);
        var tween = host.AddComponent<ObjectTweenPlus>();
        var raw = new GameObject("Raw", typeof(RectTransform)).AddComponent<RawImage>();
        var plain = new GameObject("Plain", typeof(RectTransform)).AddComponent<Image>();
        var uv = tween.animationParts.UVPropetiesAnim;
        uv.SetUVAnimEnabled(true);
        uv.Data.Add(new UVAnimData { Enable = true, Component = raw, Speed = new Vector2(0.5f, 0f) });
        uv.Data.Add(new UVAnimData { Enable = true, Component = plain, Speed = new Vector2(0.5f, 0f) });
        host.SetActive(true);
        Assert.Equal(new Vector2(0.5f, 0f), raw.GetComponent<EasyUVAnimation>()!.Speed);
        Assert.Null(plain.GetComponent<EasyUVAnimation>());
    }

    [Fact]
    public void Two_closes_in_a_row_keep_the_second_callback_and_the_first_animation_to_end_calls_it_once()
    {
        var calls = new List<string>();
        var fast = Tween();
        var slow = Tween();
        slow.SetAnimatioDuration(2f);
        var fastHook = fast.gameObject.AddComponent<ActivateOnEnable>();
        fastHook.component = fast;
        var slowHook = slow.gameObject.AddComponent<ActivateOnEnable>();
        slowHook.component = slow;
        // Forty frames are 2.5 seconds, longer than the slower two-second play, so anything begun
        // on enabling is over before the closes are asked for.
        engine.Step(40);
        fastHook.CloseAnimation(() => calls.Add("first"));
        slowHook.CloseAnimation(() => calls.Add("second"));
        // Sixty frames are 3.75 seconds and cover both closes. The one-second tween ends first and
        // uses up the shared callback, so the two-second one finds nothing left to call.
        engine.Step(60);
        Assert.Equal(new[] { "second" }, calls);
    }
}
