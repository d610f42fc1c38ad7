/*
 * Boots the game to its Main scene for each test and checks the home menu from outside, through
 * the live views, message broadcasts and scripted pointer input. One test slips a recording page
 * into the pager to catch the menu halfway through its start; others load Main a second time to
 * see what is bound again. The button tests take their rows from one table, where a selector finds
 * the button in the booted view and a check returns null on success or the text of the failure.
 * Scene hooks must be added after the boot and before the wait for Main. The steps after that wait
 * give the menu frames to settle.
 */
using Vendrix.Data.Profile;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Home;
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.UI.Pager;

namespace Vendrix.Game.Tests.Flows;

public class HomeSceneFlowTests : GameTestBase
{
    /// <summary>What the menu had done when the pages were opened.</summary>
    sealed record Seen(bool PagerBuilt, string[] Unbound, int SeasonQueries, int FontsCollected, bool DragOn, int GuideHandlers);

    /// <summary>An extra page that notes the menu's state when the pager opens it.</summary>
    sealed class RecordingPage : BaseMono
    {
        /// <summary>
        /// Null until the pager opens this page, so the test's read of it also proves that the page
        /// was opened.
        /// </summary>
        public Seen? Seen;

        /// <summary>
        /// The snapshot has to be taken inside this call. The root goes on to set fonts, add its
        /// guide handler and switch dragging off, so a look after the boot would show only the end
        /// state.
        /// </summary>
        public override void OpenAsMdiWnd()
        {
            base.OpenAsMdiWnd();
            var root = MgrMainUI.Ins!;
            var pager = ScrollPanel.instance;
            // Each window singleton's view is paired with the one the root holds. They are
            // compared by reference, so a window bound to some other instance of the same type
            // counts as unbound.
            var bound = new (string Name, object? View, object? Expected)[]
            {
                ("WndNewMain", WndNewMain.Instance.mono, root.wndNewMainMono),
                ("WndNewSetting", WndNewSetting.Instance.mono, root.wndNewSettingMono),
                ("WndNewConfirmation", Vendrix.UI.Dialogs.WndNewConfirmation.Instance.mono, root.wndNewConfirmationMono),
                ("WndHint", Vendrix.UI.Dialogs.WndHint.Instance.mono, root.wndNewHintMono),
                ("WndAdShop", WndAdShop.Instance.mono, root.wndAdShopMono),
                ("WndRewardInfo", Vendrix.UI.Dialogs.WndRewardInfo.Instance.mono, root.wndRewardInfoMono),
                ("WndCard", WndCard.Instance.mono, root.wndCardMono),
                ("WndSkill", WndSkill.Instance.mono, root.wndSkillMono),
                ("WndSeasonPass", WndSeasonPass.Instance.mono, root.wndSeasonPassMono),
            };
            // A root view that is null is reported as unbound too, or two nulls would pass as a
            // match. The font count is -1 while no MgrUIText exists, which keeps that case apart
            // from an instance holding no texts.
            Seen = new Seen(
                pager != null && pager.lstBtn.Count == 6,
                bound.Where(b => b.Expected == null || !ReferenceEquals(b.View, b.Expected)).Select(b => b.Name).ToArray(),
                Offline.Queries,
                MgrUIText.Instance == null ? -1 : MgrUIText.Instance.texts.Length,
                pager != null && pager.listener!.Enabled,
                RootGuideHandlers);
        }
    }

    /// <summary>
    /// The cast needs the test's fake clock to be the installed network time; with another source
    /// it throws instead of giving a count.
    /// </summary>
    static Vendrix.Game.Tests.Data.Season.FakeNetworkTime Offline
        => (Vendrix.Game.Tests.Data.Season.FakeNetworkTime)Vendrix.Data.Season.SeasonPass.NetworkTime();

