using Vendrix.Engine.Core;

namespace Vendrix.Engine.UI;

/// <summary>What the list and grid stand-ins share: template choice and the pool of free item objects.</summary>
internal static class LoopViews
{
    public static GameObject? PickTemplate(List<GameObject> templates, string? name)
    {
        foreach (var t in templates)
            if (t != null && (name is null || t.name == name)) return t;
        return null;
    }

    public static T? TakeFromPool<T>(List<T> pool, Func<T, bool> fits) where T : Component
    {
        for (var i = 0; i < pool.Count; i++)
        {
            var item = pool[i];
            if (item == null)
            {
                pool.RemoveAt(i--);
                continue;
            }
            if (!fits(item)) continue;
            pool.RemoveAt(i);
            return item;
        }
        return null;
    }
}
