/*
 * Checks the clip-based Animation component: starting, restarting, looping, stopping and missing
 * clips. NewCard builds a card with a 0.5 s one-shot clip and a 1 s loop, and the tests step the
 * engine in frames of 0.125 or 0.25 s where timing matters. Those values are exact in binary, so
 * times can be compared without a tolerance. The alias is needed because Animation is also the
 * name of a namespace.
 */
using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using LegacyAnimation = Vendrix.Engine.Animation.Animation;

namespace Vendrix.Engine.Tests.Animation;

public class LegacyAnimationTests
{
    static LegacyAnimation NewCard(bool playAutomatically = false)
    {
        var go = new GameObject("card");
        // The card stays inactive until its clips and playAutomatically are set, since automatic
        // play starts on enable. The clip added first is the default one.
        go.SetActive(false);
        var anim = go.AddComponent<LegacyAnimation>();
        anim.playAutomatically = playAutomatically;
        anim.AddClip(new AnimationClip("smallcardanim_appear", 0.5f));
        anim.AddClip(new AnimationClip("glow", 1f, loop: true));
        go.SetActive(true);
        return anim;
    }

    [Fact]
    public void Playing_a_clip_restarts_it_and_a_clip_that_does_not_loop_stops_at_its_end()
    {
        using var engine = AnimatorFixtures.Start(0.125f);
        var anim = NewCard();
        Assert.False(anim.isPlaying);
        Assert.True(anim.Play("smallcardanim_appear"));
        engine.Step(2);
        Assert.Equal(0.25f, anim.time);
        anim.Play("smallcardanim_appear");
        Assert.Equal(0f, anim.time);
        // After the restart, three frames reach 0.375 s of 0.5 and the fourth reaches the end.
        // Without the restart the clip would have ended during these three.
        engine.Step(3);
        Assert.True(anim.IsPlaying("smallcardanim_appear"));
        engine.Step();
        Assert.False(anim.isPlaying);
    }

    [Fact]
    public void A_looping_clip_plays_on_and_stop_ends_it()
    {
        using var engine = AnimatorFixtures.Start(0.25f);
        var anim = NewCard();
        anim.Play("glow");
        // Ten frames of 0.25 s make two and a half rounds of the 1 s loop.
        engine.Step(10);
        Assert.True(anim.IsPlaying("glow"));
        anim.Stop("glow");
        Assert.False(anim.isPlaying);
    }

    [Fact]
    public void The_default_clip_plays_on_enable_and_the_pulse_leaves_the_scale_between_frames()
    {
        using var engine = AnimatorFixtures.Start(0.125f);
        var anim = NewCard(playAutomatically: true);
        Assert.True(anim.IsPlaying("smallcardanim_appear"));
        // Halfway through the 0.5 s clip, so the scale of one is not merely the result of the clip
        // having ended.
        engine.Step(2);
        Assert.Equal(Vector3.one, anim.transform.localScale);
        Assert.Equal(0.5f, anim.GetClipLength("smallcardanim_appear"));
    }

    [Fact]
    public void A_missing_clip_warns_once_and_plays_nothing()
    {
        using var engine = AnimatorFixtures.Start();
        var anim = NewCard();
        Assert.False(anim.Play("nope"));
        // The second call fails like the first but must add no second log line.
        Assert.False(anim.Play("nope"));
        Assert.Equal(0f, anim.GetClipLength("nope"));
        Assert.Single(Log.Captured, l => l.Text.Contains("no clip 'nope'"));
        Assert.False(anim.isPlaying);
    }
}
