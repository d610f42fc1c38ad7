using Vendrix.Engine.Core;

namespace Vendrix.UI.Scroll;

/// <summary>The culling pass shared by the list cullers: a child is on exactly while its item is inside the band.</summary>
internal static class ItemCuller
{
    /// <summary>Bounds inclusive: an item exactly on a bound counts as inside.</summary>
    public static void Cull(List<GameObject> items, List<GameObject> childs, Func<GameObject, float> position, float lower, float upper)
    {
        var n = Math.Min(items.Count, childs.Count);
        for (var i = 0; i < n; i++)
        {
            var item = items[i];
            var child = childs[i];
            if (item == null || child == null) continue;
            var p = position(item);
            var inside = p >= lower && p <= upper;
            if (child.activeSelf && !inside) child.SetActive(false);
            else if (!child.activeSelf && inside) child.SetActive(true);
        }
    }

    public static void AddItem(List<GameObject> items, List<GameObject> childs, GameObject item, GameObject child)
    {
        if (!items.Contains(item)) items.Add(item);
        if (!childs.Contains(child)) childs.Add(child);
    }
}
