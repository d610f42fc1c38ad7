using Vendrix.Engine.Core;

namespace Vendrix.Engine.UI;

/// <summary>Effects on the graphic of this object; grayscale at factor 1 draws it as a grey copy.</summary>
public class UIEffect : Behaviour
{
    public enum EffectMode
    {
        None,
        Grayscale,
    }

    public EffectMode effectMode = EffectMode.None;

    /// <summary>0 is the normal look, 1 the full effect. The game uses 0 or 1.</summary>
    public float effectFactor = 1f;

    internal bool IsGrey => effectMode == EffectMode.Grayscale && effectFactor >= 0.5f;
}