    /// <summary>
    /// Handlers are looked up by event and delegate type together, so the type argument has to be
    /// the one the listeners were added with.
    /// </summary>
    static int GuideHandlers => MessengerInternal.GetInvocationList<Action>(MessengerEvent.ON_START_GUIDE).Length;

    // The root's own guide handlers: the open shop page listens for the guide too.
    static int RootGuideHandlers => GuideHandlers - (WndAdShop.Instance.hasListener ? 1 : 0);

    [Fact]
    public void The_menu_opens_in_order_binding_before_the_pages_and_fonts_guide_handlers_and_drag_off_after_them()
    {
        RecordingPage? page = null;
        int handlersBefore = 0;
        void AddPage(Scene scene, LoadSceneMode mode)
        {
            // The hook fires for whichever scene loads, and the root it needs is looked for only
            // in Main.
            if (scene.name != "Main") return;
            // Before the root starts: an extra page, and the traditional Chinese font to see where it lands.
            GameSettings.SystemLanguage = GameSettings.gameDataLanguage_Chinese2;
            // Counted before the root starts, as the base for two later checks: the same number
            // when the pages open, and one more when the start is over.
            handlersBefore = RootGuideHandlers;
            var root = MgrMainUI.Ins!;
            page = new GameObject("Recorder", typeof(RectTransform)).AddComponent<RecordingPage>();
            page.transform.SetParent(root.transform, false);
            // The page must be in ItemData before the pager is built, since the pager is what
            // opens it. The recorder's expected six buttons include this one.
            root.scrollPanel!.ItemData.Add(new ScrollPanelItem { order = 5, TitleId = 180005, WndMono = page });
        }
        using var game = GameDriver.Boot();
        SceneManager.sceneLoaded += AddPage;
        game.WaitForScene("Main");
        game.Step(3);

        var seen = page!.Seen!;
        Assert.True(seen.PagerBuilt, "the pager was not built before the pages opened");
        Assert.Empty(seen.Unbound);
        // Exactly one query by the time the pages open: zero would mean the season had not asked
        // for the time yet, two that it asked twice.
        Assert.Equal(1, seen.SeasonQueries);
        // Both -1 (no MgrUIText yet) and 0 (nothing collected yet) pass.
        Assert.True(seen.FontsCollected <= 0, "fonts were set before the pages opened");
        Assert.True(seen.DragOn, "dragging was switched off before the pages opened");
        Assert.Equal(handlersBefore, seen.GuideHandlers);

        Assert.Equal(handlersBefore + 1, RootGuideHandlers);
        Assert.False(ScrollPanel.instance!.listener!.Enabled);
        Assert.False(MgrMainUI.Ins!.ScrollRect!.enabled);
        // Inactive labels get the font too: the hidden toast's message.
        var toast = MgrMainUI.Ins.wndNewHintMono!;
        Assert.False(toast.gameObject.activeSelf);
        Assert.Equal(Font.TraditionalChinese, toast.txtMessage!.font);
        game.Step(90);
        Assert.Equal(AudioManager.Bgm_Main, AudioManager.Instance!.musicAudioSource!.clip!.name);
    }

    /// <summary>
    /// Counts the listeners of the currency event, so a handler left from the first menu or bound
    /// twice by the second shows up as a larger number.
    /// </summary>
    static int Currency => MessengerInternal.GetInvocationList<Action>(MessengerEvent.RefreshCurrency).Length;

    static int Badge => MessengerInternal.GetInvocationList<Action<string>>(MessengerEvent.RefreshRedDot_Card).Length;

