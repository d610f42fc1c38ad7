using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Colliders;
using UnitAdvancePropertyType = Vendrix.Data.Records.UnitAdvancePropertyType;

namespace Vendrix.Framework;

/// <summary>Putting units on the battlefield: summons and revives, and switching a unit's behaviour on and off.</summary>
public static partial class CommonFunction
{
    /// <summary>Borrows a prefab from the pool, parents it and returns its component of the type asked.</summary>
    public static T? InstantiateMono<T>(string resName, Transform? parent) where T : class
    {
        var pool = GamePool.Ins;
        if (!pool) return null;
        var go = pool!.GetGO(resName, true, GamePool.PoolType.Prefab);
        if (go == null) return null;
        go.transform.SetParent(parent, false);
        go.transform.localScale = Vector3.one;
        return go.GetComponent<T>();
    }

    /// <summary>
    /// Borrows an effect from the pool at a point and gives it back after <paramref name="lifeMs"/> of wall-clock time
    /// (a scene timer, so it also returns while the game is paused). None when there is no pool or no such effect.
    /// </summary>
    public static GameObject? BorrowEffect(string name, Vector3 position, int lifeMs)
    {
        // The skills' take and timed return: a late return leaves alone an effect that went back before it.
        var fx = SkillFx.Take(name, true);
        if (fx == null) return null;
        fx.transform.position = position;
        SkillFx.RecycleLater(fx, lifeMs);
        return fx;
    }

    /// <summary>
    /// One unit of a new card (not part of the run record) at a point: enabled at once or left disabled. None, with a
    /// log, when the monster has no row or no model.
    /// </summary>
    public static Unit? SummonSpawnUnit(UnitType unitType, int monID, int star, int level, Vector3 tarpos, float yEuler,
        bool needEnable, float rate, Dictionary<UnitAdvancePropertyType, float>? advancePropertys, bool isSummoner)
    {
        var unit = SpawnUnitModel(monID, tarpos, yEuler);
        if (unit == null) return null;
        var card = new FightUnit(monID, star, level, CardType.Monster);
        if (advancePropertys != null)
            foreach (var (type, value) in advancePropertys) card.SetAdvancePropertyValue(type, value);
        unit.Init(card, unitType, rate, isSummoner, 0);
        if (needEnable) EnableUnit(unit);
        else DisableUnit(unit);
        return unit;
    }

    /// <summary>The model of a monster from the pool under the battle mode, at a point facing a yaw; none with a log.</summary>
    internal static Unit? SpawnUnitModel(int monID, Vector3 position, float yEuler)
    {
        var row = RefMonsterList.Instance.Get(monID);
        if (row == null)
        {
            Log.Error("召唤的怪物没有配置，不生成: " + monID);
            return null;
        }
        var pool = GamePool.Ins;
        if (!pool) return null;
        var go = pool!.GetGO(row.ResName, true, GamePool.PoolType.Model);
        if (go == null) return null;
        var unit = go.GetComponent<Unit>();
        if (unit == null)
        {
            Log.Error("模型上没有 Unit: " + row.ResName);
            pool.RecycleGO(go.name, go.transform, false);
            return null;
        }
        var mode = GameMode_Base.Ins;
        go.transform.SetParent(mode ? mode!.transform : null, true);
        go.transform.localScale = Vector3.one;
        go.transform.position = position;
        go.transform.rotation = Quaternion.Euler(0f, yEuler, 0f);
        return unit;
    }

    /// <summary>Starts a unit for battle: behaviour on, skills, AI and buffs, agent and collider on, its sound and "idle".</summary>
    public static void EnableUnit(Unit unit)
    {
        if (!unit) return;
        unit.enabled = true;
        unit.UnitStart();
        if (unit.agent) unit.agent!.enabled = true;
        if (unit.baseCollider) unit.baseCollider!.enabled = true;
        if (unit.source) unit.source!.Play();
        if (unit.animator) unit.animator!.Play("idle");
    }

    /// <summary>Stands a unit's object down: behaviour, agent and collider off, then "idle".</summary>
    public static void DisableUnit(GameObject go)
    {
        if (!go) return;
        var unit = go.GetComponent<Unit>();
        if (unit == null) return;
        unit.enabled = false;
        if (unit.agent) unit.agent!.enabled = false;
        if (unit.baseCollider) unit.baseCollider!.enabled = false;
        if (unit.animator) unit.animator!.Play("idle");
    }

    /// <summary>Stands a unit down: "idle" first, then behaviour, agent and collider off.</summary>
    public static void DisableUnit(Unit unit)
    {
        if (!unit) return;
        if (unit.animator) unit.animator!.Play("idle");
        unit.enabled = false;
        if (unit.agent) unit.agent!.enabled = false;
        if (unit.baseCollider) unit.baseCollider!.enabled = false;
    }

    public static void SetObjActive(GameObject? go, bool active)
    {
        if (go) go!.SetActive(active);
    }
}
