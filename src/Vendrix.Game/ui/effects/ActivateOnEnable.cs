using Vendrix.Engine.Core;
using Vendrix.UI.Effects.OpenClose;

namespace Vendrix.UI.Effects;

/// <summary>Replays an open animation whenever its object is shown, and closes it with a callback on request.</summary>
public class ActivateOnEnable : Behaviour
{
    public ObjectTweenPlus? component;

    public override void OnEnable()
    {
        if (!component) return;
        var scale = component!.animationParts.scale;
        if (scale.enabled) transform.localScale = scale.start;
        component.OpenObjectAnimation();
    }

    /// <summary>Closes; the callback runs once, at the next final end of any animation.</summary>
    public void CloseAnimation(Action? callback)
    {
        if (!component) return;
        AnimationParts.OnPlayEnd = callback;
        component!.CloseObjectAnimation();
    }
}
