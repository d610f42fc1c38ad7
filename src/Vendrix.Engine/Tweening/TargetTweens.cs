/*
 * Forwards to Tween's static by-target methods with the object itself as the key, keeping no state
 * here, so a call concerns tweens registered with that object through SetTarget.
 */
using Vendrix.Engine.Core;

namespace Vendrix.Engine.Tweening;

/// <summary>By-target control written on the object itself: <c>transform.KillTweens()</c>, <c>image.PauseTweens()</c>.</summary>
public static class TargetTweens
{
    public static int KillTweens(this EngineObject target, bool complete = false) => Tween.Kill(target, complete);

    public static int PauseTweens(this EngineObject target) => Tween.Pause(target);

    public static int PlayTweens(this EngineObject target) => Tween.Play(target);

    public static bool IsTweening(this EngineObject target, bool onlyPlaying = false) => Tween.IsTweening(target, onlyPlaying);
}
