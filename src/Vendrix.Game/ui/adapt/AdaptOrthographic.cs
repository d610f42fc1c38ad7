using Vendrix.Engine.Core;
using Vendrix.Engine.Rendering;

namespace Vendrix.UI.Adapt;

/// <summary>Gives a camera one orthographic size on tablet-shaped screens and another elsewhere.</summary>
public class AdaptOrthographic : Behaviour
{
    public Camera? AdaptCamera;
    public int NormalSize;
    public int PadSize;

    public override void Awake()
    {
        if (AdaptCamera == null || PadSize <= 0 || NormalSize <= 0) return;
        AdaptCamera.orthographicSize = UIAdapt.isPad ? PadSize : NormalSize;
    }
}
