/*
 * Drives the battle test window, a developer tool that sits under the placement panel and makes or
 * removes units on either side. The tests click its buttons as a user would: create opens a shared
 * card picker, and a clicked tile makes a group for the side that opened it. Live units come from
 * the room data and groups from the grid mode, so both are checked after a change. The window
 * appears only if its switch is on when the placement panel opens, which is why the helper opens
 * that panel a second time.
 */
using Vendrix.Battle;
using Vendrix.Data.DevSwitches;
using Vendrix.Data.Tables;
using Vendrix.DevTools;
using Vendrix.Engine.Core;
using Vendrix.Panels;
using Vendrix.UI.Dialogs;

namespace Vendrix.Game.Tests.Panels;

public class FightTestWindowTests : FightSceneFixture
{
    /// <summary>Placement with units 1 and 2 against one enemy, then the placement panel opened again with the tool on.</summary>
    WndFightTestMono Open()
    {
        EnterPlacement("1,2", (1, 1));
        // The deck's groups must have landed before the tool is used; otherwise counts taken as a
        // baseline would still be moving.
        Game.StepUntil(() => !Mode.InTweenState && GroupsOnGrid() == 2, "the own groups");
        // Set after the first opening of placement, so the explicit OnOpen below is what brings
        // the window up.
        GameConfig.Instance.战斗测试工具 = true;
        Placement.OnOpen();
        Game.Step(2);
        var view = WndFightTest.Instance.mono;
        Assert.NotNull(view);
        Assert.True(view!.gameObject.activeInHierarchy);
        Assert.Same(Placement.transform, view.transform.parent);
        return view;
    }

    static FightTestBtnPanel Side(WndFightTestMono view, UnitType side) =>
        side == UnitType.Player ? view.FightTestBtnPanel_Self! : view.FightTestBtnPanel_Oppo!;

    static int Live(UnitType side) => RoomDataManager.Ins!.GetSameTypeUnitList(side).Count;

    /// <summary>Opens the picker from the side's create button and clicks the tile of that unit.</summary>
    void Pick(FightTestBtnPanel panel, int id)
    {
        Game.Tap(panel.CreateBtn!);
        var picker = panel.manager!.mono!.SelectCardPanel!;
        Assert.True(picker.gameObject.activeSelf);
        var tile = picker.items.First(i => i.Unit!.Id == id);
        Game.Tap(tile.gameObject);
        Game.Engine.StepSeconds(1f);
    }

    [Fact]
    public void The_window_stays_shut_with_the_tool_off()
    {
        EnterPlacement("1,2", (1, 1));
        Game.Step(2);
        // Passes whether no window object exists or one exists without a view.
        Assert.Null(WndFightTest.Peek?.mono);
    }

    [Fact]
    public void Four_presses_of_the_star_show_two_three_one_two_and_the_picker_offers_every_row_at_that_star()
    {
        var view = Open();
        var panel = view.FightTestBtnPanel_Self!;
        Assert.Equal("*1", panel.TxtStar!.text);
        var shown = new List<string>();
        // The star starts at 1 and wraps after 3. The fourth press ends on 2, which is the star
        // the picker's cards are checked for below.
        for (var i = 0; i < 4; i++)
        {
            Game.Tap(panel.SetStarBtn!);
            shown.Add(panel.TxtStar.text);
        }
        Assert.Equal(new[] { "*2", "*3", "*1", "*2" }, shown);

        Game.Tap(panel.CreateBtn!);
        var picker = view.SelectCardPanel!;
        var rows = RefMonsterList.Instance.refList;
        // The sequences are compared in order, so the picker must follow the table row by row.
        Assert.Equal(rows.Select(r => r.ID), picker.fightUnits.Select(c => c.Id));
        Assert.All(picker.fightUnits, c => Assert.Equal(2, c.Star));
        Assert.Equal(rows.Select(r => r.InitialLevel), picker.fightUnits.Select(c => c.Level));
        Assert.Equal(rows.Count, picker.items.Count(i => i.gameObject.activeSelf));
        var pool = picker.pool;
        // A second opening reuses the tiles of the first: the pool and its template stay.
        Game.Tap(picker.CloseBtn!);
        Assert.False(picker.gameObject.activeSelf);
        Game.Tap(panel.CreateBtn!);
        Assert.Same(pool, picker.pool);
        Assert.Equal(rows.Count, picker.items.Count);
        // The extra one is the pool's template. Inactive children are included in the search, so
        // tiles made twice would show here even if hidden.
        Assert.Equal(rows.Count + 1, picker.transform.GetComponentsInChildren<BaseCardItemGlobal>(true).Length);
    }

