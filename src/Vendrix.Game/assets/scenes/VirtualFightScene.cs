using Vendrix.Battle;
using Vendrix.DevTools.VirtualFight;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Scenes;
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
        DevField.Lay(FieldCentre, FieldSize, new Vector3(20f, 27f, 0f));

        var driver = new GameObject(nameof(TestVirtualFight));
        driver.AddComponent<RoomDataManager>();
        driver.AddComponent<SkillComponentManager>();
        var fight = driver.AddComponent<TestVirtualFight>();
        fight.UnitRoot = new GameObject("UnitRoot");
    }
}
