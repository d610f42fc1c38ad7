/*
 * Pairs a list of texture scrolls with one switch, kept apart from each entry's own Enable flag.
 */
namespace Vendrix.UI.Effects.OpenClose;

/// <summary>The texture-scroll part of an animation.</summary>
public sealed class UVPropetiesAnim
{
    public bool uvAnimEnabled;
    public List<UVAnimData> Data = new();

    public void SetUVAnimEnabled(bool enabled) => uvAnimEnabled = enabled;

    public bool IsUVAnimEnabled() => uvAnimEnabled;
}
