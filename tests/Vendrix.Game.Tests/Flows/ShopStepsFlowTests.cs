/*
 * Feeds comma-separated lists of develop shop steps to a booted game and checks what they write to
 * the profile. Start parses the list and hands a ShopScript to a RoadRunner working on the game's
 * input; the tests then set the diamonds and step the engine. One test uses RunToEnd to play its
 * list to the finish, the other waits for the runner to report that it is stuck.
 */
using Vendrix.Data.Profile;
using Vendrix.DevTools.Road;
using Vendrix.DevTools.Shop;
using Vendrix.Home;
using Vendrix.UI.Dialogs;

namespace Vendrix.Game.Tests.Flows;

/// <summary>The develop shop steps played in the real game by the scripted pointer alone, from a new profile whose deck is open.</summary>
public class ShopStepsFlowTests : GameTestBase
{
    /// <summary>
    /// The caller owns the returned game and must dispose it. The script is assigned inside the
    /// factory passed to RoadRunner.Start, so the runner has to call that factory before it
    /// returns.
    /// </summary>
    static (GameDriver Game, RoadRunner Runner, ShopScript Script) Start(string list)
    {
        var game = GameDriver.Boot();
        game.WaitForScene("Main");
        var steps = ShopSwitch.Parse(list, out var problem);
        Assert.True(steps != null, problem);
        ShopScript? script = null;
        var runner = RoadRunner.Start(pointer => script = new ShopScript(pointer, steps!), game.Input, ShopSwitch.StuckSeconds);
        return (game, runner, script!);
    }

    static void RunToEnd(GameDriver game, RoadRunner runner, ShopScript script)
    {
        // Stops on a stuck step as well as on success, so a failure shows the runner's report at
        // once instead of using up 20000 frames.
        var done = game.Engine.StepUntil(() => script.Done || runner.Stuck != null, 20000);
        Assert.True(done && runner.Stuck == null, $"the steps did not finish: {runner.Report} (reached {string.Join(",", script.Reached)})");
    }

    [Fact]
    public void The_energy_steps_and_a_language_step_write_their_records_by_presses_through_the_deck_in_the_way()
    {
        var (game, runner, script) = Start("energy-buy,energy-ad,settings-lang:English,energy-buy");
        using (game)
        {
            PlayerData.Instance.Diamond = 500;
            var energy = PlayerData.Instance.Energy;
            RunToEnd(game, runner, script);

            Assert.Equal(new[] { "energy-buy", "energy-ad", "settings-lang:English", "energy-buy" }, script.Reached);
            var profile = PlayerData.Instance;
            // The first diamond buy costs 50 and the second 100, so 500 becomes 350. The ad count
            // falls as ads are used, which leaves one less than the daily allowance.
            Assert.Equal((2, 500 - 50 - 100, energy + 2 * WndAddEnergy.ByDiamond + WndAddEnergy.ByVideo, WndAddEnergy.AdsPerDay - 1),
                (profile.BuyEnergyCount, profile.Diamond, profile.Energy, profile.Energy_AdCount));
            Assert.Equal(GameSettings.gameDataLanguage_English, GameSettings.SystemLanguage);
            // The deck was played (cards, Start) to reach the counter; the settings window was closed before the last buy.
            Assert.False(Vendrix.Panels.SelectGoToWarPanel.Instance is { IsOpen: true });
            Assert.False(WndNewSetting.Instance.IsShow);
            Assert.True(WndAddEnergy.Instance.IsShow, "the last step's window stays up");
        }
    }

    [Fact]
    public void A_buy_the_diamonds_do_not_cover_sticks_naming_the_price_and_writes_nothing()
    {
        var (game, runner, script) = Start("energy-buy");
        using (game)
        {
            PlayerData.Instance.Diamond = 30;
            // Turns seconds into frames by dividing by the frame length, with five seconds beyond
            // the runner's limit so it has time to report. At a Dt of 0.02 those five seconds are
            // 250 frames.
            var stuck = game.Engine.StepUntil(() => runner.Stuck != null, (int)((ShopSwitch.StuckSeconds + 5f) / game.Engine.Dt));

            Assert.True(stuck, "the step never stuck: " + runner.Report);
            Assert.Equal("energy-buy", script.Current);
            Assert.Contains("diamonds for the price 50 (30 held)", script.Waiting);
            Assert.Empty(script.Reached);
            Assert.Equal((0, 30), (PlayerData.Instance.BuyEnergyCount, PlayerData.Instance.Diamond));
            Assert.False(WndNewConfirmation.Instance.IsShow, "a question opened for a price the diamonds do not cover");
        }
    }
}
