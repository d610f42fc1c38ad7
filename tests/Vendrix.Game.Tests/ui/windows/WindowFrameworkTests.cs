/*
 * Checks the life of a window: how a controller subscribes, shows and closes its view, and how
 * WndUtil.OpenWnd creates, reuses or replaces the pair by name. ProbeWnd is the controller,
 * reached through a static Instance, and ProbeWndMono its view; the controller counts its
 * subscriptions and removals, and Subscribers tells how many handlers are on its event. The first
 * tests bind a view by hand and call the controller directly, while later ones go through OpenWnd.
 * The probe borrows the name of a real window, so the static state and the asset template are
 * restored after each test.
 */
using Vendrix.Framework;
using Vendrix.UI.Windows;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Assets.Art;
using Vendrix.Data.Links;

namespace Vendrix.Game.Tests.UI.Windows;

public class WindowFrameworkTests : UiFixture
{
    const string Name = "WndFire";

    public WindowFrameworkTests()
    {
        // This template asks for the scale-in; views made by Bound choose it for themselves.
        AssetCatalog.RegisterTemplate("Prefab/UI/" + Name, () => Ui.Root(Name).Add<ProbeWndMono>(v => v.isScaleOpen = true));
        WndUtil.Register<ProbeWnd, ProbeWndMono>(Name);
        ProbeWnd.ResetForTests();
    }

    public override void Dispose()
    {
        ProbeWnd.ResetForTests();
        // The catalog scans the game once per process, so the campfire's own template is put back by hand: later
        // tests open the real window under this name.
        AssetCatalog.RegisterTemplate("Prefab/UI/" + Name, Vendrix.Assets.Templates.Stages.WndFireTemplate.Build);
        base.Dispose();
    }

    /// <summary>
    /// Makes a view and binds it to the current controller without OpenWnd, so a test can drive
    /// OnOpen and OnClose by itself. The window is bound but not yet opened.
    /// </summary>
    ProbeWndMono Bound(bool scaleOpen = false)
    {
        var view = Ui.Node("View").Add<ProbeWndMono>(v => v.isScaleOpen = scaleOpen).go.GetComponent<ProbeWndMono>()!;
        view.transform.SetParent(Root, false);
        ProbeWnd.Instance.OnInit(view);
        return view;
    }

    [Fact]
    public void Opening_an_open_window_subscribes_and_scales_in_once()
    {
        var view = Bound(scaleOpen: true);
        var wnd = ProbeWnd.Instance;
        wnd.OnOpen();
        // The scale-in starts at 0.95 and is over by 0.6 seconds.
        Assert.Equal(0.95f, view.transform.localScale.x, 4);
        Engine.StepSeconds(0.2f);
        var midway = view.transform.localScale;
        // Called in the middle of the scale-in: the scale must stay where it is, as a restart
        // would jump back to 0.95, and no second subscription may appear.
        wnd.OnOpen();
        Assert.Equal(1, wnd.Added);
        Assert.Equal(1, ProbeWnd.Subscribers);
        Assert.Equal(midway, view.transform.localScale);
        Engine.StepSeconds(0.4f);
        Assert.Equal(1f, view.transform.localScale.x, 4);
    }

    [Fact]
    public void A_view_without_scale_in_shows_at_its_own_scale()
    {
        var view = Bound(scaleOpen: false);
        ProbeWnd.Instance.OnOpen();
        // Read without stepping a frame, so the full size must be there at once.
        Assert.Equal(Vector3.one, view.transform.localScale);
        Assert.True(ProbeWnd.Instance.IsShow);
    }

    [Fact]
    public void Close_then_open_unsubscribes_once_and_subscribes_again()
    {
        Bound();
        var wnd = ProbeWnd.Instance;
        wnd.OnOpen();
        wnd.OnClose();
        // The second close finds nothing subscribed and must not count another removal.
        wnd.OnClose();
        Assert.Equal((1, 1), (wnd.Added, wnd.Removed));
        Assert.Equal(0, ProbeWnd.Subscribers);
        Assert.False(wnd.IsShow);
        wnd.OnOpen();
        Assert.Equal((2, 1), (wnd.Added, wnd.Removed));
        Assert.Equal(1, ProbeWnd.Subscribers);
    }

