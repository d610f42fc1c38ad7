using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Rendering;

namespace Vendrix.Framework;

/// <summary>
/// Null-safe helpers on components and scene objects: a missing or destroyed target is ignored, except by the
/// chaining transform setters, which expect a live component.
/// </summary>
public static class Extensions
{
    public static void SetVisible(this GameObject? go, bool visible)
    {
        if (go) go!.SetActive(visible);
    }

    public static void SetVisible(this Transform? node, bool visible)
    {
        if (node) node!.gameObject.SetActive(visible);
    }

    public static void SetVisible(this Behaviour? behaviour, bool visible)
    {
        if (behaviour) behaviour!.gameObject.SetActive(visible);
    }

    public static void SetEnable(this Behaviour? behaviour, bool enable)
    {
        if (behaviour) behaviour!.enabled = enable;
    }

    public static T SetLocalPosition<T>(this T component, Vector3 position) where T : Component
    {
        component.transform.localPosition = position;
        return component;
    }

    public static T SetLocalScale<T>(this T component, Vector3 scale) where T : Component
    {
        component.transform.localScale = scale;
        return component;
    }

    public static T SetLocalEulerAngles<T>(this T component, Vector3 angles) where T : Component
    {
        component.transform.localEulerAngles = angles;
        return component;
    }

    public static T SetLocalRotation<T>(this T component, Quaternion rotation) where T : Component
    {
        component.transform.localRotation = rotation;
        return component;
    }

    public static T SetParent<T>(this T component, Transform? parent, bool worldPositionStays) where T : Component
    {
        component.transform.SetParent(parent, worldPositionStays);
        return component;
    }

    /// <summary>The object's T, added when it has none; null for a missing object.</summary>
    public static T? FindComponent<T>(this GameObject? go) where T : Component, new()
    {
        if (!go) return null;
        var found = go!.GetComponent<T>();
        return found != null ? found : go.AddComponent<T>();
    }

    public static T? FindComponent<T>(this Component? component) where T : Component, new()
        => component ? component!.gameObject.FindComponent<T>() : null;

    /// <summary>
    /// On a phone-shaped screen, scales the orthographic size so a screen taller than 9:16 shows the same width;
    /// a tablet keeps it.
    /// </summary>
    public static void AdaptOrthographicSize(this Camera? camera)
    {
        if (!camera || FrameworkLinks.IsPad() || Screen.width <= 0) return;
        camera!.orthographicSize *= 0.5625f / Screen.width * Screen.height;
    }
}
