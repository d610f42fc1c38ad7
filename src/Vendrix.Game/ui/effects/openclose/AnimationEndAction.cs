namespace Vendrix.UI.Effects.OpenClose;

/// <summary>What a finished close does to its object (reported through <see cref="AnimationParts.DisableOrDestroy"/>).</summary>
public enum AnimationEndAction
{
    Deactivate = 0,
    Destroy = 1,
    Nothing = 2,
}