    /// <summary>
    /// A mid close hides the view and leaves the handlers on. The next open therefore plays the
    /// scale-in again from 0.95 but skips subscribing, and Added stays at 1.
    /// </summary>
    [Fact]
    public void Mid_close_hides_but_keeps_the_subscription_and_a_later_open_does_not_subscribe_twice()
    {
        var view = Bound(scaleOpen: true);
        var wnd = ProbeWnd.Instance;
        wnd.OnOpen();
        Engine.StepSeconds(0.6f);
        wnd.OnMidClose();
        Assert.False(view.gameObject.activeSelf);
        Assert.Equal(1, ProbeWnd.Subscribers);
        wnd.OnOpen();
        Assert.True(view.gameObject.activeSelf);
        Assert.Equal(0.95f, view.transform.localScale.x, 4);
        Assert.Equal(1, wnd.Added);
        Assert.Equal(1, ProbeWnd.Subscribers);
    }

    /// <summary>
    /// No view has been bound, so the calls log that ProbeWnd is not initialised and return without
    /// subscribing or marking the window open.
    /// </summary>
    [Fact]
    public void A_controller_without_view_only_warns()
    {
        var wnd = ProbeWnd.Instance;
        wnd.OnOpen();
        wnd.OnMidOpen();
        wnd.OnClose();
        Assert.True(Log.Contains("未初始化ProbeWnd"));
        Assert.Equal(0, wnd.Added);
        Assert.False(wnd.isOpen);
    }

    [Fact]
    public void A_view_destroyed_while_open_takes_its_subscriptions_with_it()
    {
        var view = Bound();
        var wnd = ProbeWnd.Instance;
        wnd.OnOpen();
        EngineObject.Destroy(view.gameObject);
        Engine.Step();
        // Goes through == first, so a destroyed view that compares equal to null counts as gone
        // even if the field still holds a reference.
        Assert.Null(wnd.mono == null ? null : wnd.mono);
        Assert.Equal(0, ProbeWnd.Subscribers);
        Assert.False(wnd.hasListener);
    }

    [Fact]
    public void OpenWnd_rebuilds_a_window_whose_view_died_with_a_fresh_controller_subscribed_once()
    {
        WndUtil.OpenWnd(Name, Root);
        var first = ProbeWnd.Instance;
        // Marks this controller, so that a 0 after reopening proves the state belongs to a new
        // one.
        first.Marker = 7;
        Assert.NotNull(first.mono);
        // Kills the view behind the controller's back, without a close.
        EngineObject.Destroy(first.wnd!);
        Engine.Step();

        WndUtil.OpenWnd(Name, Root);
        var second = ProbeWnd.Instance;
        Assert.NotSame(first, second);
        Assert.Equal(0, second.Marker);
        Assert.True(second.IsShow);
        Assert.Equal(1, second.Added);
        Assert.Equal(1, ProbeWnd.Subscribers);
    }

    [Fact]
    public void OpenWnd_drops_a_still_subscribed_controller_cleanly()
    {
        // A controller dropped while it counts as subscribed is unsubscribed first (its handlers would otherwise
        // outlive it); the fresh controller then subscribes once of its own.
        var wnd = ProbeWnd.Instance;
        // Sets up by hand a controller that counts as subscribed but has no view, which is what
        // makes OpenWnd replace it.
        wnd.hasListener = true;
        // This handler is not the controller's own, so it survives the removal. The count
        // therefore ends at before + 1, the extra one being the fresh controller's.
        Messenger.AddListener(ProbeWnd.Event, () => { });
        var before = ProbeWnd.Subscribers;
        WndUtil.OpenWnd(Name, Root);
        Assert.Equal(1, wnd.Removed);
        Assert.NotSame(wnd, ProbeWnd.Instance);
        Assert.Equal(1, ProbeWnd.Instance.Added);
        Assert.Equal(before + 1, ProbeWnd.Subscribers);
    }

