using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;

namespace Vendrix.UI.Scroll;

/// <summary>
/// The off-screen culler of the pager's pages (along world x) and of vertical lists (along world y): one body over an
/// axis. The band is half the screen's extent along the axis either side of the centre, widened by
/// <see cref="LimitOffset"/> and scaled by the scale transform's component across the axis.
/// </summary>
public abstract class ScreenBandCuller : Behaviour
{
    [NotCloned] public List<GameObject> items = new();
    [NotCloned] public List<GameObject> itemChilds = new();
    public Vector2 edge;
    public float checkOffset;
    public Vector2 LimitOffset;
    public Transform? scaleTransform;

    Func<GameObject, float>? _position;

    /// <summary>0: the band runs along world x (from the screen width); 1: along world y (from the height).</summary>
    protected abstract int Axis { get; }

    protected void SetBand(Transform scale)
    {
        scaleTransform = scale;
        var half = (Axis == 0 ? Screen.width : Screen.height) / 2;
        edge = new Vector2(LimitOffset.x - half, LimitOffset.y + half);
    }

    public void AddItem(GameObject item, GameObject child) => ItemCuller.AddItem(items, itemChilds, item, child);

    public void Clear()
    {
        items.Clear();
        itemChilds.Clear();
    }

    public void SetData(List<GameObject> items, List<GameObject> itemChilds)
    {
        this.items = items;
        this.itemChilds = itemChilds;
    }

    protected void CullPass()
    {
        // The pages scale by y and the lists by x, as the screens were tuned; the canvases scale uniformly anyway.
        var scale = scaleTransform != null ? scaleTransform.localScale[1 - Axis] : 1f;
        ItemCuller.Cull(items, itemChilds, _position ??= item => item.transform.position[Axis] + checkOffset, edge.x * scale, edge.y * scale);
    }
}
