/*
 * Builds a scene from nothing: a camera above and behind the origin, a ground plane, three
 * coloured primitives and two world-space captions. Build creates the camera first, then a root
 * object under which Shape and Text hang the rest. The transforms that Shape returns for the cube,
 * sphere and prism go into the list of the StandInShow on that root, which turns them.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Scenes;

namespace Vendrix.Assets.Scenes;

/// <summary>A small scene shown until the real start-up scene exists: a title and a few turning shapes.</summary>
public static class StandInScene
{
    [SceneBuilder("StartGame", 0)]
    public static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.12f, 0.13f, 0.17f, 1f);
        cameraObject.transform.position = new Vector3(0, 3, -8);
        cameraObject.transform.LookAt(Vector3.zero);

        var root = new GameObject("StandIn");
        var show = root.AddComponent<StandInShow>();
        // The returned transform is dropped, not added to shapes, so the ground stays still while
        // the others turn.
        Shape(PrimitiveKind.Plane, "Ground", root, new Vector3(0, -1, 0), Vector3.one, new Color(0.25f, 0.3f, 0.28f, 1f));
        show.shapes.Add(Shape(PrimitiveKind.Cube, "Cube", root, new Vector3(-1.7f, 0, 0), Vector3.one, new Color(0.31f, 0.55f, 0.9f, 1f)));
        show.shapes.Add(Shape(PrimitiveKind.Sphere, "Sphere", root, Vector3.zero, Vector3.one * 1.2f, new Color(0.93f, 0.75f, 0.3f, 1f)));
        show.shapes.Add(Shape(PrimitiveKind.HexPrism, "Hex", root, new Vector3(1.7f, 0, 0), new Vector3(1.1f, 0.5f, 1.2f), new Color(0.85f, 0.35f, 0.35f, 1f)));

        Text(root, "VENDRIX", new Vector3(0, 2.4f, 0), 0.7f, Color.white);
        Text(root, "loading the first scene...", new Vector3(0, -0.55f, -4.2f), 0.14f, new Color(0.8f, 0.82f, 0.88f, 1f));
    }

    static Transform Shape(PrimitiveKind kind, string name, GameObject root, Vector3 position, Vector3 scale, Color color)
    {
        var go = Primitives.Create(kind, name, withCollider: false);
        go.transform.SetParent(root.transform, false);
        go.transform.localPosition = position;
        go.transform.localScale = scale;
        // A new material per call, so setting one shape's colour cannot tint another.
        go.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Standard) { name = name, baseColor = color };
        return go.transform;
    }

    static void Text(GameObject root, string text, Vector3 position, float size, Color color)
    {
        var go = new GameObject("Title " + text);
        go.transform.SetParent(root.transform, false);
        // The root stays at the origin unrotated, so this local position equals the world position
        // from which the rotation subtracts the camera's (0, 3, -8); move the camera in Build and
        // that vector must follow.
        go.transform.localPosition = position;
        // Face the camera: the text plane is read from its -z side.
        go.transform.rotation = Quaternion.LookRotation(position - new Vector3(0, 3, -8));
        var label = go.AddComponent<WorldText>();
        label.text = text;
        label.size = size;
        label.color = color;
    }
}
