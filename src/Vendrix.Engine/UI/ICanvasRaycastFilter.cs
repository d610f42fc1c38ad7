using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;

namespace Vendrix.Engine.UI;

/// <summary>A component that lets ray casts through parts of its object's graphic (a hole in a mask, say).</summary>
public interface ICanvasRaycastFilter
{
    /// <summary>False lets the point fall through to whatever lies below.</summary>
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}
