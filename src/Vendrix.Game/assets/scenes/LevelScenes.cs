using Vendrix.Engine.Core;
using Vendrix.Engine.Scenes;

namespace Vendrix.Assets.Scenes;

/// <summary>
/// The level scenes loaded beside the battle scene, "S1" to "S13", in placeholder form: a camera root (the
/// battle camera adaptation looks for a root named with "Camera") and a ground.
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
        new GameObject("Level Camera");
        new GameObject("Ground").AddComponent<LevelGroundShow>().levelName = name;
    }
}
