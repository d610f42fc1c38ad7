using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>Clips drawing and ray casts of everything below to this rect (nested masks intersect).</summary>
public class RectMask2D : Behaviour
{
    /// <summary>Insets of the clip rect: left, bottom, right, top.</summary>
    public Vector4 padding;

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The clip rect in screen pixels as of now.</summary>
    public Rect canvasRect
    {
        get
        {
            var canvas = GetComponentInParent<Canvas>();
            return CanvasService.Current.ScreenRect(rectTransform, canvas == null ? null : canvas.MappingCamera, padding);
        }
    }
}
