using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Rendering;

namespace Vendrix.Battle;

/// <summary>
/// The running battle's units by side, and the process-wide id counters. One lives on the battle mode's object of
/// each fight scene; a second one destroys itself, and a destroyed one counts as absent.
/// </summary>
public partial class RoomDataManager : Behaviour
{
    static RoomDataManager? _ins;

    // Process-wide: battles keep counting, so ids never repeat within a launch.
    static int unitidnow = 1000000;
    static int groupidnow = 10000;
    static int cardidnow = 8000000;

    /// <summary>The order the side lists are concatenated in, everywhere.</summary>
    internal static readonly UnitType[] KeyOrder = { UnitType.Enemy, UnitType.Player, UnitType.ThirdSide };

    public readonly Dictionary<UnitType, List<Unit>> unitDic = new()
    {
        [UnitType.Enemy] = new List<Unit>(),
        [UnitType.Player] = new List<Unit>(),
        [UnitType.ThirdSide] = new List<Unit>(),
    };

    /// <summary>The shared registry; none when there is none or it was destroyed with its scene.</summary>
    public static RoomDataManager? Ins => _ins ? _ins : null;

    public static int UnitIDNow => ++unitidnow;
    public static int GroupIDNow => ++groupidnow;
    public static int CardIDNow => ++cardidnow;

    public override void Awake()
    {
        if (_ins && !ReferenceEquals(_ins, this))
        {
            Destroy(this);
            return;
        }
        _ins = this;
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(_ins, this)) _ins = null;
    }

    public void AddUnit(Unit unit)
    {
        var list = unitDic[unit.UnitType];
        if (list.Contains(unit))
        {
            Log.Error("重复添加" + unit.gameObject.name + ",请检查");
            return;
        }
        list.Add(unit);
    }

    public void DeleteUnit(Unit unit)
    {
        unitDic[unit.UnitType].Remove(unit);
    }

    /// <summary>Destroys every registered unit with removal, over a copy so the side lists may shrink meanwhile.</summary>
    public void ClearData()
    {
        foreach (var unit in GetAllUnitList())
        {
            if (unit) unit.UnitDestroy(true);
            else DeleteUnit(unit);
        }
    }

    public List<Unit> GetSameTypeUnitList(UnitType type) => new(unitDic[type]);

    public List<Unit> GetAllUnitList()
    {
        var all = new List<Unit>();
        foreach (var key in KeyOrder) all.AddRange(unitDic[key]);
        return all;
    }

    /// <summary>The units of every side but <paramref name="selfType"/>, in key order.</summary>
    public List<Unit> GetAtkTargetUnitList(UnitType selfType)
    {
        var all = new List<Unit>();
        foreach (var key in KeyOrder)
        {
            if (key != selfType) all.AddRange(unitDic[key]);
        }
        return all;
    }

    /// <summary>Player units whose card has this star and whose monster row has this id.</summary>
    public List<Unit> GetSameParamUnitList(int star, int monsid)
    {
        var found = new List<Unit>();
        foreach (var unit in unitDic[UnitType.Player])
        {
            var card = unit.fightUnit;
            var row = unit.MonsterData;
            if (card != null && row != null && card.Star == star && row.ID == monsid) found.Add(unit);
        }
        return found;
    }

    /// <summary>
    /// The units a skill of this target kind may hit, from the shared registry. <c>PlayerAll</c> and
    /// <c>ComputerAll</c> give the registry's own lists, not copies; an unknown kind gives none.
    /// </summary>
    public List<Unit>? GetUnitsByDamageTarget(UnitType selfType, SkillDamageTarget damageTarget)
    {
        var registry = Ins;
        if (registry == null) return null;
        return damageTarget switch
        {
            SkillDamageTarget.Enemy => registry.GetAtkTargetUnitList(selfType),
            SkillDamageTarget.SameSide => registry.GetSameTypeUnitList(selfType),
            SkillDamageTarget.All => registry.GetAllUnitList(),
            SkillDamageTarget.PlayerAll => registry.unitDic[UnitType.Player],
            SkillDamageTarget.ComputerAll => registry.unitDic[UnitType.Enemy],
            _ => null,
        };
    }

    /// <summary>
    /// Ground point at the centre of every registered unit's first renderer box. With no units x and z are not
    /// numbers; the battle camera then keeps its look-at point.
    /// </summary>
    public Vector3 GetUnitsCenterPoint()
    {
        // Every side in key order, as in the joined list, without building it (the camera asks every 20th frame).
        var sum = Vector3.zero;
        var boxes = 0;
        foreach (var key in KeyOrder) AddCentres(unitDic[key], ref sum, ref boxes);
        var grown = new Bounds(sum / boxes, Vector3.zero);
        foreach (var key in KeyOrder) Encapsulate(unitDic[key], ref grown);
        return GroundCentre(grown);
    }

    public Vector3 GetUnitsCenterPoint(List<Unit> units)
    {
        var sum = Vector3.zero;
        var boxes = 0;
        AddCentres(units, ref sum, ref boxes);
        var grown = new Bounds(sum / boxes, Vector3.zero);
        Encapsulate(units, ref grown);
        return GroundCentre(grown);
    }

    static void AddCentres(List<Unit> units, ref Vector3 sum, ref int boxes)
    {
        foreach (var unit in units)
        {
            if (!TryFirstBounds(unit, out var b)) continue;
            sum += b.center;
            boxes++;
        }
    }

    static void Encapsulate(List<Unit> units, ref Bounds grown)
    {
        foreach (var unit in units)
        {
            if (TryFirstBounds(unit, out var b)) grown.Encapsulate(b);
        }
    }

    static Vector3 GroundCentre(Bounds grown)
    {
        var c = grown.center;
        return new Vector3(c.x, 0f, c.z);
    }

    // A unit without a renderer has no box; it is left out rather than failing the whole centre.
    static bool TryFirstBounds(Unit unit, out Bounds bounds)
    {
        bounds = default;
        if (!unit || unit.meshRenderers.Length == 0) return false;
        var r = unit.meshRenderers[0];
        if (!r) return false;
        bounds = r.bounds;
        return true;
    }

    /// <summary>
    /// -1 when a registered unit (dead ones too) stands near the viewport's edge, 1 when all stand within a quarter
    /// of its centre horizontally, else 0. No units gives 1; no main camera holds (0).
    /// </summary>
    public int GetCameraFarState()
    {
        var cam = Camera.main;
        var widest = 0f;
        foreach (var key in KeyOrder)
        {
            foreach (var unit in unitDic[key])
            {
                if (!unit) continue;
                if (cam == null) return 0;
                var v = cam.WorldToViewportPoint(unit.transform.position);
                if (v.x > 0.95f || v.x < 0.05f || v.y > 0.95f || v.y < 0.05f) return -1;
                var d = MathF.Abs(v.x - 0.5f);
                if (d > widest) widest = d;
            }
        }
        return widest < 0.25f ? 1 : 0;
    }

    internal static void ResetForTests()
    {
        _ins = null;
        unitidnow = 1000000;
        groupidnow = 10000;
        cardidnow = 8000000;
    }
}