    [Fact]
    public void A_second_load_of_the_menu_binds_the_same_handlers_once_and_the_page_shows_the_records()
    {
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        game.Step(3);
        var currency = Currency;
        var badge = Badge;
        // Pins the starting count to one, so the comparison after the reload can't pass as zero
        // against zero.
        Assert.Equal(1, badge);

        SceneManager.LoadScene("Main");
        game.Step(5);

        Assert.Equal(currency, Currency);
        Assert.Equal(badge, Badge);
        // Index 2 is the home page, so the reloaded menu has come back to it.
        Assert.Equal(2, ScrollPanel.instance!.listener!.CurIndex);

        GameSettings.SystemLanguage = "English";
        // Writing the record is followed by a broadcast, which is the view's cue to redraw. 123456
        // / 1000 = 123.456, shown with two decimals as 123.46K.
        PlayerData.Instance.Gold = 123456;
        Messenger.Broadcast(MessengerEvent.RefreshCurrency);
        var view = WndNewMain.Instance.mono!;
        Assert.Equal("123.46K", view.txtGold!.text);
        Assert.Equal("200/200", view.txtEnergy!.text);
        // Energy stands at its maximum, 200 of 200, so there is no refill to count down to.
        Assert.False(view.txtEnergyTime!.gameObject.activeSelf);
    }

    [Fact]
    public void Hiding_the_top_and_showing_it_again_at_once_ends_fully_shown_with_clicks_untouched()
    {
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        game.Step(3);
        var menu = MgrMainUI.Ins!;
        var groups = new[] { menu.topPanelCg!, menu.wndNewMainMono!.root! };
        // Taken before the first fade, as the values both groups must have again at the end.
        var blocks = groups.Select(g => g.blocksRaycasts).ToArray();

        menu.SetTopPanelEnable(false);
        // Stops partway through the fade. The range check below makes sure the show request really
        // interrupts a running hide; at alpha 0 or 1 the test would prove nothing.
        game.Engine.StepSeconds(0.15f);
        Assert.All(groups, g => Assert.InRange(g.alpha, 0.01f, 0.99f));
        menu.SetTopPanelEnable(true);
        // Long enough for a whole fade, so a hide still running beside the show would have pulled
        // the alpha below 1 by now.
        game.Engine.StepSeconds(0.4f);

        Assert.All(groups, g => Assert.Equal(1f, g.alpha));
        Assert.Equal(blocks, groups.Select(g => g.blocksRaycasts));

        // A last, uninterrupted hide shows that the same 0.4 seconds do reach alpha 0 and that the
        // interruption left hiding in working order.
        menu.SetTopPanelEnable(false);
        game.Engine.StepSeconds(0.4f);
        Assert.All(groups, g => Assert.Equal(0f, g.alpha));
    }

    /// <summary>
    /// The point clicked is the target's pivot in world space, used directly as a screen position.
    /// It therefore relies on world units matching screen pixels and on the pivot lying within the
    /// button.
    /// </summary>
    static void ClickCentre(GameDriver game, ScriptedInput input, GameObject target)
    {
        var centre = ((RectTransform)target.transform).TransformPoint(Vector3.zero);
        input.MoveMouse(new Vector2(centre.x, centre.y)).ClickButton();
        game.Step(3);
    }

    /// <summary>
    /// Empty when no toast is up, so the table's checks can demand silence by comparing with an
    /// empty string.
    /// </summary>
    static string Toast => Vendrix.UI.Dialogs.WndHint.Instance.IsShow ? Vendrix.UI.Dialogs.WndHint.Instance.mono!.txtMessage!.text : "";

