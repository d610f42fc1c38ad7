using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Framework;

/// <summary>A card's members on the field: their formation around a cell, and their parked models.</summary>
public static partial class CommonFunction
{
    /// <summary>2π as the game has it in single precision; the ring's last angle may equal it.</summary>
    const float FullTurn = 6.2831855f;

    /// <summary>
    /// The members' offsets from the group's centre, scaled by the radius. Counts without a formation of their
    /// own stand every member on the centre.
    /// </summary>
    public static Vector3[] GetUnitGroupPos(int count, float radius)
    {
        var r = radius;
        switch (count)
        {
            case 1:
                return new[] { Vector3.zero };
            case 2:
                return new[] { new Vector3(0f, 0f, -1.25f * r), new Vector3(0f, 0f, 1.25f * r) };
            case 3:
                return new[]
                {
                    new Vector3(-0.75f * r, 0f, -1.25f * r), new Vector3(-0.75f * r, 0f, 1.25f * r), new Vector3(1.25f * r, 0f, 0f),
                };
            case 4:
                return new[]
                {
                    new Vector3(-1.25f * r, 0f, -1.25f * r), new Vector3(-1.25f * r, 0f, 1.25f * r),
                    new Vector3(1.25f * r, 0f, 1.25f * r), new Vector3(1.25f * r, 0f, -1.25f * r),
                };
            case 6:
                return new[]
                {
                    new Vector3(-1.2f * r, 0f, -2.5f * r), new Vector3(-1.2f * r, 0f, 0f), new Vector3(-1.2f * r, 0f, 2.5f * r),
                    new Vector3(1.2f * r, 0f, -2.5f * r), new Vector3(1.2f * r, 0f, 0f), new Vector3(1.2f * r, 0f, 2.5f * r),
                };
            default:
                return new Vector3[Math.Max(0, count)];
        }
    }

    /// <summary>Points of a horizontal ring, from angle 0 in steps of <paramref name="m_Theta"/> up to a full turn.</summary>
    public static List<Vector3> GetCircle(Vector3 centerPoint, float m_Radius, float m_Theta)
    {
        var points = new List<Vector3>();
        FillCircle(centerPoint, m_Radius, m_Theta, points);
        return points;
    }

    internal static void FillCircle(Vector3 centerPoint, float m_Radius, float m_Theta, List<Vector3> points)
    {
        points.Clear();
        // A step that cannot advance would never reach the full turn.
        if (!(m_Theta > 0f)) return;
        for (var a = 0f; a <= FullTurn; a += m_Theta)
        {
            points.Add(new Vector3(centerPoint.x + MathF.Cos(a) * m_Radius, centerPoint.y, centerPoint.z + MathF.Sin(a) * m_Radius));
        }
    }

    /// <summary>
    /// One parked unit per position whose member still has HP on the card, turned to the yaw; every unit gets the
    /// group id last. Members without an entry, or at 0 HP or less, are not placed.
    /// </summary>
    public static List<Unit> PlaceUnit(int groupid, FightUnit fightUnit, List<Vector3> posList, UnitType ut, float yAngle, float rate)
    {
        var units = new List<Unit>();
        var row = RefMonsterList.Instance.Get(fightUnit.Id);
        if (row == null)
        {
            LogNoMonsterRow(fightUnit);
            return units;
        }
        for (var g = 0; g < posList.Count; g++)
        {
            if (g >= fightUnit.HPs.Count || fightUnit.HPs[g] <= 0f) continue;
            var unit = SpawnUnitModel(fightUnit.Id, posList[g], 0f);
            if (unit == null) continue;
            unit.Init(fightUnit, ut, rate, false, g);
            DisableUnit(unit.gameObject);
            var euler = unit.transform.localEulerAngles;
            unit.transform.localEulerAngles = new Vector3(euler.x, yAngle, euler.z);
            units.Add(unit);
        }
        foreach (var unit in units) unit.GroupID = groupid;
        return units;
    }

    /// <summary>A card whose monster has no row (a stale save, a removed row) stands nowhere; say which.</summary>
    internal static void LogNoMonsterRow(FightUnit card) => Log.Error("卡牌没有怪物表数据, Id: " + card.Id + " (uid " + card.uid + ")");
}
