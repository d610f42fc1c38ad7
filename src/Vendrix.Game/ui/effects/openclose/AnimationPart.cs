using Vendrix.Engine.Animation;
using Vendrix.Engine.Mathematics;

namespace Vendrix.UI.Effects.OpenClose;

/// <summary>A moving part of an open/close animation (position, rotation or scale): on or off, its two curves and ends.</summary>
public sealed class AnimationPart
{
    public bool enabled;
    public AnimationCurve entryCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve exitCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public Vector3 start;
    public Vector3 end;
}
