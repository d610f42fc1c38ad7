using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Battle;

/// <summary>A card of the army standing on a cell of the player's grid, facing the enemy.</summary>
public class UnitGroup_Grid : UnitGroupBase
{
    /// <summary>Grid groups face the enemy side.</summary>
    public const float FacingYaw = -90f;

    /// <summary>
    /// Stands the card's living members in formation on the cell, parked until the battle starts. A negative
    /// <paramref name="group"/> takes a new group id. A card whose members are all down still gets its group.
    /// </summary>
    public void Create(SinglePlace cell, FightUnit card, bool needRecord, int group)
    {
        GroupID = group >= 0 ? group : RoomDataManager.GroupIDNow;
        Star = card.Star;
        MonsterData = RefMonsterList.Instance.Get(card.Id);
        var centre = cell.transform.position;
        if (MonsterData == null)
        {
            CommonFunction.LogNoMonsterRow(card);
        }
        else
        {
            var offsets = CommonFunction.GetUnitGroupPos(MonsterData.GroupNum, MonsterData.NavRadius);
            var positions = new List<Vector3>(offsets.Length);
            foreach (var offset in offsets) positions.Add(centre + offset);
            groups = CommonFunction.PlaceUnit(GroupID, card, positions, UnitType.Player, FacingYaw, 1f);
        }
        if (needRecord)
        {
            var records = GlobalRunningDataManager.Ins;
            if (records) records!.AddUnitRecord(new UnitGroupRecord
            {
                groupID = GroupID, placeX = cell.Axis_X, placeY = cell.Axis_Y, monsterData = MonsterData, starNum = Star,
            });
        }
        transform.position = centre;
        cell.GroupBase = this;
        if (MonsterData != null) starMono = StarShowMono2.Create(transform, card.Id, Star, centre, MonsterData.NavHeight);
    }
}
