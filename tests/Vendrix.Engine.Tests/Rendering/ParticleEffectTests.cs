/*
 * Checks the clock of ParticleEffect and what it draws: when it starts, restarts, wraps and stops,
 * and how calls on a parent reach its children. MakeEffect builds effects with a two-second cycle,
 * the tests advance them with Step or StepSeconds, and then read time and isPlaying or the
 * camera's commands. Expected times are counted in steps of engine.Dt since the effect was
 * switched on or cleared.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Tests.Mathematics;
using static Vendrix.Engine.Tests.Rendering.RenderFixtures;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Engine.Tests.Rendering;

public class ParticleEffectTests
{
    static ParticleEffect MakeEffect(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        var fx = go.AddComponent<ParticleEffect>();
        // The looping test depends on this length: 2.5 seconds is one full cycle and half a second
        // more.
        fx.duration = 2f;
        return fx;
    }

    [Fact]
    public void Deactivating_then_reactivating_restarts_the_clock()
    {
        using var engine = TestEngine.Start();
        var fx = MakeEffect("hit");
        Assert.True(fx.isPlaying);
        engine.StepSeconds(0.5f);
        Assert.True(fx.time > 0.4f);
        fx.gameObject.SetActive(false);
        engine.StepSeconds(0.5f);
        fx.gameObject.SetActive(true);
        Assert.True(fx.isPlaying);
        // The clock must read exactly zero before any step has run, so the restart belongs to the
        // activation itself; the step after it adds one Dt.
        Assert.Equal(0f, fx.time);
        engine.Step();
        MathAssert.Near(engine.Dt, fx.time);
    }

    [Fact]
    public void Room_made_for_effects_keeps_those_playing_and_the_effects_switched_on_after_it_play_as_before()
    {
        using var engine = TestEngine.Start();
        var playing = MakeEffect("playing");
        var off = MakeEffect("off");
        off.gameObject.SetActive(false);
        engine.Step();

        RenderWorld.Current.MakeEffectRoom(64);
        // Asking for no room after room for 64 must not disturb the effect already playing.
        RenderWorld.Current.MakeEffectRoom(0);
        var later = Enumerable.Range(0, 20).Select(i => MakeEffect("later" + i)).ToList();
        engine.Step();

        // This effect ran for one step before the room was made and one after, hence two Dt. The
        // inactive one gained nothing, and the twenty later ones saw just the last step.
        MathAssert.Near(2f * engine.Dt, playing.time);
        Assert.Equal(0f, off.time);
        Assert.All(later, fx => MathAssert.Near(engine.Dt, fx.time));
    }

    [Fact]
    public void The_clock_runs_on_scaled_time()
    {
        using var engine = TestEngine.Start();
        var fx = MakeEffect("slow");
        EngineTime.timeScale = 0.5f;
        // One second of steps at half scale moves the clock by about 0.5; the tolerance leaves
        // room for step rounding.
        engine.StepSeconds(1f);
        MathAssert.Near(0.5f, fx.time, 0.02f);
    }

    [Fact]
    public void A_non_looping_effect_stops_after_one_cycle_and_a_looping_one_wraps()
    {
        using var engine = TestEngine.Start();
        var camera = MakeCamera(new Vector3(0, 0, -10), Quaternion.identity);
        var once = MakeEffect("once");
        once.loop = false;
        var looping = MakeEffect("looping");
        engine.StepSeconds(2.5f);
        Assert.False(once.isPlaying);
        Assert.True(looping.isPlaying);
        // After 2.5 seconds the two-second loop has wrapped once and stands near 0.5.
        Assert.InRange(looping.time, 0.3f, 0.7f);
        Assert.DoesNotContain(CommandsOf(camera), c => ReferenceEquals(c.Source, once));
        Assert.Contains(CommandsOf(camera), c => ReferenceEquals(c.Source, looping));

        once.Play();
        Assert.True(once.isPlaying);
        Assert.Equal(0f, once.time);
    }

    [Fact]
    public void Play_stop_and_clear_reach_child_effects()
    {
        using var engine = TestEngine.Start();
        var root = MakeEffect("root");
        var child = MakeEffect("child", root.transform);
        root.Stop();
        Assert.False(child.isPlaying);
        root.Play();
        Assert.True(child.isPlaying);
        engine.StepSeconds(0.5f);
        // Clear sets the child's clock back to zero without stopping it, unlike Stop.
        root.Clear();
        Assert.Equal(0f, child.time);
        Assert.True(child.isPlaying);
        root.Stop(withChildren: false);
        Assert.True(child.isPlaying);
    }

    [Fact]
    public void Start_size_multiplier_scales_what_each_system_in_an_effect_draws()
    {
        using var engine = TestEngine.Start();
        var camera = MakeCamera(new Vector3(0, 0, -10), Quaternion.identity);
        var root = MakeEffect("fx");
        var child = MakeEffect("spark", root.transform);
        child.shape = EffectShape.Flash;
        engine.Step();
        // Keyed by source, this needs one command per effect, since ToDictionary throws on a
        // duplicate key.
        var before = CommandsOf(camera).ToDictionary(c => c.Source!, c => c.Transform.lossyScale.x);
        foreach (var fx in root.GetComponentsInChildren<ParticleEffect>(true)) fx.startSizeMultiplier *= 3f;
        // Clearing restarts the clocks, so the second size is taken one step into the effect, at
        // the same age as the first. Otherwise a size that changes with age could blur the factor
        // of 3.
        root.Clear();
        child.Clear();
        engine.Step();
        foreach (var c in CommandsOf(camera)) MathAssert.Near(before[c.Source!] * 3f, c.Transform.lossyScale.x, 1e-3f);
    }

    [Fact]
    public void Play_on_enable_off_waits_for_play()
    {
        using var engine = TestEngine.Start();
        var go = new GameObject("fx");
        // The object is switched off before the component is added, so playOnEnable can be cleared
        // before the first enable. On an active object the effect would already be playing.
        go.SetActive(false);
        var fx = go.AddComponent<ParticleEffect>();
        fx.playOnEnable = false;
        go.SetActive(true);
        Assert.False(fx.isPlaying);
        fx.Play();
        Assert.True(fx.isPlaying);
    }
}
