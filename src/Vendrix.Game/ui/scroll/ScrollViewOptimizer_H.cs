using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Scroll;

/// <summary>Switches off the drawn content of the pager's pages while they are off screen (world x).</summary>
public class ScrollViewOptimizer_H : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [NotCloned] public List<GameObject> items = new();
    [NotCloned] public List<GameObject> itemChilds = new();
    public Vector2 edge;
    public float checkOffset;
    public Vector2 LimitOffset;
    public Transform? scaleTransform;
    public ScrollRect? ScrollRect;

    public void Init(Transform scale)
    {
        scaleTransform = scale;
        edge = new Vector2(LimitOffset.x - Screen.width / 2, LimitOffset.y + Screen.width / 2);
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

    public override void Update()
    {
        var scale = scaleTransform != null ? scaleTransform.localScale.y : 1f;
        ItemCuller.Cull(items, itemChilds, item => item.transform.position.x + checkOffset, edge.x * scale, edge.y * scale);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnEndDrag(PointerEventData eventData)
    {
    }
}
