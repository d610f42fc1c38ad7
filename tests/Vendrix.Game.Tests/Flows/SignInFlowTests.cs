/*
 * Walks the daily sign-in window through opening, claiming and closing in a booted game, with a
 * clock fixed just before midnight UTC. One test lets the home page open the window and checks the
 * saved claim and the guide that follows. The other reopens it from its button on the same day and
 * again after midnight, watching how it holds the map's hero. Each test clears the static device
 * clock in a finally so that later tests don't inherit it.
 */
using Vendrix.Data.Profile;
using Vendrix.Data.Settings;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Time;
using Vendrix.Home;
using Vendrix.Map;

namespace Vendrix.Game.Tests.Flows;

/// <summary>The sign-in as a player meets it: opened by the home page or its button, claimed and closed by taps.</summary>
public class SignInFlowTests : GameTestBase
{
    /// <summary>
    /// One minute before midnight, so adding two minutes gives 00:01 on the next day. The UTC zone
    /// passed with it keeps the day boundary the same on every machine.
    /// </summary>
    static readonly DateTime Evening = new(2024, 3, 10, 23, 59, 0, DateTimeKind.Utc);

    static WndDailyBonusMono View => WndDailyBonus.Instance.mono!;

    /// <summary>
    /// Gives an empty string while no hint is up, so comparing with "" checks that no message is
    /// showing.
    /// </summary>
    static string Toast => Vendrix.UI.Dialogs.WndHint.Instance.IsShow ? Vendrix.UI.Dialogs.WndHint.Instance.mono!.txtMessage!.text : "";

    /// <summary>
    /// Null while there is no live map, so callers must check before using the role.
    /// </summary>
    static BaseMapRole? Hero()
    {
        var map = MapManager.Instance;
        return map ? map!.MapRoleCtrl.Role : null;
    }

    [Fact]
    public void Past_guide_304_the_home_page_opens_the_sign_in_a_receive_saves_day_1_and_closing_asks_the_next_guide()
    {
        DeviceClock.Use(new ManualClock(Evening, TimeZoneInfo.Utc));
        try
        {
            using var game = GameDriver.Boot(tutorial: true, signIn: true);
            // Subscribed before the wait for Main, so the guide ids are already marked as passed
            // when that scene finishes loading.
            SceneManager.sceneLoaded += (scene, _) =>
            {
                // The card guides and the sign-in's are passed; the welcome is not, so it is the next guide asked.
                if (scene.name == "Main") GuideData.Instance.PassGuideIds.AddRange(new[] { 101, 301, 302, 303, SignInRule.GuideId });
            };
            game.WaitForScene("Main");
            // Nothing has been tapped yet: the window has to open by itself.
            game.StepUntil(() => WndDailyBonus.Instance.IsShow, "the sign-in", 60);
            game.Step(40);
            GameSettings.SystemLanguage = "English";
            var gold = PlayerData.Instance.Gold;
            Assert.Equal("", Toast);
            // The home page's own guide waits.
            Assert.Equal(0, Vendrix.UI.Guide.GuideManager.Instance.IsGuidingId);
            HomePage.CloseDeck();
            game.Step(5);

            game.Tap(View.btnRecv!);
            game.Step(5);
            var saved = Prefs.GetString("PlayerData");
            // The comma after the number keeps 1 from also matching 10 or 12.
            Assert.Contains("\"LoginNum\":1,", saved);
            // The clock is not moved in this test, so Now read here is still the moment of the
            // claim.
            Assert.Contains("\"LoginDate\":" + SignInRule.Now, saved);
            Assert.Contains("\"Gold\":" + (gold + 1000), saved);
            Assert.True(View.btnClose!.activeSelf);

            game.Tap(View.btnClose);
            game.Step(5);
            Assert.False(WndDailyBonus.Instance.IsShow);
            // The welcome guide is the first not passed.
            Assert.Equal(1, Vendrix.UI.Guide.GuideManager.Instance.LastTriggered);
        }
        finally
        {
            DeviceClock.Use(null);
        }
    }

    [Fact]
    public void At_23_59_the_button_shows_the_claimed_day_with_close_only_and_at_00_01_it_claims_day_2_holding_the_walk_while_up()
    {
        var clock = new ManualClock(Evening, TimeZoneInfo.Utc);
        DeviceClock.Use(clock);
        try
        {
            using var game = GameDriver.Boot(signIn: true);
            game.WaitForScene("Main");
            game.StepUntil(() => WndDailyBonus.Instance.IsShow, "the sign-in", 60);
            game.Step(40);
            // Day 1 is claimed first, so the button has an already claimed day to show.
            game.Tap(View.btnRecv!);
            game.Step(5);
            game.Tap(View.btnClose!);
            game.Step(5);
            HomePage.CloseDeck();
            var hero = Hero();
            // Checks the reference and then the engine object's own truth value, so a destroyed
            // hero fails here too.
            Assert.True(hero != null && hero, "the map's hero");
            Assert.False(hero!.IsPause);

            game.Tap(WndNewMain.Instance.mono!.btnDailyBonus!);
            game.Step(40);
            Assert.True(WndDailyBonus.Instance.IsShow);
            // On a day already claimed, receive is hidden and only close is offered.
            Assert.Equal((false, true), (View.btnRecv!.activeSelf, View.btnClose!.activeSelf));
            // While the window is up, map input is banned and the hero is paused; closing must
            // undo both.
            Assert.True(Vendrix.Battle.GameControl.Instance.BanMapOperating);
            Assert.True(hero.IsPause);
            game.Tap(View.btnClose);
            game.Step(5);
            Assert.False(Vendrix.Battle.GameControl.Instance.BanMapOperating);
            Assert.False(hero.IsPause);

            // A hero already held stays held after the window.
            hero.PauseGoTo();
            clock.UtcNow = Evening.AddMinutes(2);
            var diamond = PlayerData.Instance.Diamond;
            game.Tap(WndNewMain.Instance.mono!.btnDailyBonus!);
            game.Step(40);
            Assert.True(View.btnRecv.activeSelf);
            game.Tap(View.btnRecv);
            game.Step(5);
            game.Tap(View.btnClose);
            game.Step(5);
            // The second claim moves the login count from 1 to 2 and pays 50 diamonds.
            Assert.Equal((2, diamond + 50), (PlayerData.Instance.LoginNum, PlayerData.Instance.Diamond));
            Assert.Contains("\"LoginNum\":2,", Prefs.GetString("PlayerData"));
            Assert.True(hero.IsPause);
        }
        finally
        {
            DeviceClock.Use(null);
        }
    }
}
