/*
 * Builds the sample scene in code. Build sets up the camera first, since the texts are later
 * turned by its position, then calls Shape for the primitives and restyles three of the returned
 * renderers. The line, the effect, the two texts and the overlay component follow, and the camera
 * is returned so that a caller can clone it.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Rendering;

namespace Vendrix.Engine.Tests.Rendering;

/// <summary>
/// A lit perspective scene with every primitive, two of them tinted through property blocks, a line, world text,
/// a fading shape, an effect and a debug overlay label, the texts in Latin and CJK scripts: the picture to look at
/// when the world drawing changes.
/// </summary>
internal static class WorldSampleScene
{
    public static Camera Build()
    {
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.14f, 0.16f, 0.22f, 1f);
        cameraObject.transform.position = new Vector3(0, 4.5f, -10f);
        // Aims from the current position, so the position has to be set first. From height 4.5
        // down to 0.6 over a distance of 10, the view tilts down by about 21 degrees.
        cameraObject.transform.LookAt(new Vector3(0, 0.6f, 0));

        // The plane lies at y = 0 and many heights below are half of a shape's own height, so that
        // it stands on the floor: the unit cube sits at 0.5, the sphere scaled by 1.2 at 0.6, the
        // prism 0.5 high at 0.25. Change a scale and the matching y has to follow.
        Shape(PrimitiveKind.Plane, new Vector3(0, 0, 2), Quaternion.identity, new Vector3(1.4f, 1, 1), new Color(0.3f, 0.36f, 0.32f, 1f));
        Shape(PrimitiveKind.Cube, new Vector3(-4.5f, 0.5f, 0), Quaternion.Euler(0, 30, 0), Vector3.one, new Color(0.31f, 0.55f, 0.9f, 1f));
        // The material stays white; the red comes from the property block below.
        var sphere = Shape(PrimitiveKind.Sphere, new Vector3(-3f, 0.6f, 0), Quaternion.identity, Vector3.one * 1.2f, Color.white);
        Shape(PrimitiveKind.Cylinder, new Vector3(-1.5f, 0.75f, 0), Quaternion.identity, new Vector3(1f, 0.75f, 1f), new Color(0.55f, 0.75f, 0.45f, 1f));
        Shape(PrimitiveKind.Capsule, new Vector3(0f, 1f, 0), Quaternion.identity, Vector3.one, new Color(0.8f, 0.5f, 0.85f, 1f));
        var hex = Shape(PrimitiveKind.HexPrism, new Vector3(1.5f, 0.25f, 0), Quaternion.identity, new Vector3(1.3f, 0.5f, 1.3f), Color.white);
        Shape(PrimitiveKind.Quad, new Vector3(3f, 0.7f, 0), Quaternion.Euler(0, -20, 0), new Vector3(1.1f, 1.4f, 1f), new Color(0.95f, 0.6f, 0.3f, 1f));
        Shape(PrimitiveKind.Beam, new Vector3(4.2f, 0.3f, -1f), Quaternion.Euler(0, -25, 0), new Vector3(0.3f, 0.3f, 3f), new Color(0.9f, 0.9f, 0.95f, 1f));

        // Two shapes tinted through one block object, read-modify-write, as units do.
        var block = new MaterialPropertyBlock();
        sphere.GetPropertyBlock(block);
        block.SetColor(ShaderProperty.Color, new Color(0.9f, 0.25f, 0.25f, 1f));
        sphere.SetPropertyBlock(block);
        // The same block object is filled again and recoloured after the sphere received it. The
        // picture shows a red sphere beside a gold prism only if the later changes do not reach
        // the sphere.
        hex.GetPropertyBlock(block);
        block.SetColor(ShaderProperty.Color, new Color(0.95f, 0.78f, 0.25f, 1f));
        block.SetColor(ShaderProperty.ShineColor, new Color(50 / 255f, 50 / 255f, 50 / 255f, 1f));
        hex.SetPropertyBlock(block);

        var ghost = Shape(PrimitiveKind.Cube, new Vector3(1.5f, 1.6f, 2.5f), Quaternion.Euler(0, 45, 0), Vector3.one * 0.9f, Color.white);
        // Replaces the Standard material that Shape assigned. With an alpha of 0.45 the background
        // shows through the cube, which tests the blending.
        ghost.sharedMaterial = new Material(ShaderNames.UnlitAlphaWithFade) { name = "ghost", color = new Color(0.4f, 0.9f, 1f, 0.45f) };

        var line = new GameObject("Path").AddComponent<LineRenderer>();
        // A zigzag in front of the shapes, held 0.05 above the floor so that the plane does not
        // hide it or flicker through it.
        line.SetPositions(new[] { new Vector3(-5, 0.05f, -2), new Vector3(-2.5f, 0.05f, -1.2f), new Vector3(0, 0.05f, -2), new Vector3(2.5f, 0.05f, -1.2f), new Vector3(5, 0.05f, -2) });
        line.startWidth = line.endWidth = 0.12f;
        line.startColor = new Color(1f, 0.9f, 0.2f, 1f);
        line.endColor = new Color(1f, 0.4f, 0.2f, 1f);

        var fx = new GameObject("Ring").AddComponent<ParticleEffect>();
        fx.transform.position = new Vector3(-1.5f, 0.02f, 2.5f);
        fx.startSize = 2.5f;
        fx.startColor = new Color(0.4f, 0.8f, 1f, 1f);
        // Set by hand, because the window test draws after three ticks, 0.05 seconds in all, and
        // would not get this far by ticking.
        fx.time = 0.4f;

        var title = new GameObject("Title").AddComponent<WorldText>();
        title.transform.position = new Vector3(0, 3.2f, 1.5f);
        // Looks along the line from the camera to the text, (0, -1.3, 11.5), so the text faces the
        // viewer squarely. It reads the position, which therefore has to be set before.
        title.transform.rotation = Quaternion.LookRotation(title.transform.position - cameraObject.transform.position);
        title.text = "Vendrix world sample";
        title.size = 0.6f;
        title.color = new Color(1f, 1f, 1f, 1f);

        var scripts = new GameObject("Scripts").AddComponent<WorldText>();
        scripts.transform.position = new Vector3(0, 2.4f, 1.5f);
        // Shares the title's rotation to keep both lines parallel; aimed on its own, this lower
        // text would tilt about 4 degrees more.
        scripts.transform.rotation = title.transform.rotation;
        // Simplified and traditional characters and a colour tag in one string, so a missing glyph
        // or an unparsed tag shows in the picture.
        scripts.text = "世界文字 · 繁體字 · <color=#FFD36B>gold</color>";
        scripts.size = 0.5f;

        cameraObject.AddComponent<OverlaySample>();
        return camera;
    }

    /// <summary>A debug overlay label in both scripts, near the window's top-left corner.</summary>
    sealed class OverlaySample : Behaviour
    {
        public override void OnGui()
        {
            var overlay = GuiOverlay.Current;
            // Here y grows upwards: in a window 600 high the box runs from 556 to 592, which
            // leaves 8 pixels to the top edge. The label's y of 588 lies just inside it.
            overlay.Box(new Rect(8f, Screen.height - 44f, 360f, 36f), new Color(0f, 0f, 0f, 0.6f));
            overlay.Label("FPS 60 · 调试 · 調試", 16f, Screen.height - 12f, 22f, Color.white);
        }
    }

    /// <summary>
    /// Makes a new material for each shape, so changing one shape's shared material leaves the
    /// others as they are. The renderer is returned for callers that go on to tint it or swap its
    /// material.
    /// </summary>
    static MeshRenderer Shape(PrimitiveKind kind, Vector3 position, Quaternion rotation, Vector3 scale, Color color)
    {
        var go = Primitives.Create(kind, kind.ToString(), withCollider: false);
        go.transform.SetPositionAndRotation(position, rotation);
        go.transform.localScale = scale;
        var r = go.GetComponent<MeshRenderer>()!;
        r.sharedMaterial = new Material(Shader.Standard) { name = kind.ToString(), baseColor = color };
        return r;
    }
}
