using Vendrix.Engine.Core;

namespace Vendrix.Engine.UI;

/// <summary>What the list and grid stand-ins share: templates, making and reusing item objects, placing them in the content.</summary>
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

    public static void HideTemplates(List<GameObject> templates)
    {
        foreach (var t in templates)
            if (t != null) t.SetActive(false);
    }

    /// <summary>
    /// An item object made from a template (the first when <paramref name="templateName"/> is null), reused from the
    /// pool when one made from that template is free. A fresh object is handed to <paramref name="adopt"/> with its
    /// template's name.
    /// </summary>
    public static T NewItem<T>(List<GameObject> templates, List<T> pool, string? templateName, string blankName,
        RectTransform? content, Transform owner, Func<T, string> madeFrom, Action<T, string> adopt) where T : Component, new()
    {
        var template = PickTemplate(templates, templateName);
        var name = template == null ? "" : template.name;
        var reused = TakeFromPool(pool, i => madeFrom(i) == name);
        if (reused != null) return reused;
        var go = template == null
            ? new GameObject(blankName, typeof(RectTransform))
            : EngineObject.Instantiate(template, content == null ? owner : content);
        if (template == null && content != null) go.transform.SetParent(content, false);
        var item = go.GetComponent<T>();
        if (item == null) item = go.AddComponent<T>();
        adopt(item, name);
        return item;
    }

    /// <summary>Offers every shown item back for reuse before the callback is asked again.</summary>
    public static void Recycle<T>(List<T> shown, List<T> pool)
    {
        pool.AddRange(shown);
        shown.Clear();
    }

    public static void HideSpares<T>(List<T> pool) where T : Component
    {
        foreach (var spare in pool)
            if (spare != null) spare.gameObject.SetActive(false);
    }

    /// <summary>Shows an item as the next child of the content.</summary>
    public static void ShowInContent(Component item, RectTransform rt, RectTransform content)
    {
        item.gameObject.SetActive(true);
        if (rt.ParentUnchecked != content) rt.SetParent(content, false);
        rt.SetAsLastSibling();
    }
}
