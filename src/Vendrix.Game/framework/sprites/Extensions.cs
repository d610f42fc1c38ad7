using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;

namespace Vendrix.Framework;

/// <summary>
/// Null-safe helpers on components and scene objects: a missing or destroyed target is ignored, except by the
/// chaining transform setters, which expect a live component.
/// </summary>
public static partial class Extensions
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

    /// <summary>The sprite of the atlas "Atlas/" + pack, none for an empty name; the image shows only with a sprite.</summary>
    public static void SetSprite(this Image? image, string pack, string? name)
    {
        if (!image) return;
        image!.sprite = string.IsNullOrEmpty(name) ? null : SpriteLoader.Load(pack, name);
        image.enabled = image.sprite != null;
    }

    public static void SetColor(this Graphic? graphic, Color color)
    {
        if (graphic) graphic!.color = color;
    }

    /// <summary>
    /// A colour from RRGGBB (opaque) or RRGGBBAA hex text, no leading '#'. Any other text (from a table cell,
    /// say) leaves the colour as it was and is reported once.
    /// </summary>
    public static void SetColor(this Graphic? graphic, string hex)
    {
        if (!graphic) return;
        var digits = hex is { Length: >= 8 } ? 8 : 6;
        if (hex is null || hex.Length == 7 || !CommonFunction.TryHexBytes(hex, digits, out var b))
        {
            Log.Once(LogLevel.Warning, "setcolor:" + hex, $"not a colour: '{hex}'");
            return;
        }
        graphic!.color = new Color(b[0] / 255f, b[1] / 255f, b[2] / 255f, digits == 8 ? b[3] / 255f : 1f);
    }

    public static void SetTxt(this Text? label, string format, params object?[] args)
    {
        if (label) label!.text = args.Length == 0 ? format : Vendrix.Data.Tables.TextFormat.Apply(format, args, "label");
    }

    /// <summary>Lays the UI out under the node at once; nothing for a node that is not a UI rectangle.</summary>
    public static void ForceRebuildLayout(this Transform? node)
    {
        if (node && node is RectTransform rect) LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
    }
}
