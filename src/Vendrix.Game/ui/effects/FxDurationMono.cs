using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;

namespace Vendrix.UI.Effects;

/// <summary>Stretches an effect's animation so that its clip spans a given time.</summary>
public class FxDurationMono : Behaviour
{
    /// <summary>The length of the effect's clip in seconds at speed 1.</summary>
    public float clipLength = 1f;

    public void ChangeSpeed(float duration)
    {
        if (duration <= 0f)
        {
            // A length over nothing has no speed: the effect keeps the one it has.
            Log.Warning("FxDurationMono: duration " + duration + " keeps the animation's speed");
            return;
        }
        var animator = GetComponentInChildren<Animator>(true);
        if (animator) animator!.speed = clipLength / duration;
    }
}
