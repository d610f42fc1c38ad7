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
        if (duration <= 0f) return;
        var animator = GetComponentInChildren<Animator>(true);
        if (animator) animator!.speed = clipLength / duration;
    }
}
