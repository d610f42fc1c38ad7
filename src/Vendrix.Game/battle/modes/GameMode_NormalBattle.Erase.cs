using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Battle;

// Erasing a placed group: its units go, its record goes, and its monster comes back to the bar as a 1-star card.
public partial class GameMode_NormalBattle
{
    /// <summary>Erases the player's group within reach of the point; nothing while the pointer is over the UI.</summary>
    public void eraseUnit(Vector3 point)
    {
        if (OverUi()) return;
        var go = unitsInRange(point);
        if (go == null) return;
        var unit = go.GetComponent<Unit>();
        if (unit == null || unit.UnitType != UnitType.Player) return;
        EraseGroup(unit);
    }

    /// <summary>The unit's placed group back to the bar; a unit of no placed group is left alone (no card for it).</summary>
    void EraseGroup(Unit unit)
    {
        var id = unit.GroupID;
        var row = unit.MonsterData;
        var members = placedUnits.FindAll(u => u && u.GroupID == id);
        if (members.Count == 0) return;
        foreach (var member in members)
        {
            placedUnits.Remove(member);
            member.UnitDestroy(true);
        }
        var records = GlobalRunningDataManager.Ins;
        if (records) records!.RemoveUnitRecord(id);
        if (row != null) SetUsingButton(row.ID, 1, 0, true);
        CheckButtonUpdate(true);
    }
}
