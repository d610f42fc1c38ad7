using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;

namespace Vendrix.Battle;

/// <summary>
/// The battle unit, a behaviour on a pooled model. This file holds what the registry and the combat formulas
/// read, and the clean-up that takes the unit out of the registry; life, look, buffs and components live in the
/// unit's other files.
/// </summary>
public partial class Unit : Behaviour
{
    /// <summary>The running unit number handed out by the registry at every initialisation.</summary>
    public int ID { get; internal set; }

    /// <summary>The side, set by the initialisation.</summary>
    public UnitType UnitType { get; internal set; }

    /// <summary>The renderers that take materials and tints; the registry's centre point reads the first.</summary>
    public Renderer[] meshRenderers = Array.Empty<Renderer>();

    public int uId;
    public bool isSummoner;

    /// <summary>The member index within the card's group: the index into the card's HPs.</summary>
    public int groupIndex;

    public FightUnit? fightUnit;
    public UnitProperty unitProperty = new();
    public int GroupID;
    public bool dead;

    MonsterData? _monsterData;

    /// <summary>The unit's monster row.</summary>
    public MonsterData? MonsterData => _monsterData;

    public FightUnit? FightUnit => fightUnit;

    public UnitProperty UnitProperty => unitProperty;

    public int UId => uId;

    public bool IsSummoner => isSummoner;

    public void SetMonsData(MonsterData? data) => _monsterData = data;

    /// <summary>The ground position: world x and z.</summary>
    public Vector2 PosV2
    {
        get
        {
            var p = transform.position;
            return new Vector2(p.x, p.z);
        }
    }

    /// <summary>The unit's object is inactive, or it is marked dead.</summary>
    public bool Dead => !gameObject.activeSelf || dead;

    /// <summary>
    /// Ends what the unit runs and marks it dead; with <paramref name="removeRoomdata"/> it also leaves the registry.
    /// </summary>
    public void ClearData(bool removeRoomdata)
    {
        ClearRuntime();
        dead = true;
        if (removeRoomdata)
        {
            var registry = RoomDataManager.Ins;
            if (registry) registry!.DeleteUnit(this);
        }
    }

    /// <summary>Clears the unit, sends its model back to the pool under its object name and recycles its HP bar.</summary>
    public void UnitDestroy(bool deleteRoomData)
    {
        ClearData(deleteRoomData);
        var pool = GamePool.Ins;
        if (pool) pool!.RecycleGO(gameObject.name, transform, false);
        else gameObject.SetActive(false);
        ReleaseHud();
    }

    /// <summary>Redraws the HP bar, when the unit has one.</summary>
    public void UpdateHpUI(bool needShine) => RefreshHpBar(needShine);

    /// <summary>The HP bar's redraw: filled by the unit's HUD part.</summary>
    partial void RefreshHpBar(bool needShine);

    /// <summary>Buffs, components, navigation, skills, target, AI and state counters: filled by the unit's life.</summary>
    partial void ClearRuntime();

    /// <summary>The HP bar's recycling: filled by the unit's HUD part.</summary>
    partial void ReleaseHud();
}
