/*
 * Turns open/close settings into motion, one play at a time. A play copies the curves and ends for
 * its direction, resets the progress and flips the settings' state. From then on the owner calls
 * SetAnimationOnFrame to pose the transform and LateAnimationFrame, once a frame, to advance the
 * progress. LateAnimationFrame also moves the driver state on, from Ready to Ended when the end
 * events are armed and to FinallyEnded after FinalEnd. Armed events wait in the settings and fire
 * there on a later frame.
 */
using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Effects.OpenClose;

/// <summary>
/// Drives one open/close animation over a transform: each play takes the parts' curves and ends, the progress runs
/// from 0 past 1 over the duration, end events are armed near the end and the final end follows; a looping
/// animation swings back at once.
/// </summary>
public sealed class CurrentAnimationPlus
{
    /// <summary>
    /// The share of the duration after which a non-atomic play arms its end events: past 1.8 s of a
    /// 2 s play. An atomic play arms them only after its end pose.
    /// </summary>
    public const float EndEventsAt = 0.9f;

    public readonly AnimationParts settings;
    /// <summary>
    /// The same object as settings, or null when those are plain AnimationParts, which therefore
    /// never loop.
    /// </summary>
    public readonly AnimationPartsPlus? animationPart;
    public float progress;
    public AnimationDriverState state = AnimationDriverState.Awake;
    public AnimationCurve? currentAnimationCurvePos, currentAnimationCurveRot, currentAnimationCurveScale, currentAnimationCurveAlpha;
    /// <summary>
    /// Copied when a play starts, so new ends in the settings show from the next play on.
    /// </summary>
    public Vector3 startPos, endPos, startRot, endRot, startScale, endScale;
    public float startAlpha, endAlpha;

    public CurrentAnimationPlus(AnimationParts settings)
    {
        this.settings = settings;
        animationPart = settings as AnimationPartsPlus;
    }

    public bool IsOpened => settings.IsOpened;

    public float Duration
    {
        get => settings.Duration;
        set => settings.Duration = value;
    }

    public void PlayOpenAnimations() => Play(open: true);

    public void PlayCloseAnimations() => Play(open: false);

    void Play(bool open)
    {
        var s = settings;
        if (s.position.enabled) SetAnimationPos(open, s.position, ref currentAnimationCurvePos, ref startPos, ref endPos);
        if (s.rotation.enabled) SetAnimationPos(open, s.rotation, ref currentAnimationCurveRot, ref startRot, ref endRot);
        if (s.scale.enabled) SetAnimationPos(open, s.scale, ref currentAnimationCurveScale, ref startScale, ref endScale);
        if (s.fade.enabled)
            SetFadeAnimation(open ? s.fade.entryCurve : s.fade.exitCurve, open ? s.fade.start : s.fade.end, open ? s.fade.end : s.fade.start);
        progress = 0f;
        state = AnimationDriverState.Ready;
        // Flips the state rather than setting it, so an open play ends up Open only from Closed.
        // It must come before ArmStartEvents, which reads the new state to choose between intro
        // and exit events.
        s.ChangeState();
        s.ArmStartEvents();
    }

    /// <summary>
    /// A close uses the exit curve and swaps the ends, so both directions run their curve forwards
    /// from progress 0.
    /// </summary>
    static void SetAnimationPos(bool open, AnimationPart part, ref AnimationCurve? curve, ref Vector3 start, ref Vector3 end)
    {
        curve = open ? part.entryCurve : part.exitCurve;
        start = open ? part.start : part.end;
        end = open ? part.end : part.start;
    }

    public void SetFadeAnimation(AnimationCurve curve, float start, float end)
    {
        currentAnimationCurveAlpha = curve;
        startAlpha = start;
        endAlpha = end;
    }

