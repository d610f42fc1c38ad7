using Vendrix.Engine.Animation;

namespace Vendrix.UI.Effects.OpenClose;

/// <summary>The fade of an open/close animation; with override on it reaches marked children too.</summary>
public sealed class FadePart
{
    public bool enabled;
    public bool overrideChildren;
    public float start;
    public float end = 1f;
    public AnimationCurve entryCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve exitCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
}
