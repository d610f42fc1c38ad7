/*
 * Covers the hub's services around a run: the reset, the tutorial's click ban, flying bonus icons,
 * level-up panels and their rewards, red-dot badges, random map events, and bonuses granted after
 * a speech bubble. The tests work on shared singletons prepared by the fixture, move time on with
 * Engine.Step or StepSeconds, and watch the result through messages, delegates or the singletons
 * themselves. Where the hub would show a bubble or an offer, a test puts its own delegate in place
 * and decides when it closes.
 */
using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.Data.Season;
using Vendrix.Data.Settings;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Home;
using Vendrix.Map;
using Vendrix.Services;
using Vendrix.Game.Tests.Battle.Bonuses;

namespace Vendrix.Game.Tests.Battle.Hub;

public sealed class HubServicesTests : BonusFixture
{
    /// <summary>
    /// Only the given row is searched: with cells 1 to 4 taken, row 1 answers -1 and does not go on
    /// to row 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 3 }, 1, 1)]
    [InlineData(new[] { 1, 2, 3, 4 }, 1, -1)]
    [InlineData(new[] { 6 }, 2, 7)]
    [InlineData(new int[0], 3, 10)]
    public void The_best_free_cell_of_a_row_comes_in_its_order_of_preference(int[] taken, int place, int expected)
    {
        // Cells held by units already in the run would change the answers, so the team starts
        // empty.
        FightData.Instance.Units.Clear();
        foreach (var pos in taken) FightData.Instance.AddToTeam(new FightUnit(HumanCaster, 1, 1, CardType.Monster), pos);
        Assert.Equal(expected, Hub.GetBestPosByPlace(place));
    }

    [Fact]
    public void Resetting_the_run_starts_every_part_of_it_over()
    {
        Gain(Row(1, GameEventType.GameEventAddAttack, 10), Row(2, GameEventType.GameEventCrit, 10));
        GameEventManager.Instance.OnStageToEnterBattle();
        // A copy, because the reset empties Items and the old bonuses must still be checked for
        // their listeners.
        var bonuses = GameEventManager.Instance.Items.ToList();
        var role = MapRoleData.Instance;
        // Every value from here on differs from its starting one, so an item the reset forgets
        // shows up below.
        role.FirstRandomCard = false;
        role.HasPopGoToWarPanel = true;
        Hub.BanMapOperating = true;
        Hub.OldMapCameraPos = -30f;
        Hub.BattleResultType = BattleResultType.DefeatGlobal;
        FightData.Instance.Day = 4;
        GameModel.Instance.ReviveCount = 2;
        var flying = new GameObject("Flying").transform;
        Hub.FlyingTrans.Add(flying);

        Hub.ResetGameData();
        // Destroyed objects go with the engine's step, so the flying one is checked only after it.
        Engine.Step();

        Assert.True(role.FirstRandomCard);
        Assert.False(role.HasPopGoToWarPanel);
        Assert.False(Hub.BanMapOperating);
        Assert.Equal(0f, Hub.OldMapCameraPos);
        Assert.Equal(BattleResultType.None, Hub.BattleResultType);
        Assert.Equal(0, FightData.Instance.Day);
        Assert.Empty(FightData.Instance.Units);
        Assert.Empty(FightData.Instance.GameEventList);
        Assert.Equal(0, GameModel.Instance.ReviveCount);
        Assert.Empty(GameEventManager.Instance.Items);
        Assert.All(bonuses, b => Assert.False(b.AddedListener));
        Assert.Empty(GameModel.Instance.MonsterAttackRates);
        Assert.Empty(Hub.FlyingTrans);
        // An engine object reads as false once it is destroyed, though the reference itself is not
        // null.
        Assert.False(flying);
        // The wiped record is not written again by the bonuses' clear.
        Assert.False(Vendrix.Engine.Storage.Prefs.HasKey(FightData.Key));
    }

