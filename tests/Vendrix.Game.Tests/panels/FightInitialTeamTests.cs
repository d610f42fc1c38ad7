/*
 * Runs the developer's team picker over an open placement. Opening it clears the team, the groups
 * and the enemies; closing it places the offered cards and starts the battle, which brings the
 * enemies back.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.DevTools;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Panels;

public class FightInitialTeamTests : FightSceneFixture
{
    static int Live(UnitType side) => RoomDataManager.Ins!.GetSameTypeUnitList(side).Count;

    [Fact]
    public void Closing_the_picker_puts_each_card_on_its_own_cell_and_starts_the_battle_with_one_enemy_team()
    {
        // The flag is read at boot, so it must be set before entering placement.
        develop = true;
        EnterPlacement("1,2", (1, 1), (2, 1));
        Game.StepUntil(() => !Mode.InTweenState && GroupsOnGrid() == 2, "the own groups");
        var enemies = Live(UnitType.Enemy);
        Assert.True(enemies > 0);

        var view = DevInitialTeam.Open(Ui)!;
        Assert.Empty(Run.Units);
        Assert.Equal(0, GroupsOnGrid());
        Assert.Equal(0, Live(UnitType.Enemy));
        Game.StepUntil(() => view.btnClose!.activeSelf, "the fight button");
        // Captured before the tap, because the team must hold these same cards in this order
        // afterwards.
        var offered = view.items.Select(i => i.Unit!).ToList();
        Game.Tap(view.btnClose!);
        Game.Step(2);

        Assert.False(view.gameObject.activeSelf);
        Assert.Equal(offered, Run.Units);
        Assert.Equal(offered.Count, Run.Units.Select(c => c.Pos).Distinct().Count());
        Assert.All(Run.Units, c => Assert.InRange(c.Pos, 1, 12));
        Assert.Empty(Run.UnitBag);
        Assert.Equal(offered.Count, GroupsOnGrid());
        // A card stands for a whole group, so live units are counted as the sum of GroupNum, not
        // as the number of cards.
        var members = offered.Sum(c => RefMonsterList.Instance.Get(c.Id)!.GroupNum);
        Assert.Equal(members, Live(UnitType.Player));
        // The enemies come back once, as the battle starts: not on top of those placement had made.
        Assert.Equal(enemies, Live(UnitType.Enemy));
        Assert.Equal(BattleState.Running, Mode.battleState);
    }
}
