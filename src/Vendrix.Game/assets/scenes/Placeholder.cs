using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Framework;

namespace Vendrix.Assets.Scenes;

/// <summary>Small builders shared by the scenes' stand-in contents: cameras, shapes, full-screen panels, labels.</summary>
internal static class Placeholder
{
    public static readonly Color Backdrop = new(0.08f, 0.09f, 0.12f, 1f);
    public static readonly Color Band = new(0.13f, 0.15f, 0.2f, 0.94f);
    public static readonly Color Accent = new(0.93f, 0.75f, 0.3f, 1f);
    public static readonly Color Body = new(0.82f, 0.84f, 0.9f, 1f);
    public static readonly Color Faint = new(0.55f, 0.58f, 0.66f, 1f);

    public static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    public static StandInImage Image(GameObject parent, string name, Color color, Vector2 min, Vector2 max, int order)
    {
        var image = Child(parent, name).AddComponent<StandInImage>();
        image.color = color;
        image.anchorMin = min;
        image.anchorMax = max;
        image.sortingOrder = order;
        return image;
    }

    public static StandInText Label(GameObject parent, string name, string text, Vector2 anchor, float size, Color color, int order, bool centered = true)
    {
        var label = Child(parent, name).AddComponent<StandInText>();
        label.text = text;
        label.anchor = anchor;
        label.size = size;
        label.color = color;
        label.sortingOrder = order;
        label.centered = centered;
        return label;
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