    [Fact]
    public void The_tutorial_ban_silences_the_menus_receivers_and_gives_back_only_those_it_took()
    {
        var root = new GameObject("MgrMainUI", typeof(RectTransform)).AddComponent<MgrMainUI>();
        var button = new GameObject("Button", typeof(RectTransform)).AddComponent<Image>();
        var label = new GameObject("Label", typeof(RectTransform)).AddComponent<Text>();
        var hidden = new GameObject("Hidden", typeof(RectTransform)).AddComponent<Image>();
        button.transform.SetParent(root.transform);
        label.transform.SetParent(root.transform);
        hidden.transform.SetParent(root.transform);
        // Switched off beforehand, so that giving clicks back must leave it off; an unban that
        // turned everything on would fail here.
        label.raycastTarget = false;
        // An inactive child must be silenced as well, or it could take clicks when shown during
        // the ban.
        hidden.gameObject.SetActive(false);

        Hub.BanGameClick(new Vector2Int(3, 4));
        Assert.False(button.raycastTarget);
        Assert.False(hidden.raycastTarget);
        // The cell passed in becomes the one the guide points at; lifting the ban puts it back to
        // (-1, -1).
        Assert.Equal(new Vector2Int(3, 4), Hub.GuideMapGrid);
        Assert.True(Hub.BanMapSliding);

        Hub.AllowGameClick();
        Assert.True(button.raycastTarget);
        Assert.True(hidden.raycastTarget);
        Assert.False(label.raycastTarget);
        Assert.Equal(new Vector2Int(-1, -1), Hub.GuideMapGrid);
        Assert.False(Hub.BanMapSliding);
    }

