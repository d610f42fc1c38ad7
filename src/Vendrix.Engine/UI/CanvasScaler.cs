using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>
/// Sets a root canvas's scale from the screen size. The game lays out at 1080 x 1920 and matches the width on
/// phone-shaped screens and the height on tablet-shaped ones (game code picks <see cref="matchWidthOrHeight"/>).
/// </summary>
public class CanvasScaler : Behaviour
{
    public enum ScaleMode
    {
        ConstantPixelSize,
        ScaleWithScreenSize,
    }

    public ScaleMode uiScaleMode = ScaleMode.ScaleWithScreenSize;
    public Vector2 referenceResolution = new(1080f, 1920f);

    /// <summary>0 matches the width, 1 the height, in between blends them on a log scale.</summary>
    public float matchWidthOrHeight;

    /// <summary>The scale in constant-pixel-size mode.</summary>
    public float scaleFactor = 1f;

    public float referencePixelsPerUnit = 100f;

    /// <summary>Pixels per canvas unit for a screen of this size.</summary>
    public float ScaleFor(float screenWidth, float screenHeight)
    {
        if (uiScaleMode == ScaleMode.ConstantPixelSize) return scaleFactor;
        if (referenceResolution.x <= 0f || referenceResolution.y <= 0f || screenWidth <= 0f || screenHeight <= 0f) return 1f;
        var logWidth = Math.Log2(screenWidth / referenceResolution.x);
        var logHeight = Math.Log2(screenHeight / referenceResolution.y);
        var weighted = logWidth + (logHeight - logWidth) * Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return (float)Math.Pow(2.0, weighted);
    }

    public override void OnEnable() => Refresh();

    public override void OnDisable() => Refresh();

    void Refresh()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas != null) EngineContext.Current.Service<CanvasService>().UpdateRoot(canvas);
    }
}
