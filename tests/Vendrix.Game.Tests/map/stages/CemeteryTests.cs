/*
 * Drives the cemetery window in its two modes, revive and browse, over a run with two dead cards.
 * Each test calls Start first, which enters placement, fills Run.UnitCemeterys and logs the
 * window's open and close messages into events. Open then shows the window and sets its mode. In
 * revive mode a choice goes through the confirm panel before it touches the run or the day; in
 * browse mode closing acts at once.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Framework;
using Vendrix.Game.Tests.Panels;
using Vendrix.Map;
using Vendrix.Panels;
using Vendrix.UI.Clicks;
using Vendrix.UI.Windows;

namespace Vendrix.Game.Tests.Map.Stages;

/// <summary>The cemetery over a live fight scene at placement, with two dead cards.</summary>
public class CemeteryTests : FightSceneFixture
{
    readonly List<string> events = new();
    FightUnit first = null!;
    FightUnit second = null!;

    static WndCemetery Window => WndCemetery.Instance;

    /// <summary>
    /// Not run by the framework: a test must call it before anything else, since first and second
    /// are null and no listener is registered until then.
    /// </summary>
    void Start()
    {
        EnterPlacement("1,2", (1, 1));
        first = new FightUnit(3, 1, 1, CardType.Monster);
        second = new FightUnit(4, 2, 1, CardType.Monster);
        Run.UnitCemeterys.AddRange(new[] { first, second });
        Messenger.AddListener(MessengerEvent.ON_OPEN_WNDCEMETERY, OnOpened);
        Messenger.AddListener(MessengerEvent.ON_CLOSE_WNDCEMETERY, OnClosed);
    }

    void OnOpened() => events.Add("open");

    void OnClosed() => events.Add("close");

    /// <summary>
    /// The handlers leave the shared Messenger before the base teardown, so a finished test's
    /// instance is not called by later broadcasts.
    /// </summary>
    public override void Dispose()
    {
        Messenger.RemoveListener(MessengerEvent.ON_OPEN_WNDCEMETERY, OnOpened);
        Messenger.RemoveListener(MessengerEvent.ON_CLOSE_WNDCEMETERY, OnClosed);
        base.Dispose();
    }

    /// <summary>
    /// Gives null when no tile shows the card, as when the window was opened without a mode and its
    /// item list is empty.
    /// </summary>
    static BaseCardItem? Tile(FightUnit card) => Window.items.FirstOrDefault(i => i.Unit == card);

    /// <summary>
    /// With null, SetData is skipped, so the window is opened with no mode set and lists no cards.
    /// </summary>
    static void Open(bool? revive)
    {
        WndUtil.OpenWnd(WndCemetery.Name, Ui.transform);
        if (revive.HasValue) Window.SetData(revive.Value);
    }

    [Fact]
    public void Reviving_a_card_gives_it_back_to_the_run_and_then_ends_the_stage()
    {
        Start();
        var day = Run.Day;
        Open(true);
        Assert.Equal(2, Window.items.Count);

        var name = ((BaseCardItemGlobal)Tile(second)!).Name;
        // The click only raises the question; the card stays dead until ClickOK below.
        Window.ItemOnClick(Tile(second));
        Assert.True(Ui.confirmPanel!.IsOpen);
        // The question is drawn over the window, not hidden under it.
        Assert.True(Ui.confirmPanel.transform.GetSiblingIndex() > Window.wnd!.transform.GetSiblingIndex());
        Assert.NotEqual("", name);
        Assert.Contains(name, Ui.confirmPanel.TipsText!.text);
        Ui.confirmPanel.ClickOK(null);

        Assert.Equal(new[] { first }, Run.UnitCemeterys);
        // Matched by uid, so the check holds whether the run takes back the same object or a new
        // one.
        Assert.Contains(Run.AllUnits, u => u.uid == second.uid);
        Game.StepUntil(() => Run.Day == day + 1, "the day advance after the revive", 300);
        Assert.Null(Window.wnd);
        Assert.Equal(new[] { "open", "close" }, events);
    }

    [Fact]
    public void Revive_mode_ignores_the_mask_and_its_close_asks_then_ends_the_stage_without_a_revive()
    {
        Start();
        var day = Run.Day;
        Open(true);
        var mask = Window.mono!.mask!;
        Assert.Null(mask.GetComponent<MaskWndClick>());
        Assert.Null(mask.GetComponent<ClickEventListener>());
        Game.Step(5);
        Assert.True(Window.IsShow);

        // The first close request only asks: the window and the day stay as they are until
        // ClickOK, after which the day has moved by one and both cards are still dead.
        Window.Invoke_Close();
        Assert.True(Window.IsShow);
        Assert.Equal(day, Run.Day);
        Ui.confirmPanel!.ClickOK(null);

        Assert.Equal(day + 1, Run.Day);
        Assert.Equal(2, Run.UnitCemeterys.Count);
        Assert.Null(Window.wnd);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(null)]
    public void Browse_mode_closes_at_once_and_never_revives_or_moves_the_day(bool? mode)
    {
        Start();
        var day = Run.Day;
        Open(mode);
        // The tiles come from SetData: two for false, none for null. In the null case Tile gives
        // null, and ItemOnClick must take that without asking anything.
        Assert.Equal(mode.HasValue ? 2 : 0, Window.items.Count);

        Window.ItemOnClick(Tile(first));
        Assert.False(Ui.confirmPanel!.IsOpen);
        Window.Invoke_Close();

        Assert.Null(Window.wnd);
        Assert.Equal(day, Run.Day);
        Assert.Equal(2, Run.UnitCemeterys.Count);

        // A second round shows the window can be opened again after a close, and that each round
        // sends one open and one close message.
        Open(mode);
        Assert.NotNull(Window.wnd);
        Window.Invoke_Close();
        Assert.Equal(new[] { "open", "close", "open", "close" }, events);
    }

    [Fact]
    public void The_strips_fallen_button_opens_the_cemetery_titled_and_showing_every_dead_card()
    {
        Start();
        var strip = Ui.recruitPanel!.BottomExtPanel!;
        strip.BtnCemetery!.GetComponent<Engine.UI.Button>()!.onClick.Invoke();

        Assert.True(Window.IsShow);
        Assert.False(Window.selectToAlive);
        Assert.Equal(RefLanguageList.Instance.Get(WndCemetery.TitleText), Window.mono!.Text_Title!.text);
        // Without this the title check above would also pass if both the language lookup and the
        // title were empty.
        Assert.NotEqual("", Window.mono.Text_Title.text);
        Assert.Equal(new[] { first, second }, Window.items.Select(i => i.Unit));
        Window.Invoke_Close();
        Assert.Null(Window.wnd);
    }
}