    [Theory]
    [InlineData(UnitType.Player)]
    [InlineData(UnitType.Enemy)]
    public void A_card_picked_twice_makes_two_units_and_remove_takes_the_last_then_clear_takes_the_rest(UnitType side)
    {
        var view = Open();
        var panel = Side(view, side);
        var before = Live(side);
        Pick(panel, 3);
        Assert.Equal(FightTestBtnPanel.Created, ToastText());
        var one = Live(side);
        Pick(panel, 3);
        // The size of a group comes from the first pick, not from a fixed number: if 7 live units
        // became 11, a pick makes 4 and the second must give 7 + 2 * 4 = 15.
        Assert.Equal(before + 2 * (one - before), Live(side));
        Assert.True(one > before);
        Assert.True(view.SelectCardPanel!.gameObject.activeSelf);

        // Fetched before the click, as the list's last unit is the one that Remove must take.
        var last = RoomDataManager.Ins!.GetSameTypeUnitList(side)[^1];
        Game.Tap(panel.RemoveBtn!);
        Game.Step(2);
        Assert.DoesNotContain(last, RoomDataManager.Ins!.GetSameTypeUnitList(side));

        Game.Tap(panel.ClearBtn!);
        Game.Engine.StepSeconds(1f);
        Assert.Equal(0, Live(side));
        // Clearing has to free the cells as well as the units. The own side is checked by its
        // groups, the enemy side by cells whose group id is back to 0.
        if (side == UnitType.Player) Assert.Equal(0, GroupsOnGrid());
        else Assert.DoesNotContain(Mode.enemyPlaceList, c => c.groupID != 0);
        // Remove on an empty side does nothing.
        Game.Tap(panel.RemoveBtn!);
        Assert.Equal(0, Live(side));
    }

    [Fact]
    public void A_refused_own_create_shows_no_toast_and_leaves_the_bag_as_it_was()
    {
        var view = Open();
        var panel = view.FightTestBtnPanel_Self!;
        // Every own cell taken: the placement refuses another group.
        while (Mode.GetAutoNextPlace(RefMonsterList.Instance.Get(3)!) != null) Pick(panel, 3);
        // Both counts are taken after the filling, so they isolate the refused pick.
        var bag = Run.UnitBag.Count;
        var live = Live(UnitType.Player);
        Pick(panel, 3);
        Assert.Equal(live, Live(UnitType.Player));
        Assert.Equal(bag, Run.UnitBag.Count);
        // The placement's own tip is the last toast, not the tool's.
        Assert.Equal(RefLanguageList.Instance.Get(FightTestBtnPanel.RefusedTip), ToastText());
    }

    [Fact]
    public void The_switch_writes_its_side_damage_number_flag()
    {
        var view = Open();
        var numbers = FloatingBloodManager.Instance!;
        Assert.True(view.FightTestBtnPanel_Oppo!.FloatBloodToggle!.isOn);
        // The switch starts on, so one tap turns it off; the own side's flag is read too, to show
        // that the sides are independent.
        Game.Tap(view.FightTestBtnPanel_Oppo.FloatBloodToggle.gameObject);
        Assert.False(numbers.FlagOf(UnitType.Enemy));
        Assert.True(numbers.FlagOf(UnitType.Player));
    }

    [Fact]
    public void A_tile_whose_card_has_no_row_is_logged_and_makes_nothing()
    {
        var view = Open();
        // The picker offers cards from table rows only, so a tile for an id without a row is built
        // by hand and given straight to the create handler.
        var tile = EngineObject.Instantiate(Engine.Assets.Resources.Load<GameObject>(CardTiles.Template)!).GetComponent<BaseCardItemGlobal>()!;
        tile.SetData(new FightUnit(99999, 1, 1, CardType.Monster), null, null, null, 1f);
        var live = Live(UnitType.Enemy);
        view.FightTestBtnPanel_Oppo!.OnCreate(tile);
        Assert.Equal(live, Live(UnitType.Enemy));
        Assert.True(Log.Contains("battle test window: the picked card has no unit row: 99999"));
    }

    [Fact]
    public void A_battle_after_making_and_removing_units_by_clicks_ends()
    {
        var view = Open();
        Pick(view.FightTestBtnPanel_Self!, 3);
        Pick(view.FightTestBtnPanel_Oppo!, 3);
        // Units are made and removed on both sides before the start, so a leftover of a removed
        // unit that kept the battle from ending would show up as a wait that never finishes.
        Game.Tap(view.FightTestBtnPanel_Oppo!.RemoveBtn!);
        Game.Tap(view.FightTestBtnPanel_Self!.RemoveBtn!);
        Game.Engine.StepSeconds(1f);
        Pick(view.FightTestBtnPanel_Oppo!, 3);
        Game.Tap(view.SelectCardPanel!.CloseBtn!);
        Placement.Invoke_StartBattle();
        // lastVictory is empty until a result exists, so the wait accepts a win or a loss; what
        // matters is that the battle ends.
        Game.StepUntil(() => Ui.lastVictory != null, "the result", 30000);
        Assert.True(Log.Contains("battle over: "));
    }
}
