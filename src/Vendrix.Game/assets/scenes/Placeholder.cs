using Vendrix.Assets.Art;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.UI.Adapt;

namespace Vendrix.Assets.Scenes;

/// <summary>Small builders shared by the scenes' stand-in contents: cameras, shapes, screen canvases, panels, labels.</summary>
internal static class Placeholder
{
    /// <summary>Reference pixels of a label's band per pixel of its text size, so descenders and a wrapped line fit.</summary>
    const float LineBand = 1.5f;

    /// <summary>Side margin of labels, in reference pixels.</summary>
    public const float LabelInset = 48f;

    /// <summary>An empty object filling <paramref name="parent"/>, to group and switch parts of a screen.</summary>
    /// <summary>A flat, square-cornered bar for the screen's top and bottom edges.</summary>
    public static readonly PanelStyle EdgeBar = new(null, Palette.Header);

    public static GameObject Child(GameObject parent, string name)
    {
        var node = Ui.Root(name);
        node.rect.SetParent(parent.transform, false);
        return node.go;
    }

    /// <summary>An overlay canvas at the reference resolution that follows the screen-shape rule.</summary>
    public static UiNode Canvas(string name, int sortingOrder)
    {
        var node = Ui.Canvas(name, sortingOrder);
        node.go.AddComponent<SetCanvasMatch>();
        return node;
    }

    /// <summary>A panel between normalised anchors of <paramref name="parent"/> (0,0 bottom-left, 1,1 top-right).</summary>
    public static Image Image(GameObject parent, string name, PanelStyle style, Vector2 min, Vector2 max)
    {
        var node = Ui.Panel(name, style).Raycast(false);
        node.rect.SetParent(parent.transform, false);
        node.rect.anchorMin = min;
        node.rect.anchorMax = max;
        node.rect.offsetMin = Vector2.zero;
        node.rect.offsetMax = Vector2.zero;
        return node.go.GetComponent<Image>()!;
    }

    /// <summary>A label across the parent's width, centred on the normalised height <paramref name="y"/>; long texts wrap.</summary>
    public static Text Label(GameObject parent, string name, string text, float y, TextStyle style, int lines = 1, float inset = LabelInset)
    {
        var node = Ui.Label(name, style, text).Band(y, style.Size * (LineBand + (lines - 1) * 1.2f), inset);
        node.rect.pivot = new Vector2(0.5f, 0.5f);
        node.rect.SetParent(parent.transform, false);
        return node.go.GetComponent<Text>()!;
    }

    /// <summary>The scene's main camera, looking at <paramref name="target"/>, with its blur switched off.</summary>
    public static Camera MainCamera(Vector3 position, Vector3 target, Color background)
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = background;
        go.transform.position = position;
        go.transform.LookAt(target);
        go.AddComponent<BlurOptimized>().enabled = false;
        return camera;
    }

    /// <summary>A coloured primitive without collider under <paramref name="parent"/>.</summary>
    public static Transform Shape(PrimitiveKind kind, string name, GameObject parent, Vector3 position, Vector3 scale, Color color)
    {
        var go = Primitives.Create(kind, name, withCollider: false);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = position;
        go.transform.localScale = scale;
        go.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Standard) { name = name, baseColor = color };
        return go.transform;
    }
}