    /// <summary>Each home button, clicked as a player would, and what must follow.</summary>
    public static TheoryData<string, Func<WndNewMainMono, GameObject>, Func<string?>> Buttons => new()
    {
        { "settings", v => v.btnSetting!, () => WndNewSetting.Instance.IsShow && Toast == "" ? null : $"window shown {WndNewSetting.Instance.IsShow}, toast {Toast}" },
        // Today's day is claimed: the window shows the days with only its close button.
        { "sign-in", v => v.btnDailyBonus!, () => WndDailyBonus.Opened == 1 && WndDailyBonus.Instance.IsShow && Toast == ""
            && WndDailyBonus.Instance.mono!.btnClose!.activeSelf && !WndDailyBonus.Instance.mono.btnRecv!.activeSelf
            ? null : $"opened {WndDailyBonus.Opened}, shown {WndDailyBonus.Instance.IsShow}, toast {Toast}" },
        { "closed pass", v => v.btnSeasonPass!, () => Toast == "Unlocks at player level " + Vendrix.Data.Season.SeasonPass.UnlockLevel ? null : "toast: " + Toast },
        // The open pass brings its page, and no toast.
        { "open pass", v => OpenPass(v), () => ScrollPanel.instance!.listener!.CurIndex == 4 && WndSeasonPass.Instance.isOpen && Toast == ""
            ? null : "page " + ScrollPanel.instance!.listener!.CurIndex + ", toast " + Toast },
        { "energy", v => v.goEnergy[0], () => Vendrix.UI.Dialogs.WndAddEnergy.Opened == 1 ? null : "energy window not asked for" },
        // The chapter select lists every chapter when it opens (its view comes with the chapter select itself).
        { "chapter", v => v.btnLevel!, () => Vendrix.Map.WndSelectLevel.Instance.levels.Count > 0 ? null : "chapter select not opened" },
        // The shop page, and its list scrolling the gold block to the middle.
        { "gold", v => v.goGold[0], () => ScrollPanel.instance!.listener!.CurIndex == 0 && Vendrix.Engine.Tweening.Tween.IsTweening(WndAdShop.Instance.mono!.ScrollRect!)
            ? null : "page " + ScrollPanel.instance!.listener!.CurIndex + ", gold block centring " + Vendrix.Engine.Tweening.Tween.IsTweening(WndAdShop.Instance.mono!.ScrollRect!) },
        { "bonus strip", v => v.btnEquip!, () => Shown(WndNewMain.Instance.mono!.BottomExtPanel) },
        { "army", v => v.btnArmy!, () => Shown(WndNewMain.Instance.mono!.AllAliveCardPanel) },
    };

    // A player at the pass's level, the pass open: the button to press.
    static GameObject OpenPass(WndNewMainMono view)
    {
        // The level is set before the broadcast so that listeners reading the record agree with
        // the message. This runs when the test asks for the button, after the boot and before the
        // press.
        Vendrix.Data.Profile.PlayerData.Instance.Level = Vendrix.Data.Season.SeasonPass.UnlockLevel;
        Messenger<int>.Broadcast(MessengerEvent.LEVEL_UP_OVER, Vendrix.Data.Profile.PlayerData.Instance.Level);
        return view.btnSeasonPass!;
    }

    /// <summary>The page's own buttons (not the currency counters), which give under the finger.</summary>
    public static IEnumerable<object[]> MainButtons => Buttons.Where(row => (string)row[0] is not ("energy" or "gold"));

    [Theory, MemberData(nameof(MainButtons))]
    public void A_main_home_button_gives_under_a_held_finger_springs_back_and_the_release_still_does_what_it_says(string name, Func<WndNewMainMono, GameObject> button, Func<string?> check)
    {
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        game.Step(3);
        HomePage.CloseDeck();
        GameSettings.SystemLanguage = "English";
        var input = ScriptedInput.Install();
        var target = button(WndNewMain.Instance.mono!);
        var centre = ((RectTransform)target.transform).TransformPoint(Vector3.zero);

        input.MoveMouse(new Vector2(centre.x, centre.y)).PressButton();
        // Time passes with the button still down, so the scale is read while held. Scales are
        // compared to two decimals.
        game.Engine.StepSeconds(0.1f);
        Assert.Equal(Vendrix.UI.Effects.BtnScaleMono.PressedScale, target.transform.localScale.x, 2);
        // The pointer hasn't moved since the press, so the release completes a click on the same
        // button.
        input.ReleaseButton();
        game.Step(3);

        // The action is checked three frames after the release, before the 0.6 seconds given to
        // the spring back.
        var fault = check();
        Assert.True(fault == null, name + ": " + fault);
        game.Engine.StepSeconds(0.6f);
        Assert.Equal(1f, target.transform.localScale.x, 2);
    }

