using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Platform;
using Vendrix.Engine.UI;

namespace Vendrix.Assets.Scenes;

/// <summary>
/// Keeps a root canvas's scaler on the screen-shape rule: tablet-shaped screens (height / width below 1.7) match
/// the height, phone-shaped ones the width, re-checked whenever the canvas changes size.
/// </summary>
public sealed class ScreenShapeMatch : Behaviour
{
    public const float TabletRatio = 1.7f;

    public static bool IsTabletShaped(float width, float height) => width > 0f && height / width < TabletRatio;

    public override void OnEnable() => Apply();

    public override void OnRectSizeChanged() => Apply();

    void Apply()
    {
        var scaler = GetComponent<CanvasScaler>();
        if (scaler == null) return;
        var match = IsTabletShaped(Screen.width, Screen.height) ? 1f : 0f;
        if (scaler.matchWidthOrHeight == match) return;
        scaler.matchWidthOrHeight = match;
        // Resize now so the layout pass that noticed the change settles on the new scale.
        var canvas = GetComponent<Canvas>();
        if (canvas != null) EngineContext.Current.Service<CanvasService>().UpdateRoot(canvas);
    }
}
