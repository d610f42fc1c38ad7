using Vendrix.Battle;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Framework;
using EngineObject = Vendrix.Engine.Core.EngineObject;
using Vendrix.Skills.Model;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Parts;

/// <summary>What the summon parts share: the spots around a centre, the spawn (pushed out or in place) and the levels.</summary>
internal static class Summons
{
    public const int SearchRings = 20;
    public const float PushTime = 0.5f;
    public const float PushedYaw = -90f;
    public const float CallYaw = -90f;

    static readonly Vector3[] Hexagon =
    {
        new(2f, 0f, 0f), new(-2f, 0f, 0f), new(1f, 0f, 1.732f), new(-1f, 0f, -1.732f), new(1f, 0f, -1.732f), new(-1f, 0f, 1.732f),
    };

    /// <summary>Six spots on a hexagon of radius 2 around the centre, each moved to a free point.</summary>
    public static List<Vector3> HexagonSpots(Vector3 center, float radius)
    {
        var spots = new List<Vector3>(6);
        for (var i = 0; i < Hexagon.Length; i++) spots.Add(HexagonSpot(center, radius, i));
        return spots;
    }

    /// <summary>The six hexagon spots written into <paramref name="spots"/> (six long), in the same order.</summary>
    public static void HexagonSpots(Vector3 center, float radius, Span<Vector3> spots)
    {
        for (var i = 0; i < Hexagon.Length; i++) spots[i] = HexagonSpot(center, radius, i);
    }

    static Vector3 HexagonSpot(Vector3 center, float radius, int i) => CommonFunction.GetSavePoint(center + Hexagon[i], radius, SearchRings);

    /// <summary>Four spots 2 to the unit's right, left, front and back, each moved to a free point.</summary>
    public static List<Vector3> CrossSpots(Transform around, float radius)
    {
        var p = around.position;
        var right = around.right * 2f;
        var forward = around.forward * 2f;
        return new List<Vector3>
        {
            CommonFunction.GetSavePoint(p + right, radius, SearchRings),
            CommonFunction.GetSavePoint(p - right, radius, SearchRings),
            CommonFunction.GetSavePoint(p + forward, radius, SearchRings),
            CommonFunction.GetSavePoint(p - forward, radius, SearchRings),
        };
    }

    public static float Radius(MonsterData? row) => row == null ? 0.5f : row.NavRadius;

    /// <summary>
    /// One summon at its spot: pushed out from <paramref name="origin"/> in 0.5 s and enabled on arrival, or placed
    /// there enabled at once, facing <paramref name="yaw"/>.
    /// </summary>
    public static Unit? Spawn(UnitType side, int monsterId, int star, int level, Vector3 origin, Vector3 spot, float yaw, bool push, Unit? copyFrom)
    {
        var rate = copyFrom == null ? 1f : copyFrom.unitProperty.rate;
        var properties = copyFrom == null ? null : copyFrom.unitProperty.advancePropertys;
        if (!push) return CommonFunction.SummonSpawnUnit(side, monsterId, star, level, spot, yaw, true, rate, properties, true);
        var unit = CommonFunction.SummonSpawnUnit(side, monsterId, star, level, origin, PushedYaw, false, rate, properties, true);
        if (unit == null) return null;
        PushOut(unit, spot);
        return unit;
    }

    // A push that ends after the battle still enables its unit, as any arrival does.
    static void PushOut(Unit unit, Vector3 spot)
        => unit.transform.MoveTo(spot, PushTime).OnComplete(() => { if (unit) CommonFunction.EnableUnit(unit); });

    /// <summary>The level of a called unit: the caster card's, the cast's without a caster, the monster's first when 0.</summary>
    public static int CallLevel(SkillGroupBase group, int monsterId)
    {
        var caster = group.BelongUnit;
        var card = caster == null ? null : caster.fightUnit;
        var level = card != null ? card.Level : group.CurLv;
        if (level != 0) return level;
        var row = RefMonsterList.Instance.Get(monsterId);
        return row == null ? 1 : row.InitialLevel;
    }

    /// <summary>An effect made from its resource (not pooled) that destroys itself after a second.</summary>
    public static void ShowSummonFx(string name, Vector3 at)
    {
        if (string.IsNullOrEmpty(name)) return;
        var template = Resources.Load<GameObject>("Prefab/" + name);
        if (template == null)
        {
            DebugGame.LogError("缺乏资源" + name);
            return;
        }
        var go = EngineObject.Instantiate(template);
        go.transform.position = at + new Vector3(0f, 0.05f, 0f);
        var flag = go.GetComponent<DelayCloseFlag>();
        if (flag == null) flag = go.AddComponent<DelayCloseFlag>();
        flag.DelayTime = 1f;
        flag.DestroyWhenOver = true;
    }

    public static bool BattleOver => GameMode_Base.IsOver;

    public static bool BattleRunning
    {
        get
        {
            var mode = GameMode_Base.Ins;
            return mode != null && mode.battleState == BattleState.Running;
        }
    }
}
