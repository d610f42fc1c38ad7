using Vendrix.Engine.Platform;
using Vendrix.Framework;

namespace Vendrix.Battle;

public partial class GameControl
{
    public const float ReviveYaw = -90f;

    /// <summary>
    /// A dying player unit's revive roll. On success a new unit takes its place: the same card and member, at the full
    /// HP a fresh copy of the card gets, with the dying unit's advance properties (so it can revive again).
    /// </summary>
    public void CheckReviveUnit(Unit? unit)
    {
        if (unit == null) return;
        var chance = unit.unitProperty.GetAdvancePropertyValue(UnitAdvancePropertyType.Revive);
        if (chance <= 0f) return;
        if (EngineRandom.Range(0f, 1f) > chance) return;
        var card = unit.fightUnit;
        if (card == null) return;
        var revived = CommonFunction.SpawnUnitModel(card.Id, unit.transform.position, ReviveYaw);
        if (revived == null) return;
        // The stats of a fresh copy: full HP with the bonuses applied, never the saved HPs, the run card untouched.
        var stats = new FightUnit(card.Id, card.Star, card.Level, CardType.Monster);
        stats.AdvancePropertys.Clear();
        foreach (var (type, value) in unit.unitProperty.advancePropertys) stats.SetAdvancePropertyValue(type, value);
        revived.Init(card, unit.UnitType, unit.unitProperty.rate, false, unit.groupIndex, stats);
        CommonFunction.DisableUnit(revived);
        CommonFunction.EnableUnit(revived);
    }
}
