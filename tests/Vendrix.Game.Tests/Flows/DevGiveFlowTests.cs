/*
 * Boots with a list of gifts in the DevGive variable and compares the player's gold and diamonds
 * before and after the home page has run for a while. The same list is used with and without
 * develop mode, so the difference comes from the mode alone.
 */
using Vendrix.Data.Profile;
using Vendrix.DevTools;
using Vendrix.Engine.Core;
using Vendrix.Home;

namespace Vendrix.Game.Tests.Flows;

public class DevGiveFlowTests : GameTestBase
{
    // Reward 21021 is 400 gold; 999999 names no row; "bogus:1" and "gold:x" are no items.
    const string Asked = "gold:500,diamond:30,reward:21021,reward:999999,bogus:1,gold:x";

    /// <summary>
    /// In develop mode gold grows by 500 + 400 = 900, and the three bad entries give one warning
    /// each. Without it nothing is given and one warning covers the whole list.
    /// </summary>
    public static TheoryData<bool, long, int, int> Modes => new()
    {
        // develop, gold, diamonds, warnings
        { true, 900, 30, 3 },
        { false, 0, 0, 1 },
    };

    [Theory, MemberData(nameof(Modes))]
    public void The_switch_gives_each_item_once_on_the_home_page_in_develop_mode_and_is_one_line_otherwise(bool develop, long gold, int diamonds, int warnings)
    {
        Environment.SetEnvironmentVariable(DevGive.Variable, Asked);
        try
        {
            using var game = GameDriver.Boot(develop: develop);
            game.WaitForScene("Main");
            // Read as soon as the home scene is up and before the 200 steps, so the check measures
            // what was added and not the starting balance.
            var (gold0, diamonds0) = (PlayerData.Instance.Gold, PlayerData.Instance.Diamond);
            game.Step(200);

            Assert.Equal((gold0 + gold, diamonds0 + diamonds), (PlayerData.Instance.Gold, PlayerData.Instance.Diamond));
            Assert.Equal(warnings, Log.Captured.Count(l => l.Level == LogLevel.Warning && l.Text.Contains(DevGive.Variable)));
            // The grants flew in: the counter shows them once they landed.
            if (develop) Assert.Equal(WndNewMain.GetGoodsValue(PlayerData.Instance.Gold), WndNewMain.Instance.mono!.txtGold!.text);
        }
        finally
        {
            Environment.SetEnvironmentVariable(DevGive.Variable, null);
        }
    }
}