    /// <summary>
    /// Follows the table's rule that null means success. A missing or destroyed panel fails like a
    /// hidden one.
    /// </summary>
    static string? Shown(Behaviour? panel) => panel && panel!.gameObject.activeInHierarchy ? null : "panel not shown";

    [Theory, MemberData(nameof(Buttons))]
    public void A_home_button_clicked_does_what_it_says(string name, Func<WndNewMainMono, GameObject> button, Func<string?> check)
    {
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        game.Step(3);
        HomePage.CloseDeck();
        // The closed pass row compares the toast with an English sentence, so the language must be
        // set before the click.
        GameSettings.SystemLanguage = "English";
        var input = ScriptedInput.Install();

        ClickCentre(game, input, button(WndNewMain.Instance.mono!));

        var fault = check();
        Assert.True(fault == null, name + ": " + fault);
    }

    [Fact]
    public void The_army_counter_follows_a_card_joining_and_not_a_bonus_or_the_campfire()
    {
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        game.Step(3);
        var view = WndNewMain.Instance.mono!;
        var army = view.TxtArmyCount!;
        var before = army.text;
        var run = Vendrix.Battle.FightData.Instance;
        // The bag is filled directly, with no message sent. The counter should then stay stale
        // until the right key arrives, which is what the loop below relies on.
        run.UnitBag.Add(new Vendrix.Battle.FightUnit(Vendrix.Data.Tables.RefMonsterList.Instance.refList[0].ID, 1, 1, Vendrix.Battle.CardType.Monster));

        foreach (var key in new[] { MessengerEvent.ADD_EQUIP, Vendrix.Map.WndFire.FireTag, "ANY" })
        {
            // All these keys travel on the same event as the army's, so the counter has to tell
            // them apart by key alone.
            Messenger<string>.Broadcast(MessengerEvent.REFRESH_MAP_UI_BTN, key);
            Assert.Equal(before, army.text);
        }
        Messenger<string>.Broadcast(MessengerEvent.REFRESH_MAP_UI_BTN, MessengerEvent.ADD_ARMY);
        Assert.Equal((run.Units.Count + run.UnitBag.Count).ToString(System.Globalization.CultureInfo.InvariantCulture), army.text);
        // Guards against a counter that already showed the right total before the message, when
        // the equality above would pass without an update.
        Assert.NotEqual(before, army.text);
    }

    [Fact]
    public void A_waiting_sign_in_opens_the_sign_in_window_and_starts_no_guide()
    {
        using var game = GameDriver.Boot(tutorial: true, signIn: true);
        void Waiting(Scene scene, LoadSceneMode mode)
        {
            // The guide is marked as passed while the scene loads, so the sign-in condition
            // already holds when the menu decides what to open.
            if (scene.name == "Main") Vendrix.Data.Profile.GuideData.Instance.PassGuideIds.Add(SignInRule.GuideId);
        }
        SceneManager.sceneLoaded += Waiting;
        game.WaitForScene("Main");
        game.Step(10);

        Assert.Equal(1, WndDailyBonus.Opened);
        Assert.True(WndDailyBonus.Instance.IsShow);
        // The receive button tells a waiting day from a claimed one; the table's sign-in row
        // expects it hidden.
        Assert.True(WndDailyBonus.Instance.mono!.btnRecv!.activeSelf);
        Assert.Equal("", Toast);
        // The welcome guide is the home page's; only the deck panel's own guide may run.
        var running = Vendrix.UI.Guide.GuideManager.Instance.IsGuidingId;
        Assert.True(running == 0 || running == Vendrix.Panels.SelectGoToWarPanel.OpenGuide, $"guide {running} started");
    }

