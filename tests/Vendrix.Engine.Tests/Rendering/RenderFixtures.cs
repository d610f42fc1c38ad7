/*
 * Sets up scenes for the rendering tests and reads back what was drawn. A test starts an engine,
 * builds objects with the Make methods, usually steps a frame, and then looks up commands by
 * camera and renderer. The lookups go through RenderWorld.Current, so they see the world current
 * at the time of the call.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;

namespace Vendrix.Engine.Tests.Rendering;

/// <summary>Small builders for cameras and shapes, and a reader of the recorded draw list.</summary>
internal static class RenderFixtures
{
    public static Camera MakeCamera(Vector3 position, Quaternion rotation, bool orthographic = false, float size = 5f, float fov = 60f,
        string tag = "Untagged", float depth = 0f)
    {
        var go = new GameObject("Camera") { tag = tag };
        go.transform.SetPositionAndRotation(position, rotation);
        var camera = go.AddComponent<Camera>();
        camera.orthographic = orthographic;
        camera.orthographicSize = size;
        camera.fieldOfView = fov;
        camera.depth = depth;
        return camera;
    }

    public static MeshRenderer MakeShape(PrimitiveKind kind, Vector3 position, Material? material = null, float scale = 1f)
    {
        var go = Primitives.Create(kind, kind.ToString(), withCollider: false);
        go.transform.position = position;
        go.transform.localScale = Vector3.one * scale;
        var r = go.GetComponent<MeshRenderer>()!;
        // With no material given, the shape keeps whatever Primitives.Create put on it.
        if (material is not null) r.sharedMaterial = material;
        return r;
    }

    public static Material Fade(string name = "fade") => new(ShaderNames.UnlitAlphaWithFade) { name = name };

    /// <summary>The commands of the camera's pass in the last built frame, in draw order.</summary>
    public static IReadOnlyList<DrawCommand> CommandsOf(Camera camera)
        => RenderWorld.Current.DrawList.PassOf(camera)?.Commands ?? Array.Empty<DrawCommand>();

    /// <summary>
    /// Single throws unless exactly one command comes from this renderer, so a test fails here if
    /// it was not drawn or was drawn twice. To check that something is absent, use CommandsOf,
    /// which gives an empty list for a camera without a pass.
    /// </summary>
    public static DrawCommand CommandOf(Camera camera, Renderer renderer)
        => CommandsOf(camera).Single(c => ReferenceEquals(c.Source, renderer));
}
