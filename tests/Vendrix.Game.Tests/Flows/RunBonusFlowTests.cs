/*
 * Follows bonuses requested through an environment variable from their first appearance to the end
 * of the run, using three boots on one data folder. The first boot has the variable set and checks
 * the bonus list, the strip and the battle figures before saving the run. The second boots without
 * the variable, so what it shows can come only from that save, and then resets the game data. The
 * third must find nothing left.
 */
using Vendrix.Battle;
using Vendrix.Data.Records;
using Vendrix.DevTools;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Flows;

public class RunBonusFlowTests : GameTestBase
{
    // Shipped rows: 7 is a 15% crit for every card, 3 a 15% attack rise for every unit.
    const string Asked = "7,3";

    [Fact]
    public void Developer_bonuses_show_on_the_strip_act_in_the_battle_survive_a_restart_and_go_with_the_run()
    {
        var data = Path.Combine(Path.GetTempPath(), "vendrix-bonus-flow-" + Guid.NewGuid().ToString("N"));
        Environment.SetEnvironmentVariable(DevBonus.Variable, Asked);
        try
        {
            using (var game = GameDriver.Boot(develop: true, dataDir: data))
            {
                game.WaitForScene("Main");
                game.Step();
                // The comparison is ordered: the ids must come out as 7 then 3, as the variable
                // lists them.
                Assert.Equal(new[] { 7, 3 }, FightData.Instance.GameEventList);
                DevBattle.Enter("");
                game.WaitForScene("Fight");
                game.StepUntil(() => GameModel.Instance.Fighting, "the placement");
                game.Step(5);

                var strip = FightSceneUI.Ins!.recruitPanel!.BottomExtPanel!;
                Assert.Equal(new[] { 7, 3 }, strip.items.Select(i => i.Bonus!.Data.ID));
                Assert.All(strip.items, i => Assert.False(string.IsNullOrEmpty(i.Desc)));
                Assert.NotEmpty(FightData.Instance.Units);
                Assert.All(FightData.Instance.Units, c => Assert.Equal(0.15f, c.GetAdvancePropertyValue(UnitAdvancePropertyType.Crit), 5));
                var players = RoomDataManager.Ins!.GetSameTypeUnitList(UnitType.Player);
                Assert.NotEmpty(players);
                Assert.All(players, u =>
                {
                    Assert.Equal(0.15f, u.unitProperty.GetAdvancePropertyValue(UnitAdvancePropertyType.Crit), 5);
                    // Row 3 adds its 15% to a base rate of 1, giving 1.15. The last argument
                    // compares to five decimals, since these floats are not exact.
                    Assert.Equal(1.15f, GameModel.Instance.GetAttackRate(u), 5);
                });
                FightData.Instance.Save();
            }

            // A restart without the variable: the home page builds the bonuses again from the saved run.
            Environment.SetEnvironmentVariable(DevBonus.Variable, null);
            using (var game = GameDriver.Boot(develop: true, dataDir: data))
            {
                game.WaitForScene("Main");
                game.Step();
                Assert.Equal(new[] { 7, 3 }, GameEventManager.Instance.Items.Select(b => b.Data.ID));
                // Checked through another boot, so the reset has to have reached the data folder
                // and not just memory.
                GameControl.Instance.ResetGameData();
            }

            using (var game = GameDriver.Boot(develop: true, dataDir: data))
            {
                game.WaitForScene("Main");
                game.Step();
                Assert.Empty(GameEventManager.Instance.Items);
                Assert.Empty(FightData.Instance.GameEventList);
            }
        }
        finally
        {
            // The variable belongs to the whole process; left set after a failed assertion, it
            // would reach later boots in the same test run.
            Environment.SetEnvironmentVariable(DevBonus.Variable, null);
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }
}
