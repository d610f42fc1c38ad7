/*
 * Checks the tween shortcuts for colours, rects, audio, materials, lines and text, and a routine
 * that waits on a tween. Each test starts a quarter-second engine, aims tweens at fakes or real
 * components, steps, and reads the properties back. Some checks fall midway, where a wrong channel
 * or start value would show, and others after the end.
 */
using Vendrix.Engine.Audio;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Time;
using Vendrix.Engine.Tweening;

namespace Vendrix.Engine.Tests.Tweening;

public class TweenFrontTests
{
    [Fact]
    public void Colour_fades_change_only_the_alpha_and_colour_tweens_every_channel()
    {
        using var engine = TweenFixtures.Start();
        var faded = new FakeGraphic { color = new Color(0.2f, 0.4f, 0.6f, 1f) };
        var tinted = new FakeGraphic();
        faded.FadeTo(0f, 1f).SetEase(Ease.Linear);
        tinted.ColorTo(Color.clear, 1f).SetEase(Ease.Linear);
        engine.Step(2);
        // Half of a linear fade takes alpha from 1 to 0.5 and must leave red, green and blue as
        // they were.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), faded.color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), tinted.color);
        // The tween is found by the object it drives, and is still running at half its length.
        Assert.True(Tween.IsTweening(faded));
    }

    [Fact]
    public void Rect_tweens_move_the_anchored_position_and_one_side_of_the_size()
    {
        using var engine = TweenFixtures.Start();
        var rect = new FakeRect();
        rect.AnchorPosTo(new Vector2(0f, -509f), 0.5f);
        rect.SizeDeltaXTo(300f, 0.5f);
        engine.Step(2);
        Assert.Equal(new Vector2(0f, -509f), rect.anchoredPosition);
        // The height of 50 is FakeRect's starting value, which a tween of the width alone must
        // keep.
        Assert.Equal(new Vector2(300f, 50f), rect.sizeDelta);
    }

    [Fact]
    public void An_audio_source_fades_and_a_zero_length_fade_lands_at_the_next_update()
    {
        using var engine = TweenFixtures.Start();
        var music = new GameObject("music").AddComponent<AudioSource>();
        var faded = false;
        music.FadeTo(0f, 0.5f).SetEase(Ease.Linear).OnComplete(() => faded = true);
        engine.Step();
        Assert.Equal(0.5f, music.volume, 5);
        engine.Step();
        Assert.True(faded);
        music.FadeTo(1f, 0f);
        // Read before any step: a zero-length fade does not write when it is made, so the volume
        // is still 0 until the next update.
        Assert.Equal(0f, music.volume);
        engine.Step();
        Assert.Equal(1f, music.volume);
    }

    [Fact]
    public void Material_line_and_text_colours_tween_and_a_destroyed_material_stops_quietly()
    {
        using var engine = TweenFixtures.Start();
        var shine = new Material(Shader.Standard);
        var dying = new Material(Shader.Standard);
        var line = new GameObject("route").AddComponent<LineRenderer>();
        var label = new GameObject("label").AddComponent<WorldText>();
        shine.ColorTo(Color.white, "_ShineColor", 0.5f);
        // If this ran, the test would fail whether the exception escaped the step or was logged.
        dying.FadeTo(0f, 1f).OnComplete(() => throw new InvalidOperationException("completed after destroy"));
        line.ColorTo(Color.red, Color.blue, 0.5f);
        label.FadeTo(0f, 0.5f);
        engine.Step();
        EngineObject.DestroyImmediate(dying);
        // Brings the total to 1.25 seconds, past the 1 second at which the destroyed material's
        // fade would have completed.
        engine.Step(4);
        Assert.Equal(Color.white, shine.GetColor("_ShineColor"));
        Assert.Equal((Color.red, Color.blue), (line.startColor, line.endColor));
        Assert.Equal(0f, label.color.a);
        Assert.False(TweenFixtures.AnyExceptionLogged());
    }

    [Fact]
    public void A_routine_can_wait_for_a_tween_to_finish()
    {
        using var engine = TweenFixtures.Start();
        var host = new GameObject("host").AddComponent<RoutineHost>();
        var tween = host.transform.LocalMoveXTo(1f, 0.5f);
        host.StartRoutine(host.WaitFor(tween));
        engine.Step();
        Assert.False(host.Done);
        // The tween ends on the first of these steps; the second leaves the routine a frame to
        // resume.
        engine.Step(2);
        Assert.True(host.Done);
    }

    sealed class RoutineHost : Behaviour
    {
        public bool Done;

        public System.Collections.IEnumerator WaitFor(Tween tween)
        {
            // Done is set only once the routine resumes, so the flag shows when the wait ended.
            yield return tween.WaitForCompletion();
            Done = true;
        }
    }
}
