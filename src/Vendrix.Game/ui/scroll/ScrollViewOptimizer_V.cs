using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.UI.Scroll;

/// <summary>
/// Switches off the drawn content of a vertical list's items while they are off screen (world y). Instances take
/// turns, one frame in three each, by the phase they got when initialised.
/// </summary>
public class ScrollViewOptimizer_V : Behaviour
{
    public static int indexAdd = -1;

    [NotCloned] public List<GameObject> items = new();
    [NotCloned] public List<GameObject> itemChilds = new();
    public Vector2 edge;
    public float checkOffset;
    public int index;
    public Vector2 LimitOffset;
    public Transform? scaleTransform;

    public void Init(Transform scale)
    {
        Clear();
        scaleTransform = scale;
        edge = new Vector2(LimitOffset.x - Screen.height / 2, LimitOffset.y + Screen.height / 2);
        indexAdd = (indexAdd + 1) % 3;
        index = indexAdd;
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
        if (EngineTime.frameCount % 3 != index) return;
        var scale = scaleTransform != null ? scaleTransform.localScale.x : 1f;
        ItemCuller.Cull(items, itemChilds, item => item.transform.position.y + checkOffset, edge.x * scale, edge.y * scale);
    }

    internal static void ResetForTests() => indexAdd = -1;
}
