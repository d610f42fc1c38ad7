using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Rendering;

namespace Vendrix.Battle;

/// <summary>
/// The free-placement ghost: see-through models of a monster in formation under the pointer, which stamps out the
/// real group where the player clicks.
/// </summary>
public class UnitGroup_Normal : UnitGroupBase
{
    public const float OverlapMargin = 0.1f;

    /// <summary>The models of the row in formation under the group; star and parent play no part.</summary>
    public void Create(int monsterID, int star, Transform? parent)
    {
        MonsterData = RefMonsterList.Instance.Get(monsterID);
        groups.Clear();
        if (MonsterData == null)
        {
            Log.Error("预览的怪物没有配置: " + monsterID);
            return;
        }
        var pool = GamePool.Ins;
        if (!pool) return;
        var offsets = CommonFunction.GetUnitGroupPos(MonsterData.GroupNum, MonsterData.NavRadius);
        for (var i = 0; i < MonsterData.GroupNum && i < offsets.Length; i++)
        {
            var go = pool!.GetGO(MonsterData.ResName, true, GamePool.PoolType.Model);
            if (go == null) continue;
            var unit = go.GetComponent<Unit>();
            if (unit == null)
            {
                pool.RecycleGO(go.name, go.transform, false);
                continue;
            }
            go.transform.SetParent(transform, false);
            go.transform.localScale = Vector3.one;
            go.transform.localPosition = offsets[i];
            go.transform.localRotation = Quaternion.identity;
            // A ghost under the pointer must not catch the pointer's ray to the ground.
            foreach (var collider in go.GetComponentsInChildren<Collider>(true)) collider.enabled = false;
            ChangeColor(go);
            unit.RefreshMaterial(UnitType.Player);
            unit.SetMonsData(MonsterData);
            groups.Add(unit);
        }
    }

    /// <summary>Every material under the object turns see-through, the more so the darker it is.</summary>
    public static void ChangeColor(GameObject go)
    {
        foreach (var renderer in go.GetComponentsInChildren<Renderer>(true))
        {
            foreach (var material in renderer.materials)
            {
                if (material == null) continue;
                var c = material.color;
                material.shader = Shader.Find(ShaderNames.UnlitAlphaWithFade)!;
                material.color = GhostColor(c);
            }
        }
    }

    public static Color GhostColor(Color c) => new(c.r, c.g, c.b, (c.r + c.g + c.b) / 3f * DemoCharacterAlpha);

    public void ChangeAllColor()
    {
        foreach (var unit in groups)
        {
            if (unit) ChangeColor(unit.gameObject);
        }
    }

    /// <summary>
    /// Stamps out the group where the ghosts stand: a new group id, parked units of the row turned to the player's
    /// yaw, and the group's placement record.
    /// </summary>
    public List<Unit> PlaceUnit(int qualityLevel)
    {
        GroupID = RoomDataManager.GroupIDNow;
        var positions = new List<Vector3>(groups.Count);
        foreach (var ghost in groups)
        {
            if (ghost) positions.Add(ghost.transform.position);
        }
        var placed = new List<Unit>();
        if (MonsterData == null) return placed;
        // Each placed unit stands for a card of its own, so the registry, the end check and the erase rule see it.
        var card = new FightUnit(MonsterData.ID, qualityLevel, 1, CardType.Monster);
        placed = CommonFunction.PlaceUnit(GroupID, card, positions, UnitType.Player, UnitGroup_Grid.FacingYaw, 1f);
        var records = GlobalRunningDataManager.Ins;
        if (records) records!.AddUnitRecord(new UnitGroupRecord
        {
            groupID = GroupID, starNum = qualityLevel, posList = positions, monsterData = MonsterData,
        });
        return placed;
    }

    /// <summary>The first registered player unit standing too close to a ghost, or none.</summary>
    public GameObject? unitsInRange()
    {
        var registry = RoomDataManager.Ins;
        if (!registry) return null;
        var players = registry!.unitDic[UnitType.Player];
        foreach (var ghost in groups)
        {
            if (!ghost) continue;
            var ghostRadius = ghost.MonsterData == null ? 0f : ghost.MonsterData.NavRadius;
            foreach (var unit in players)
            {
                if (!unit) continue;
                var radius = unit.MonsterData == null ? 0f : unit.MonsterData.NavRadius;
                if (Vector3.Distance(ghost.transform.position, unit.transform.position) < ghostRadius + radius + OverlapMargin)
                    return unit.gameObject;
            }
        }
        return null;
    }

    public void DisableAll()
    {
        foreach (var unit in groups)
        {
            if (unit) CommonFunction.DisableUnit(unit);
        }
    }

    public void Clear()
    {
        foreach (var unit in groups)
        {
            if (unit) Destroy(unit.gameObject);
        }
        groups.Clear();
    }

    public static void updateRotation(GameObject go, float angle)
    {
        var euler = go.transform.localEulerAngles;
        go.transform.localEulerAngles = new Vector3(euler.x, angle, euler.z);
    }

    public void updateRotation(float angle)
    {
        foreach (var unit in groups)
        {
            if (unit) updateRotation(unit.gameObject, angle);
        }
    }

    public void RefreshPos()
    {
    }

    public bool CanPlace() => false;
}
