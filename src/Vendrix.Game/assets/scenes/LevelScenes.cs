using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Scenes;

namespace Vendrix.Assets.Scenes;

/// <summary>
/// The level scenes loaded beside the battle scene, "S1" to "S13": a camera root (the battle camera adaptation
/// looks for a root named with "Camera"), a "Ground" on its layer tinted by the level's number, "Wall"s around the
/// field, the walk area of strolling units and the skills' bounds box over both grids.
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

    /// <summary>Over both grids (x -20 to 17, z -10.5 to 10.5 once the margin is off), nothing beyond.</summary>
    public static readonly Vector3 BoundsCentre = new(-1.5f, 0f, 0f);
    public static readonly Vector3 BoundsSize = new(38f, 1f, 22f);

    const float WallReach = 30f;

    internal static void Walls(GameObject root)
    {
        var colour = new Color(0.3f, 0.3f, 0.36f, 1f);
        Wall(root, "Wall N", new Vector3(0f, 1f, WallReach / 2f + 1f), new Vector3(WallReach * 2f, 2f, 1f), colour);
        Wall(root, "Wall S", new Vector3(0f, 1f, -WallReach / 2f - 1f), new Vector3(WallReach * 2f, 2f, 1f), colour);
        Wall(root, "Wall E", new Vector3(WallReach, 1f, 0f), new Vector3(1f, 2f, WallReach + 2f), colour);
        Wall(root, "Wall W", new Vector3(-WallReach, 1f, 0f), new Vector3(1f, 2f, WallReach + 2f), colour);
    }

    static void Wall(GameObject root, string name, Vector3 at, Vector3 size, Color colour)
    {
        var wall = Placeholder.Shape(PrimitiveKind.Cube, name, root, at, size, colour);
        wall.gameObject.layer = LayerMask.NameToLayer("Wall");
        wall.gameObject.AddComponent<BoxCollider>();
    }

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
        var ground = Placeholder.Shape(PrimitiveKind.Cube, "Ground", root, new Vector3(0f, -0.65f, 0f), new Vector3(90f, 0.1f, 60f),
            new Color(0.2f + 0.15f * hue, 0.28f, 0.22f + 0.1f * (1f - hue), 1f));
        ground.gameObject.layer = LayerMask.NameToLayer("Ground");
        ground.gameObject.AddComponent<BoxCollider>();
        Walls(root);
        var walk = new GameObject("WalkArea").AddComponent<WalkArea>();
        walk.center = new Vector3(-1.5f, 0f, 0f);
        walk.area = new Vector3(BoundsSize.x, 0f, BoundsSize.z);
        var bounds = new GameObject("MapBoundManager");
        bounds.transform.position = BoundsCentre;
        bounds.transform.localScale = BoundsSize;
        bounds.AddComponent<MapBoundManager>();
    }
}