    (WndNewMainMono View, Transform Target) HomePage()
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
        var view = new GameObject("WndNewMain", typeof(RectTransform)).AddComponent<WndNewMainMono>();
        view.transform.SetParent(canvas.transform, false);
        var target = new GameObject("BtnEquip", typeof(RectTransform)).transform;
        target.SetParent(view.transform, false);
        target.localPosition = new Vector3(300f, -500f, 0f);
        // The page is bound only after its button is set, so that the binding finds a complete
        // view.
        view.BtnEquip = target;
        WndNewMain.Instance.OnInit(view);
        return (view, target);
    }

    [Fact]
    public void A_bonus_icon_grows_for_0_8_s_flies_pauses_with_the_page_and_goes_2_s_after_it_lands()
    {
        var (_, target) = HomePage();
        var arrived = 0;
        Hub.GetSomethingFlying(new Vector3(-100f, 200f, 0f), target.gameObject, null, "none", "none", "none", () => arrived++);
        var flying = Assert.Single(Hub.FlyingTrans);
        // The icon starts at scale zero and at the given position, and is listed in FlyingTrans
        // while it grows.
        Assert.Equal(Vector3.zero, flying.localScale);
        Assert.Equal(new Vector3(-100f, 200f, 0f), flying.localPosition);

        // Half of the 0.8 s growth. The upper bound of 1.2 leaves room for a scale above 1 on the
        // way.
        Engine.StepSeconds(0.4f);
        Assert.InRange(flying.localScale.x, 0.1f, 1.2f);
        Hub.OnFlyingPause();
        var held = flying.localScale;
        // A full second would finish the growth, so an unchanged scale proves that the pause holds
        // it.
        Engine.StepSeconds(1f);
        Assert.Equal(held, flying.localScale);
        Hub.OnFlyingContinue();
        // 0.4 + 0.45 = 0.85 s of unpaused time passes the 0.8 s, so the object has moved from
        // FlyingTrans to FlyingGoods at full scale.
        Engine.StepSeconds(0.45f);
        Assert.Empty(Hub.FlyingTrans);
        var goods = Assert.Single(Hub.FlyingGoods);
        Assert.Equal(Vector3.one, flying.localScale);

        // The icon flies; the effect object stays at the start.
        var icon = flying.Find("image")!;
        Engine.Step();
        Hub.OnFlyingPause();
        var at = icon.position;
        // The second pause falls in the flight itself and must hold the position and delay the
        // arrival.
        Engine.StepSeconds(1f);
        Assert.Equal(at, icon.position);
        Assert.Equal(0, arrived);
        Hub.OnFlyingContinue();
        Engine.StepSeconds(0.75f);
        Assert.Equal(1, arrived);
        Assert.Empty(Hub.FlyingGoods);
        Assert.Equal(target.position, icon.position);
        // Landing calls back and leaves the list, but the object stays for its last 2 s.
        Assert.True(flying);

        // 1.8 s after the landing check it still exists; 0.3 s more takes it past 2 s, and the
        // callback has still run only once.
        Engine.StepSeconds(1.8f);
        Assert.True(flying);
        Engine.StepSeconds(0.3f);
        Assert.False(flying);
        Assert.Equal(1, arrived);
    }

    [Fact]
    public void A_gained_bonus_flies_to_the_home_page_and_refreshes_its_map_button_and_a_reset_drops_every_flight()
    {
        Table(Row(1, GameEventType.GameEventCrit, 10));
        HomePage();
        // Binding the page refreshes the counters once; each landed bonus refreshes them again.
        var bound = WndNewMain.Instance.mapBtnRefreshes;
        GameEventManager.Instance.AddItem(1);
        GameEventManager.Instance.AddItem(1);
        Assert.Equal(2, Hub.FlyingTrans.Count);
        // Long enough for both icons to grow and land.
        Engine.StepSeconds(2f);
        Assert.Equal(bound + 2, WndNewMain.Instance.mapBtnRefreshes);

        GameEventManager.Instance.AddItem(1);
        // 0.9 s brings this icon past its growth and into flight, while the next one has only
        // begun to grow, so the reset meets one in each list.
        Engine.StepSeconds(0.9f);
        var goods = Assert.Single(Hub.FlyingGoods);
        GameEventManager.Instance.AddItem(1);
        var growing = Assert.Single(Hub.FlyingTrans);
        Hub.ResetFlying();
        Engine.Step();
        Assert.Empty(Hub.FlyingGoods);
        Assert.Empty(Hub.FlyingTrans);
        Assert.False(goods);
        Assert.False(growing);
        // Had a dropped flight kept its callback, it would have landed by now and raised the
        // count.
        Engine.StepSeconds(3f);
        Assert.Equal(bound + 2, WndNewMain.Instance.mapBtnRefreshes);
    }

    [Fact]
    public void Level_ups_wait_for_the_menu_and_open_one_panel_at_a_time_in_order()
    {
        // One reward a level, so each panel stays up until its reward is dismissed.
        RefRewardList.Instance.LoadByArray(new object[] { new RewardData { ID = 101, RewardType = (int)RewardType.Gold, RewardParam = "5" } });
        RefLevelUpList.Instance.LoadByArray(new object[] { new LevelUpData { Id = 2, RewardIds = "101" }, new LevelUpData { Id = 3, RewardIds = "101" } });
        var over = new List<int>();
        Messenger<int>.AddListener(MessengerEvent.LEVEL_UP_OVER, over.Add);
        Hub.OnPlayerLvUpgrade(1, 2, 0, 0);
        Hub.OnPlayerLvUpgrade(2, 3, 0, 0);
        // The same step up is reported twice, yet the queue below holds level 3 once.
        Hub.OnPlayerLvUpgrade(2, 3, 0, 0);
        Assert.Equal(3, TapDBManager.ReportedLevel);
        // There is no menu yet, so this step must leave both levels waiting.
        Hub.Update();
        Assert.Equal(new[] { 2, 3 }, Hub.waitingLevelUps);

        // The menu root makes its level-up panel from the template.
        Vendrix.Engine.Assets.AssetCatalog.RegisterTemplate(MgrMainUI.LevelUpTemplate, Vendrix.Assets.Templates.Home.HomePanelTemplates.LevelUp);
        var root = new GameObject("MgrMainUI").AddComponent<MgrMainUI>();
        Hub.Update();
        // A second step while the panel is open must not take level 3 from the queue.
        Hub.Update();
        var panel = root.LevelUpPanel!;
        Assert.Equal(2, panel.Level);
        Assert.Equal(new[] { 3 }, Hub.waitingLevelUps);

        // Closing the reward ends level 2, sends its message and opens level 3 at once, without
        // another Update.
        Hub.ChestRewardPanel!.Close();
        Assert.Equal(new[] { 2 }, over);
        Assert.Equal(3, panel.Level);
        Assert.Empty(Hub.waitingLevelUps);
        Hub.ChestRewardPanel!.Close();
        Hub.Update();
        Assert.Equal(new[] { 2, 3 }, over);
        Assert.False(LevelUpPanel.IsOpening);
        // Two level-ups, each granting the reward row's 5 gold.
        Assert.Equal(10, PlayerData.Instance.Gold);
    }

    [Fact]
    public void A_level_up_reward_shows_at_one_and_a_half_scale_and_is_granted_when_closed()
    {
        new GameObject("MgrMainUI").AddComponent<MgrMainUI>();
        PlayerData.Instance.Gold = 10;
        var done = 0;
        Hub.ShowLevelUpRewardPanel(new RewardData { RewardType = (int)RewardType.Gold, RewardParam = "40" }, () => done++);
        var panel = Hub.ChestRewardPanel!;
        Assert.Equal((int)RewardType.Gold, panel.RewardType);
        Assert.Equal(40, panel.Amount);
        Assert.Equal(new Vector3(0f, -465f, 0f), panel.RootPosition);
        // Showing the panel grants nothing yet; closing it adds the 40 to the 10.
        Assert.Equal(10, PlayerData.Instance.Gold);

        panel.Close();
        Assert.Equal(50, PlayerData.Instance.Gold);
        Assert.Equal(1, done);
    }

    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("40_x")]
    public void A_level_up_reward_whose_amount_does_not_read_is_granted_as_it_stands_without_a_reveal(string param)
    {
        new GameObject("MgrMainUI").AddComponent<MgrMainUI>();
        PlayerData.Instance.Gold = 10;
        var done = 0;
        Hub.ShowLevelUpRewardPanel(new RewardData { RewardType = (int)RewardType.Gold, RewardParam = param }, () => done++);
        // The callback must still run without a panel, or whoever waits for it would hang. The
        // gold stays at 10 because no amount could be read.
        Assert.Equal(1, done);
        Assert.Equal(10, PlayerData.Instance.Gold);
        Assert.Null(EngineObject.FindFirst<ChestRewardPanel>());
    }

    // pass level, free levels claimed, paid levels claimed, paid track open, finished tasks, player level, badge
    [Theory]
    [InlineData(2, new int[0], new int[0], false, 0, 5, "3")]
    [InlineData(2, new int[0], new int[0], true, 0, 5, "6")]
    [InlineData(2, new[] { 0, 1, 2 }, new[] { 0, 1 }, true, 2, 5, "3")]
    [InlineData(1, new[] { 0, 1 }, new int[0], false, 0, 5, "")]
    [InlineData(2, new int[0], new int[0], false, 1, 2, "")]
    public void The_relic_badge_counts_unclaimed_pass_levels_from_0_and_finished_tasks(int lv, int[] free, int[] paid, bool unlock, int tasks, int playerLevel, string badge)
    {
        // Drops any settings already held, so that the loader below is the one asked for the level
        // limits.
        GlobalSetting.ResetForTests();
        GlobalSetting.Loader = () => new GlobalSetting { Level_Limits = new[] { new GlobalSetting.FuncLimit { FuncName = "SeasonPass", Level = 3 } } };
        PlayerData.Instance.Level = playerLevel;
        var pass = SeasonPass.Instance;
        pass.Lv = lv;
        pass.FreeRcv = free.ToList();
        pass.RewardRcv = paid.ToList();
        pass.UnLock = unlock;
        for (var i = 0; i < tasks; i++) pass.Tasks.Add(new SeasonPass.SeasonTask { Id = i + 1, Status = 1 });
        // An unfinished task, which must not count in any of the cases.
        pass.Tasks.Add(new SeasonPass.SeasonTask { Id = 99, Status = 0 });
        var heard = new List<string>();
        Messenger<string>.AddListener(MessengerEvent.RefreshRedDot_Relic, heard.Add);

        // At pass level 2 the levels 0, 1 and 2 can be claimed, so 3, or 6 with the paid track
        // open. In the third case one paid level is left and two tasks are finished, again 3. The
        // last case is empty because player level 2 is below the limit of 3.
        Hub.CheckRelicRedPoint();

        Assert.Equal(new[] { badge }, heard);
        Assert.Equal(playerLevel >= 3 ? tasks : 0, Hub.GetCanGetTaskRewardNum());
    }

    [Fact]
    public void The_card_badge_counts_upgradeable_cards_and_is_empty_for_none()
    {
        var heard = new List<string>();
        Messenger<string>.AddListener(MessengerEvent.RefreshRedDot_Card, heard.Add);
        // The card page is not bound yet, so this call sends nothing; that is why only two
        // messages are expected.
        Hub.CheckCardPanelRedPoint();
        WndCard.Instance.OnInit(new GameObject("WndCard").AddComponent<WndCardMono>());
        // A card counts when its pieces reach the cost: 3 of 3 and 4 of 3 do, 1 of 3 does not,
        // hence "2".
        WndCard.Instance.Items.AddRange(new[] { Tile(3, 3), Tile(1, 3), Tile(4, 3) });
        Hub.CheckCardPanelRedPoint();
        WndCard.Instance.Items.Clear();
        WndCard.Instance.Items.Add(Tile(2, 3));
        Hub.CheckCardPanelRedPoint();
        Assert.Equal(new[] { "2", "" }, heard);
    }

    // A collection tile holding that many pieces against that cost.
    static Vendrix.Panels.BaseCardItemUI Tile(int pieces, int cost)
    {
        var tile = new GameObject("Tile").AddComponent<Vendrix.Panels.BaseCardItemUI>();
        tile.info = new Vendrix.Data.Cards.CardData.Info(1, 1, pieces);
        tile.cost = cost;
        return tile;
    }

    // the draw of 1 to 69, the kind, the amount's draw index and the amount, P4
    public static TheoryData<int, MapElemEventType, int, int, int> RandomEvents => new()
    {
        { 1, MapElemEventType.MapElemEventMonster, -1, 0, 1 },
        { 20, MapElemEventType.MapElemEventFriend, -1, 0, 1 },
        { 21, MapElemEventType.MapElemEventHotSpring, -1, 0, 0 },
        { 40, MapElemEventType.MapElemEventWish, -1, 0, 0 },
        { 41, MapElemEventType.MapElemEventGold, 100, 300, 0 },
        { 60, MapElemEventType.MapElemEventDiamond, 0, 1, 0 },
        { 61, MapElemEventType.MapElemEventEnergy, 3, 11, 0 },
        { 69, MapElemEventType.MapElemEventEnergy, 6, 14, 0 },
    };

    [Theory, MemberData(nameof(RandomEvents))]
    public void A_random_map_event_draws_its_kind_from_1_to_69_then_its_amount(int r, MapElemEventType kind, int amountIndex, int amount, int p4)
    {
        // The number of values each amount is drawn from. Index 100 of 101 gives 300 gold, so gold
        // runs from 200 to 300; likewise diamonds run from 1 to 5 and energy from 8 to 14.
        var spans = new Dictionary<MapElemEventType, int>
        {
            [MapElemEventType.MapElemEventGold] = 101, [MapElemEventType.MapElemEventDiamond] = 5, [MapElemEventType.MapElemEventEnergy] = 7,
        };
        // The index counts from 0 and the event's draw from 1, hence r - 1.
        var random = ScriptedRandom.Install(ScriptedRandom.Index(r - 1, 69));
        if (amountIndex >= 0) random.Then(ScriptedRandom.Index(amountIndex, spans[kind]));

        var drawn = Hub.RandomEvent();

        Assert.Equal(new RandomMapEvent(kind, amount, p4), drawn);
        // Kinds without an amount, marked by index -1, must not make a second draw.
        Assert.Equal(amountIndex >= 0 ? 2 : 1, random.Draws);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fetter_item_is_granted_only_once_its_bubble_closes(bool bubble)
    {
        Table(Row(3, GameEventType.GameEventCrit, 10));
        // The fetter's own id, 7, differs from its bonus id, 3, so the grant below shows which of
        // the two is used.
        RefFettersConfigList.Instance.LoadByArray(new object[] { new FettersConfigData { ID = 7, GameEventId = 3, Quality = 2 } });
        Action? close = null;
        var text = "";
        // Keeps the close action instead of showing a bubble, so the test can look at the state
        // while it is open.
        Hub.ShowPaoPaoTalk = (param, onClose, _) => { text = param; close = onClose; };
        var done = 0;

        Hub.AddFetterItem(bubble, 1234, 7, () => done++);

        if (bubble)
        {
            // With a bubble, neither the bonus nor the callback may come before the close; without
            // one, both have already happened when AddFetterItem returns.
            Assert.Equal("-125_-395|1|1234", text);
            Assert.Empty(GameEventManager.Instance.Items);
            Assert.Equal(0, done);
            close!();
        }
        Assert.Equal(new[] { 3 }, FightData.Instance.GameEventList);
        Assert.Equal(1, done);

        // An unknown fetter grants nothing and leaves a log line, but still calls back, so the
        // caller can go on.
        Hub.AddFetterItem(false, 0, 70, () => done++);
        Assert.Equal(2, done);
        Assert.Contains(Log.Captured, l => l.Text.Contains("fetter 70 has no FettersConfig row"));
        Assert.Equal(new[] { 3 }, FightData.Instance.GameEventList);
    }

    [Fact]
    public void The_bonus_offer_draws_among_rows_below_4_after_its_bubble()
    {
        Table(Row(1, GameEventType.GameEventCrit, 1), Row(3, GameEventType.GameEventCrit, 3), Row(4, GameEventType.GameEventCrit, 4),
            Row(9, GameEventType.GameEventCrit, 9));
        // Rows 1 and 3 are the only ones below 4, so the draws are among 2: index 1 offers 3 and
        // index 0 offers 1.
        ScriptedRandom.Install(ScriptedRandom.Index(1, 2), ScriptedRandom.Index(0, 2));
        var offered = new List<int>();
        // Answers the offer at once, which lets the hub run the closing callback.
        Hub.OfferBonus = (id, callback) => { offered.Add(id); callback?.Invoke(); };
        Action? close = null;
        Hub.ShowPaoPaoTalk = (_, onClose, _) => close = onClose;
        var closed = 0;

        Hub.OpenAndRandomGameEvent(true, 55, () => closed++, null);
        // The offer waits for the bubble to close; the second call below has no bubble and offers
        // straight away.
        Assert.Empty(offered);
        close!();
        Hub.OpenAndRandomGameEvent(false, 0, () => closed++, null);

        Assert.Equal(new[] { 3, 1 }, offered);
        Assert.Equal(2, closed);
    }
}