    [Fact]
    public void OpenWnd_with_a_live_view_reuses_it_under_the_new_parent()
    {
        WndUtil.OpenWnd(Name, Root);
        var wnd = ProbeWnd.Instance;
        var view = wnd.mono!;
        var other = Ui.Node("Other").go.transform;
        other.SetParent(Root, false);
        // Moved away from zero so that the later check shows that reopening puts the view back.
        view.transform.localPosition = new Vector3(5, 6, 0);
        view.transform.localScale = new Vector3(2, 2, 2);
        // Closing removes the subscription, so the reopening subscribes a second time and Added
        // reaches 2 on the same controller.
        wnd.OnClose();

        WndUtil.OpenWnd(Name, other);
        Assert.Same(wnd, ProbeWnd.Instance);
        Assert.Same(view, wnd.mono);
        Assert.Same(other, view.transform.parent);
        Assert.Equal(Vector3.zero, view.transform.localPosition);
        Assert.True(wnd.IsShow);
        Assert.Equal(2, wnd.Added);
    }

    /// <summary>
    /// Registered with no view source, the name still replaces the current controller but adds
    /// nothing under the root.
    /// </summary>
    [Fact]
    public void WndStage_opens_nothing_and_drops_its_controller()
    {
        WndUtil.Register<ProbeWnd, ProbeWndMono>("WndStage", WndViewFrom.None);
        var before = ProbeWnd.Instance;
        var count = Root.childCount;
        WndUtil.OpenWnd("WndStage", Root);
        Assert.NotSame(before, ProbeWnd.Instance);
        Assert.Null(ProbeWnd.Instance.mono);
        Assert.Equal(count, Root.childCount);
    }

    /// <summary>
    /// Names are matched by exact case: wndfire fails although WndFire is registered.
    /// </summary>
    public static TheoryData<string> NotOpenedByName => new()
    {
        "WndNothing",
        "wndfire",
        "",
        // A window that is bound by its scene, not opened by name.
        "WndHint",
    };

    /// <summary>
    /// The call throws before anything is added under the root, so a wrong name leaves no
    /// half-opened window.
    /// </summary>
    [Theory, MemberData(nameof(NotOpenedByName))]
    public void A_name_that_opens_no_window_fails_at_the_call(string name)
    {
        var count = Root.childCount;
        Assert.Throws<InvalidOperationException>(() => WndUtil.OpenWnd(name, Root));
        Assert.Equal(count, Root.childCount);
    }

    [Fact]
    public void In_play_a_name_that_names_no_window_opens_nothing_and_says_so_once()
    {
        // In this mode the same wrong name logs an error instead of throwing, and two calls leave
        // a single entry.
        LoudFaults.QuietForTests();
        Log.ClearCapture();
        var count = Root.childCount;
        WndUtil.OpenWnd("WndNothing", Root);
        WndUtil.OpenWnd("WndNothing", Root);
        Assert.Equal(count, Root.childCount);
        Assert.Single(Log.Captured, l => l.Level == LogLevel.Error && l.Text.Contains("WndNothing"));
    }

    [Fact]
    public void A_window_not_built_yet_opens_nothing_and_says_so_once_without_failing()
    {
        // Names that also have a registration are skipped, since those can be opened.
        foreach (var name in WndRegistry.NotBuiltYet.Keys.Where(n => !WndRegistry.Has(n)))
        {
            // Cleared for each name, so the single message found belongs to this name's two calls.
            Log.ClearCapture();
            var count = Root.childCount;
            WndUtil.OpenWnd(name, Root);
            WndUtil.OpenWnd(name, Root);
            Assert.Equal(count, Root.childCount);
            Assert.Single(Log.Captured, l => l.Text.Contains(name + " is not built yet"));
        }
    }

    [Fact]
    public void An_item_controller_without_view_logs_and_stays_unbound()
    {
        // A missing view does not make the constructor throw; it logs the failure and leaves
        // baseWnd null.
        var item = new BaseWndItem<ProbeWndMono>(null);
        Assert.Null(item.baseWnd);
        Assert.True(Log.Contains("ProbeWndMonoInstance failure"));
    }
}