    /// <summary>The pose at progress <paramref name="p"/>: position, rotation, scale, then the fade.</summary>
    public void SetAnimationOnFrame(Transform target, float p)
    {
        var s = settings;
        // The curve is null for a part enabled after the play began, which then waits for the next
        // play. Unclamped, a curve may overshoot: from 0 to 10, a curve value of 1.1 gives 11.
        if (s.position.enabled && currentAnimationCurvePos != null)
            target.localPosition = Vector3.LerpUnclamped(startPos, endPos, currentAnimationCurvePos.Evaluate(p));
        if (s.rotation.enabled && currentAnimationCurveRot != null)
            target.localEulerAngles = Vector3.LerpUnclamped(startRot, endRot, currentAnimationCurveRot.Evaluate(p));
        if (s.scale.enabled && currentAnimationCurveScale != null)
            target.localScale = Vector3.LerpUnclamped(startScale, endScale, currentAnimationCurveScale.Evaluate(p));
        if (s.fade.enabled) SetAlphaValue(target, p);
    }

    public void SetAlphaValue(Transform target, float p)
    {
        // Without a curve the progress itself is used. Fading from 1 to 0 at a curve value of 0.25
        // gives 1 + 0.25 * -1 = 0.75.
        var a = startAlpha + (currentAnimationCurveAlpha?.Evaluate(p) ?? p) * (endAlpha - startAlpha);
        if (target is RectTransform)
        {
            Fade(target, a, settings.fade.overrideChildren);
            return;
        }
        // Outside the interface only renderers on the target itself fade, not those of its
        // children.
        foreach (var renderer in target.GetComponents<Renderer>())
        {
            var material = renderer.material;
            var c = material.color;
            material.color = new Color(c.r, c.g, c.b, a);
        }
    }

    /// <summary>
    /// Sets the same absolute alpha on each graphic it reaches. A skipped child, inactive or
    /// exempt, takes its whole branch out; the starting transform is not checked for either.
    /// </summary>
    static void Fade(Transform t, float alpha, bool all)
    {
        var graphic = t.GetComponent<Graphic>();
        if (graphic)
        {
            var c = graphic!.color;
            graphic.color = new Color(c.r, c.g, c.b, alpha);
        }
        for (var i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (!child.gameObject.activeSelf) continue;
            if (!all && child.GetComponent<FadeExempt>()) continue;
            Fade(child, alpha, all);
        }
    }

    /// <summary>Once a frame after the frame's updates: progress, the end events, the final end, the loop's swing back.</summary>
    public void LateAnimationFrame(Transform target)
    {
        if (state == AnimationDriverState.Awake) return;
        var s = settings;
        if (progress <= 1f)
        {
            var dt = s.unscaledTime ? Engine.Time.Time.unscaledDeltaTime : Engine.Time.Time.deltaTime;
            // The Duration setter turns zero and less into 0.01, so this never divides by zero.
            progress += dt / s.Duration;
        }
        else if (state != AnimationDriverState.FinallyEnded)
        {
            // The progress has overshot 1 and the owner no longer poses past it, so the exact end
            // pose is set here.
            SetAnimationOnFrame(target, 1f);
            // An atomic play spends one frame arming its end events and calls FinalEnd on the
            // next.
            if (state != AnimationDriverState.Ended && s.atomicAnimation)
            {
                s.ArmEndEvents();
                state = AnimationDriverState.Ended;
            }
            else
            {
                s.FinalEnd();
                state = AnimationDriverState.FinallyEnded;
            }
        }
        if (progress > EndEventsAt && !s.atomicAnimation && state is not (AnimationDriverState.Ended or AnimationDriverState.FinallyEnded))
        {
            s.ArmEndEvents();
            state = AnimationDriverState.Ended;
        }
        // Runs after the final end too, so events armed on the last frames still go out.
        s.FrameCheck();
        if (state == AnimationDriverState.FinallyEnded && animationPart is { playMode: PlayMode.LOOP })
        {
            // With saveState on, FinalEnd has already put the state back, so the loop repeats the
            // same direction instead of swinging.
            if (s.objectState == AnimationObjectState.Closed) PlayOpenAnimations();
            else PlayCloseAnimations();
        }
    }
}
