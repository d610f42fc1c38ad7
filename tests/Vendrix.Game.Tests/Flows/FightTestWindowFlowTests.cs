/*
 * Boots straight into the test-window battle with two environment variables set, one choosing the
 * battle and one setting switches. It checks that the window lies open over placement, that the
 * switches took effect and that the battle has not started. Both variables are cleared at the end
 * so that later boots do not see them.
 */
using Vendrix.Battle;
using Vendrix.Data.DevSwitches;
using Vendrix.DevTools;
using Vendrix.Engine.Core;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Flows;

public class FightTestWindowFlowTests : GameTestBase
{
    [Fact]
    public void The_testwindow_battle_opens_the_window_over_placement_with_the_switches_the_environment_set()
    {
        Environment.SetEnvironmentVariable(DevBattle.Variable, DevBattle.TestWindow);
        // Entries are split by a semicolon: the first names a real switch and sets it to 123, the
        // second names none and must leave a log line.
        Environment.SetEnvironmentVariable(SwitchVariable.Variable, "测试金币=123;nope=1");
        try
        {
            using var game = GameDriver.Boot(develop: true, seed: 3);
            game.WaitForScene("Fight");
            game.StepUntil(() => GameModel.Instance.Fighting && FightSceneUI.Ins!.PlacementPanel != null
                && FightSceneUI.Ins.PlacementPanel.gameObject.activeInHierarchy, "placement");
            game.Step(30);
            Assert.True(GameConfig.Instance.战斗测试工具);
            Assert.Equal(123, GameConfig.Instance.测试金币);
            Assert.True(Log.Contains("VENDRIX_SWITCH: no switch named nope"));
            var view = WndFightTest.Instance.mono;
            Assert.NotNull(view);
            Assert.True(view!.gameObject.activeInHierarchy);
            // Placement stays: nothing presses start.
            Assert.Equal(BattleState.Ready, GameMode_GridBattle.Grid!.battleState);
        }
        finally
        {
            Environment.SetEnvironmentVariable(DevBattle.Variable, null);
            Environment.SetEnvironmentVariable(SwitchVariable.Variable, null);
        }
    }
}