    [Fact]
    public void With_the_menu_drag_off_a_swipe_across_the_home_page_leaves_the_page_and_a_tab_still_moves()
    {
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        game.Step(3);
        HomePage.CloseDeck();
        var input = ScriptedInput.Install();
        var listener = ScrollPanel.instance!.listener!;
        // On the page's top bar, between the level and the gold: a page surface that takes the pointer.
        var top = WndNewMain.Instance.mono!.root!.transform;
        var centre = top.TransformPoint(new Vector3(-240f, -130f, 0f));

        // A fast right-to-left flick, well past the threshold.
        input.MoveMouse(new Vector2(centre.x + 200f, centre.y)).PressButton();
        game.Step();
        // Moves from 200 right of the point to 200 left of it, 100 a frame: +100, 0, -100, -200.
        // Separate frames make it a drag and not a single jump.
        for (var i = 1; i <= 4; i++)
        {
            input.MoveMouse(new Vector2(centre.x + 200f - 100f * i, centre.y));
            game.Step();
        }
        input.ReleaseButton();
        // Leaves time for a page turn to finish, so a swipe that did take hold would show in the
        // index.
        game.Engine.StepSeconds(1.2f);
        Assert.Equal(2, listener.CurIndex);

        // Proves that the pager itself can still move, so the unchanged index above comes from the
        // drag being off.
        ScrollPanel.instance.OnButtonClick(3);
        game.Engine.StepSeconds(1.2f);
        Assert.Equal(3, listener.CurIndex);
    }

    [Fact]
    public void The_pass_badge_shows_while_a_reward_or_a_task_is_claimable_and_a_second_binding_starts_it_hidden()
    {
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        game.Step(3);
        var badge = WndNewMain.Instance.mono!.goSeasonPassRedPoint!;
        var seen = new List<bool>();
        void Note() => seen.Add(badge.activeSelf);

        Note();
        // The reward and the task are switched one at a time: reward only, then task only, then
        // neither. The badge must be on for the first two, so clearing the reward may not hide it
        // while a task remains.
        Messenger<string>.Broadcast(MessengerEvent.RefreshRedDot_SPReward, "2");
        Note();
        Messenger<int>.Broadcast(MessengerEvent.RefreshSeasonTask, 1);
        Messenger<string>.Broadcast(MessengerEvent.RefreshRedDot_SPReward, "");
        Note();
        Messenger<int>.Broadcast(MessengerEvent.RefreshSeasonTask, 0);
        Note();
        // Turns the badge on just before the reload, so the last false can only come from the new
        // binding. The view is fetched afresh below because the reload replaces the old one.
        Messenger<int>.Broadcast(MessengerEvent.RefreshSeasonTask, 3);
        SceneManager.LoadScene("Main");
        game.Step(3);
        seen.Add(WndNewMain.Instance.mono!.goSeasonPassRedPoint!.activeSelf);

        Assert.Equal(new[] { false, true, true, false, false }, seen);
    }

    [Fact]
    public void A_bonus_id_that_names_no_row_is_left_out_of_the_count_without_a_throw()
    {
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        game.Step(3);
        var run = Vendrix.Battle.FightData.Instance;
        run.GameEventList.Add(987654);
        // Drops what the boot logged, so the checks on the log see only the reload.
        Log.ClearCapture();

        // The reload makes the menu build its bonus list again, now with the unknown id in the
        // run's events.
        SceneManager.LoadScene("Main");
        game.Step(3);

        Assert.Equal(Vendrix.Battle.GameEventManager.Instance.Items.Count.ToString(System.Globalization.CultureInfo.InvariantCulture),
            WndNewMain.Instance.mono!.TxtEquipCount!.text);
        // Exactly one fewer than the ids held: the unknown one is skipped and the known ones stay.
        // The id itself remains in the run's list.
        Assert.Equal(run.GameEventList.Count - 1, Vendrix.Battle.GameEventManager.Instance.Items.Count);
        Assert.Contains(Log.Captured, l => l.Text.Contains("987654", StringComparison.Ordinal));
        Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Exception);
    }
}
