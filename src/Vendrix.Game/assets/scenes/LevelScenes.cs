using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Scenes;

namespace Vendrix.Assets.Scenes;

/// <summary>
/// The level scenes loaded beside the battle scene, "S1" to "S13", in placeholder form: a camera root (the
/// battle camera adaptation looks for a root named with "Camera") and a ground tinted by the level's number.
/// </summary>
public static class LevelScenes
{
    [SceneBuilder("S1")] public static void S1() => Build("S1");
    [SceneBuilder("S2")] public static void S2() => Build("S2");
    [SceneBuilder("S3")] public static void S3() => Build("S3");
    [SceneBuilder("S4")] public static void S4() => Build("S4");
    [SceneBuilder("S5")] public static void S5() => Build("S5");
    [SceneBuilder("S6")] public static void S6() => Build("S6");
    [SceneBuilder("S7")] public static void S7() => Build("S7");
    [SceneBuilder("S8")] public static void S8() => Build("S8");
    [SceneBuilder("S9")] public static void S9() => Build("S9");
    [SceneBuilder("S10")] public static void S10() => Build("S10");
    [SceneBuilder("S11")] public static void S11() => Build("S11");
    [SceneBuilder("S12")] public static void S12() => Build("S12");
    [SceneBuilder("S13")] public static void S13() => Build("S13");

    static void Build(string name)
    {
        // The battle scene's own camera draws; this one is kept off for the camera adaptation to find.
        var camera = new GameObject("Level Camera").AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = 22f;
        camera.enabled = false;
        var number = int.TryParse(name.TrimStart('S'), out var n) ? n : 0;
        var hue = number / 13f;
        var root = new GameObject("Level " + name);
        Placeholder.Shape(PrimitiveKind.Plane, "Ground", root, new Vector3(0f, -0.61f, 0f), Vector3.one,
            new Color(0.2f + 0.15f * hue, 0.28f, 0.22f + 0.1f * (1f - hue), 1f));
    }
}
