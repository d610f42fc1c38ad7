using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>One UI hit: the graphic's object, the caster that saw it, and where it sorts (front first).</summary>
public struct RaycastResult
{
    public GameObject? gameObject;
    public GraphicRaycaster? module;
    public Graphic? graphic;
    public float distance;
    /// <summary>Position in the front-to-back order of this cast (0 is the front).</summary>
    public int index;
    /// <summary>Position in the draw order (higher draws later, on top).</summary>
    public int depth;
    public int sortingOrder;
    public Vector2 screenPosition;

    public readonly bool isValid => EngineObject.Alive(gameObject);

    public void Clear() => this = default;

    public override readonly string ToString() => isValid ? $"{gameObject!.name} (depth {depth}, order {sortingOrder})" : "(none)";
}
