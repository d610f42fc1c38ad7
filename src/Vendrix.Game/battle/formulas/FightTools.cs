using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Battle;

/// <summary>Damage values by type and the nearest-target search of the AI and skill parts.</summary>
public static class FightTools
{
    /// <summary>The HP a value of this type stands for, truncated toward zero; unknown types and
    /// <see cref="DamageType.AttackPercent"/> give 0.</summary>
    public static int GetDamage(DamageType type, Unit? self, Unit? target, float value)
    {
        var from = type switch
        {
            DamageType.SelfHpPercent or DamageType.SelfMaxHpPercent => self,
            DamageType.TargetHpPercent or DamageType.TargetMaxHpPercent => target,
            _ => null,
        };
        var needsUnit = type is DamageType.SelfHpPercent or DamageType.SelfMaxHpPercent
            or DamageType.TargetHpPercent or DamageType.TargetMaxHpPercent;
        if (needsUnit && !from)
        {
            // A heal whose caster is gone (a caster-less skill) has nothing to take a share of.
            Log.Once(LogLevel.Warning, "FightTools.GetDamage." + type, "GetDamage: no unit for " + type + ", value 0");
            return 0;
        }
        var p = needsUnit ? from!.unitProperty : null;
        return (int)HitFormula.ShareOf(type, p == null ? 0f : p.curHp, p == null ? 0f : p.maxHp, value);
    }

    /// <summary>
    /// The nearest unit of another side strictly closer than <paramref name="maxDistance"/> on the ground, the
    /// earliest in key order on ties. Third-side and dead units are candidates; hidden ones and those in
    /// <paramref name="ignoreUnits"/> are not.
    /// </summary>
    public static Unit? FindCurrentTarget(UnitType side, Vector3 position, float maxDistance, List<Unit>? ignoreUnits)
    {
        var registry = RoomDataManager.Ins;
        if (registry == null) return null;
        var ground = new Vector2(position.x, position.z);
        Unit? best = null;
        var bestDistance = maxDistance;
        foreach (var key in RoomDataManager.KeyOrder)
        {
            if (key == side) continue;
            foreach (var unit in registry.unitDic[key])
            {
                if (ignoreUnits != null && ignoreUnits.Contains(unit)) continue;
                if (unit.unitProperty.HideSelected) continue;
                var d = Vector2.Distance(ground, unit.PosV2);
                if (d < bestDistance)
                {
                    best = unit;
                    bestDistance = d;
                }
            }
        }
        return best;
    }

    /// <summary>The squared ground distance; heights are ignored.</summary>
    public static float GetSqrt(Vector3 a, Vector3 b)
    {
        var dx = a.x - b.x;
        var dz = a.z - b.z;
        return dx * dx + dz * dz;
    }
}
