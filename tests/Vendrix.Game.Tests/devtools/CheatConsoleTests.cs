/*
 * Drives the cheat console in a booted game by tapping its buttons and pressing keys, then checks
 * the player's diamonds, the cards and the log. The Load helper boots the game, waits for the main
 * scene and opens the console's main panel, so tests that use it begin with that panel open. Taps
 * and keys act on the running game, and the steps between them let frames pass.
 */
using Vendrix.Data.Cards;
using Vendrix.Data.DevSwitches;
using Vendrix.Data.Tables;
using Vendrix.Data.Profile;
using Vendrix.DevTools;
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Storage;
using Vendrix.Game.Tests.Flows;

namespace Vendrix.Game.Tests.DevTools;

public class CheatConsoleTests : GameTestBase
{
    /// <summary>
    /// Null until Load has booted a game, which Dispose allows for.
    /// </summary>
    GameDriver? game;

    GameDriver Game => game!;

    CheatConsole Load()
    {
        game = GameDriver.Boot(true);
        Game.WaitForScene("Main");
        // Frames are run after the scene appears and again after the console loads, before its
        // state is checked.
        Game.Step(30);
        CheatConsole.Load(null);
        Game.Step(2);
        var cheat = CheatConsole.Instance;
        Assert.NotNull(cheat);
        Assert.False(cheat!.goPanelMain!.activeSelf);
        Game.Tap(cheat.goBtn!);
        Assert.True(cheat.goPanelMain.activeSelf);
        return cheat;
    }

    public override void Dispose()
    {
        // The driver is shut down before the base class cleans up.
        game?.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Each_press_adds_a_thousand_diamonds_and_a_second_load_makes_no_second_canvas()
    {
        var cheat = Load();
        // The balance is compared with its value at the start, so the test doesn't depend on what
        // a fresh profile holds.
        var before = PlayerData.Instance.Diamond;
        Game.Tap(cheat.goBtnDiamond!);
        Assert.Equal(before + 1000, PlayerData.Instance.Diamond);
        Game.Tap(cheat.goBtnDiamond!);
        Assert.Equal(before + 2000, PlayerData.Instance.Diamond);

        CheatConsole.Load(null);
        Game.Step(2);
        // The search includes inactive objects, so a hidden second console would be found as well.
        Assert.Single(EngineObject.FindAll<CheatConsole>(true));
        Game.Tap(cheat.goBtnCloseMain!);
        Assert.False(cheat.goPanelMain!.activeSelf);

        // Once the canvas is gone, a load makes a new one.
        EngineObject.Destroy(cheat.gameObject);
        // Stepping lets the destruction take effect before Instance is expected to be null.
        Game.Step(2);
        Assert.Null(CheatConsole.Instance);
        CheatConsole.Load(null);
        Assert.NotNull(CheatConsole.Instance);
    }

    [Fact]
    public void All_cards_owns_every_card_once_and_a_second_press_changes_nothing_but_saves()
    {
        var cheat = Load();
        Game.Tap(cheat.goBtnAddItems!);
        Assert.True(GameConfig.Instance.卡牌全解锁);
        var cards = CardData.Instance;
        foreach (var row in RefMonsterList.Instance.refList) Assert.Contains(cards.Data, c => c.Id == row.ID);
        // Skill rows with an ID of 10000 or less aren't required to become cards, while each
        // monster row is.
        foreach (var row in RefSkillConfigList.Instance.refList.Where(r => r.ID > 10000)) Assert.Contains(cards.Data, c => c.Id == row.ID);
        var owned = cards.Data.Select(c => (c.Id, c.Lv, c.Num)).ToList();
        Assert.Equal(owned.Count, owned.Select(c => c.Id).Distinct().Count());

        // With the stored key deleted, its return after the second press can come from a new save
        // alone, even though the cards themselves are unchanged.
        Prefs.DeleteKey(CardData.Key);
        Game.Tap(cheat.goBtnAddItems!);
        Assert.Equal(owned, cards.Data.Select(c => (c.Id, c.Lv, c.Num)).ToList());
        Assert.True(Prefs.HasKey(CardData.Key));
    }

    [Fact]
    public void The_f_key_logs_while_nothing_is_set_to_open_and_opens_it_once_set()
    {
        var cheat = Load();
        var input = Game.Input;
        input.TapKey(KeyCode.F);
        Game.Step(3);
        // With funOpen unset, the key leaves a message instead of failing.
        Assert.True(Log.Contains(CheatConsole.NoTesting));

        var opened = 0;
        // The console passes null to the action, and one key press must call it once although
        // three frames go by.
        cheat.funOpen = arg => { Assert.Null(arg); opened++; };
        input.TapKey(KeyCode.F);
        Game.Step(3);
        Assert.Equal(1, opened);
    }
}
