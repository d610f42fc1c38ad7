using Vendrix.Assets.Art;
using Vendrix.Battle;
using Vendrix.DevTools.VirtualFight;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Scenes;
using Vendrix.Framework;
using Vendrix.Skills.Runtime;

namespace Vendrix.Assets.Scenes;

/// <summary>
/// The virtual fight (develop mode only): a camera over the field, the scene timers, the pool, the unit registry and
/// the skill runtime without a battle mode, ground and walls, the walk area, the skills' bounds, and the driver
/// with the root its units stand under. No fight scene UI: the units' deaths reach the driver by the event bus.
/// </summary>
public static class VirtualFightScene
{
    public const string Name = "VirtualFight";

    /// <summary>Where the squads stand and fight: the enemies come from -x, the own squads from the middle and +z.</summary>
    public static readonly Vector3 FieldCentre = new(-12f, 0f, 0f);
    public static readonly Vector3 FieldSize = new(36f, 1f, 30f);

    [SceneBuilder(Name, DevelopOnly = true)]
    public static void Build()
    {
        var camera = Placeholder.MainCamera(FieldCentre + new Vector3(20f, 27f, 0f), FieldCentre, Palette.Well);
        camera.fieldOfView = 50f;
        camera.farClipPlane = 300f;
        new GameObject("TimerSystem").AddComponent<TimerSystem>();
        var pool = new GameObject("GamePool");
        var stay = new GameObject("PoolObjStay");
        stay.transform.SetParent(pool.transform, false);
        pool.AddComponent<GamePool>().PoolObjStay = stay.transform;

        var field = new GameObject("VirtualField");
        var ground = Placeholder.Shape(PrimitiveKind.Cube, "Ground", field, new Vector3(0f, -0.65f, 0f), new Vector3(90f, 0.1f, 60f), new Color(0.24f, 0.3f, 0.26f, 1f));
        ground.gameObject.layer = LayerMask.NameToLayer("Ground");
        ground.gameObject.AddComponent<BoxCollider>();
        LevelScenes.Walls(field);
        var walk = new GameObject("WalkArea").AddComponent<WalkArea>();
        walk.center = FieldCentre;
        walk.area = new Vector3(FieldSize.x, 0f, FieldSize.z);
        var bounds = new GameObject("MapBoundManager");
        bounds.transform.position = FieldCentre;
        bounds.transform.localScale = FieldSize;
        bounds.AddComponent<MapBoundManager>();

        var driver = new GameObject(nameof(TestVirtualFight));
        driver.AddComponent<RoomDataManager>();
        driver.AddComponent<SkillComponentManager>();
        var fight = driver.AddComponent<TestVirtualFight>();
        fight.UnitRoot = new GameObject("UnitRoot");
    }
}
