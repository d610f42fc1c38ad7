/*
 * Checks the Animator's states, blends, triggers, parameters and clocks by stepping a test engine
 * frame by frame. Each test starts its engine through AnimatorFixtures before it builds a unit,
 * then changes the animator and steps, because time moves on only in Step and StepSeconds. The
 * expected numbers follow from the state lengths in AnimatorFixtures.UnitController and from the
 * frame time, 1/60 s unless a test passes another.
 */
using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// The 0.1 is a share of attack's 2 s, so the blend lasts 0.2 s, or 12 frames of 1/60 s. Six
    /// frames make half of it, eleven are still inside it and the twelfth ends it.
    /// </summary>
    [Fact]
    public void A_normalised_cross_fade_lasts_that_fraction_of_the_current_state()
    {
        using var engine = AnimatorFixtures.Start();
        var animator = AnimatorFixtures.NewUnit();
        animator.Play("attack");
        animator.CrossFade("idle", 0.1f);
        Assert.True(animator.IsInTransition(0));
        Assert.Equal(0.2f, animator.GetAnimatorTransitionInfo(0).duration, 5);
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("idle"));
        // While a blend runs, the state being left is still the current one and the target is the
        // next one. CurrentName therefore changes only when the blend ends.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("attack"));
        engine.Step(6);
        Assert.Equal(0.5f, animator.GetAnimatorTransitionInfo(0).normalizedTime, 3);
        engine.Step(5);
        Assert.True(animator.IsInTransition(0));
        engine.Step();
        Assert.False(animator.IsInTransition(0));
        Assert.Equal("idle", AnimatorFixtures.CurrentName(animator));
        // With no blend running there is no next state, and its info reads as length 0.
        Assert.Equal(0f, animator.GetNextAnimatorStateInfo(0).length);
    }

    /// <summary>
    /// Here 0.2 is in seconds whatever the length of the current state, so the blend ends on frame
    /// 12. Read as a share of idle's 1 s it would give the same number; the test above, with its 2
    /// s state, tells the two apart.
    /// </summary>
    [Fact]
    public void A_fixed_time_cross_fade_lasts_its_seconds()
    {
        using var engine = AnimatorFixtures.Start();
        var animator = AnimatorFixtures.NewUnit();
        animator.CrossFadeInFixedTime("death", 0.2f);
        engine.Step(11);
        Assert.True(animator.IsInTransition(0));
        engine.Step();
        Assert.Equal("death", AnimatorFixtures.CurrentName(animator));
    }

    /// <summary>
    /// At speed 0 requests are still accepted but nothing moves: the blend starts and stays at 0,
    /// and the trigger stays set because no transition uses it up.
    /// </summary>
    [Fact]
    public void Speed_zero_freezes_time_blends_and_triggers()
    {
        using var engine = AnimatorFixtures.Start();
        var animator = AnimatorFixtures.NewUnit();
        engine.Step(30);
        var before = animator.GetCurrentAnimatorStateInfo(0).normalizedTime;
        animator.speed = 0f;
        animator.CrossFade("run", 0.5f);
        animator.SetTrigger("Hit");
        engine.Step(120);
        Assert.Equal(before, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
        Assert.True(animator.IsInTransition(0));
        Assert.Equal(0f, animator.GetAnimatorTransitionInfo(0).normalizedTime);
        Assert.True(animator.IsTriggerSet("Hit"));
        animator.speed = 1f;
        // The fade takes half of idle's 1 s, so 0.5 s, and the trigger is used only after it. At
        // 0.55 s the unit is thus about 0.05 s into hit. Had the trigger cut the fade short, the
        // 0.5 s hit would already be over and idle would be current.
        engine.StepSeconds(0.55f);
        Assert.False(animator.IsTriggerSet("Hit"));
        Assert.Equal("hit", AnimatorFixtures.CurrentName(animator));
    }

    /// <summary>
    /// Each pair multiplies to attack's 2 s: at speed 2 the state ends after 1 s, at 0.5 after 4 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 2.0f)]
    [InlineData(2f, 1.0f)]
    [InlineData(0.5f, 4.0f)]
    public void Speed_scales_the_time_to_a_states_end(float speed, float seconds)
    {
        using var engine = AnimatorFixtures.Start(0.05f);
        var animator = AnimatorFixtures.NewUnit();
        animator.speed = speed;
        animator.Play("attack");
        // Stops one 0.05 s frame short of the end, where attack must still be playing with no
        // blend begun.
        engine.StepSeconds(seconds - 0.05f);
        Assert.Equal("attack", AnimatorFixtures.CurrentName(animator));
        Assert.False(animator.IsInTransition(0));
        engine.Step(2);
        // Either result will do, as the short blend back to idle may be running or already
        // finished after these two frames.
        Assert.True(animator.IsInTransition(0) || AnimatorFixtures.CurrentName(animator) == "idle");
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_animators_only()
    {
        using var engine = AnimatorFixtures.Start();
        var scaled = AnimatorFixtures.NewUnit();
        var ui = AnimatorFixtures.NewUnit();
        ui.updateMode = AnimatorUpdateMode.UnscaledTime;
        // Stops scaled time only. The animator on unscaled time still gets 30 frames of 1/60 s,
        // which is half of idle's 1 s loop.
        EngineTime.timeScale = 0f;
        engine.Step(30);
        Assert.Equal(0f, scaled.GetCurrentAnimatorStateInfo(0).normalizedTime);
        Assert.Equal(0.5f, ui.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }

    /// <summary>
    /// Counts entries into hit, not frames spent in it, by looking for the change from another
    /// state. The 120 frames cover 2 s, so after the 0.5 s hit there is ample time for a second
    /// visit if the trigger were not cleared.
    /// </summary>
    [Fact]
    public void One_trigger_fires_exactly_one_transition()
    {
        using var engine = AnimatorFixtures.Start();
        var animator = AnimatorFixtures.NewUnit();
        var visits = 0;
        var wasHit = false;
        animator.SetTrigger("Hit");
        for (var i = 0; i < 120; i++)
        {
            engine.Step();
            var hit = AnimatorFixtures.CurrentName(animator) == "hit";
            if (hit && !wasHit) visits++;
            wasHit = hit;
        }
        Assert.Equal(1, visits);
        Assert.Equal("idle", AnimatorFixtures.CurrentName(animator));
        Assert.False(animator.IsTriggerSet("Hit"));
    }

    [Fact]
    public void Bool_parameters_drive_transitions_both_ways()
    {
        using var engine = AnimatorFixtures.Start();
        var animator = AnimatorFixtures.NewUnit();
        animator.SetBool("Move", true);
        Assert.True(animator.GetBool("Move"));
        // Longer than the 0.1 blend in either direction, which matters because CurrentName names
        // the old state until the blend is over.
        engine.StepSeconds(0.2f);
        Assert.Equal("run", AnimatorFixtures.CurrentName(animator));
        animator.SetBool("Move", false);
        engine.StepSeconds(0.2f);
        Assert.Equal("idle", AnimatorFixtures.CurrentName(animator));
    }

    [Fact]
    public void Parameters_read_back_what_was_set()
    {
        using var engine = AnimatorFixtures.Start();
        var animator = AnimatorFixtures.NewUnit();
        animator.SetInteger("RandomIlde", 3);
        animator.SetFloat("Blend", 0.25f);
        Assert.Equal(3, animator.GetInteger("RandomIlde"));
        Assert.Equal(0.25f, animator.GetFloat("Blend"));
        // Rebind puts parameters back to their defaults, so the 3 set above reads as 0 again.
        animator.Rebind();
        Assert.Equal(0, animator.GetInteger("RandomIlde"));
    }

    [Fact]
    public void Clip_lengths_are_known_per_state()
    {
        using var engine = AnimatorFixtures.Start();
        var animator = AnimatorFixtures.NewUnit();
        Assert.Equal(2f, animator.GetClipLength("attack"));
        Assert.Equal(0.8f, animator.GetClipLength("run"));
        // The clips come in the order in which UnitController adds its states, so a state inserted
        // there shifts this list.
        Assert.Equal(new[] { 1f, 0.8f, 2f, 0.5f, 1f }, animator.controller!.animationClips.Select(c => c.length));
        animator.Play("run");
        Assert.Equal(0.8f, animator.GetCurrentAnimatorStateInfo(0).length);
        Assert.Equal(Animator.StringToHash("run"), animator.GetCurrentAnimatorStateInfo(0).shortNameHash);
        // A state answers to its name with the layer in front as well as to the bare name, while
        // shortNameHash is the hash of the bare name.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Base Layer.run"));
    }

    [Fact]
    public void Missing_states_parameters_and_controllers_warn_once_and_never_throw()
    {
        using var engine = AnimatorFixtures.Start();
        var animator = AnimatorFixtures.NewUnit();
        // Play and CrossFade ask for the same missing state, yet only one log line may result. The
        // unit stays in idle.
        animator.Play("Attack10_1");
        animator.CrossFade("Attack10_1", 0.1f);
        animator.SetBool("Pulled", true);
        // RandomIlde exists but is an int, so this must be reported as a type mismatch and not as
        // a missing parameter.
        animator.SetBool("RandomIlde", true);
        Assert.False(animator.GetBool("Pulled"));
        Assert.Equal(0f, animator.GetClipLength("Attack10_1"));
        Assert.Equal("idle", AnimatorFixtures.CurrentName(animator));
        Assert.Single(Log.Captured, l => l.Text.Contains("no state 'Attack10_1'"));
        Assert.Single(Log.Captured, l => l.Text.Contains("no parameter 'Pulled'"));
        Assert.True(Log.Contains("'RandomIlde' is a Int"));

        // Built by hand because NewUnit gives a controller to any animator created without one.
        var bare = new GameObject("panel").AddComponent<Animator>();
        bare.SetTrigger("show");
        bare.Play("show");
        Assert.Equal(0f, bare.GetCurrentAnimatorStateInfo(0).length);
        engine.Step(3);
        Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Exception);
    }

    [Fact]
    public void Playing_the_current_state_keeps_its_time_unless_a_time_is_given()
    {
        using var engine = AnimatorFixtures.Start(0.25f);
        var animator = AnimatorFixtures.NewUnit();
        engine.Step();
        // Without a time argument, playing the state that is already current changes nothing, so
        // the 0.25 s of idle's 1 s stays. An explicit 0 rewinds it.
        animator.Play("idle");
        Assert.Equal(0.25f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        animator.Play("idle", 0, 0f);
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
    }

    [Fact]
    public void Copies_of_a_template_share_the_controller_but_not_the_state()
    {
        using var engine = AnimatorFixtures.Start();
        var original = AnimatorFixtures.NewUnit();
        // Set before the copy is made, so the test shows that parameter values are not carried
        // over although both animators use the same controller instance.
        original.SetBool("Move", true);
        var copy = EngineObject.Instantiate(original.gameObject).GetComponent<Animator>()!;
        Assert.Same(original.controller, copy.controller);
        Assert.False(copy.GetBool("Move"));
        engine.StepSeconds(0.2f);
        Assert.Equal("run", AnimatorFixtures.CurrentName(original));
        Assert.Equal("idle", AnimatorFixtures.CurrentName(copy));
    }

    [Fact]
    public void A_disabled_animator_does_not_advance()
    {
        using var engine = AnimatorFixtures.Start();
        var animator = AnimatorFixtures.NewUnit();
        // Switching off, on and off again before any frame checks that the last setting counts,
        // with no leftover update from the moment it was on.
        animator.enabled = false;
        animator.enabled = true;
        animator.enabled = false;
        engine.Step(30);
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
        animator.enabled = true;
        // Only these 30 frames count, giving 0.5; the time spent disabled is not made up.
        engine.Step(30);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }
}
