using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Adapt;

/// <summary>Sizes its rectangle to the screen (plus a margin) on either axis when it first runs.</summary>
public class RectTransformAdapter : Behaviour
{
    public bool adaptX;
    public bool adaptY = true;
    public int addX;
    public int addY;

    public override void Start()
    {
        if (transform is not RectTransform rect) return;
        if (adaptX) rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, Screen.width + addX);
        if (adaptY) rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, Screen.height + addY);
    }
}
