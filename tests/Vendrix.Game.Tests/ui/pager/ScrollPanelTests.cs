/*
 * Builds a five-tab ScrollPanel through TestPager and checks its tabs, locks, badges, layout and
 * clean-up. The constructor sets up texts, level limits, the player's level and the hint window
 * first, then builds the pager, so each test starts on page 2 with the SeasonPass tab locked at
 * level 1. Tests act by clicking tabs, sending keyed clicks or broadcasting Messenger events, and
 * read the result from the tabs, from the toast text and from the selections that the probe pages
 * record.
 */
using Vendrix.Data.Profile;
using Vendrix.Data.Settings;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.UI.Dialogs;
using Vendrix.UI.Guide;
using Vendrix.UI.Pager;

namespace Vendrix.Game.Tests.UI.Pager;

public sealed class ScrollPanelTests : UiFixture
{
    /// <summary>
    /// Stands in for a real page and records the selection notices in order, so a test can tell no
    /// notice from a notice of false.
    /// </summary>
    sealed class Page : BaseMono
    {
        public readonly List<bool> Selections = new();

        public override void OnMdiSelected(bool selected) => Selections.Add(selected);
    }

    /// <summary>
    /// The index is the tab's order. The middle tab has an empty key, which is the case of a tab
    /// without a badge event.
    /// </summary>
    static readonly string[] Keys = { "Shop", "Card", "", "Skill", "SeasonPass" };
    readonly ScrollPanel _pager;
    readonly List<Page> _pages = new();
    readonly WndHintMono _toast;

    public ScrollPanelTests()
    {
        // Titles are numbered 11 plus the tab's order, as BuildPager assigns them. Text 2173 is
        // the tip of a locked tab, with the needed level in place of {0}.
        LoadLanguage((2173, "Opens at level {0}"), (11, "Shop"), (12, "Cards"), (13, "Home"), (14, "Spells"), (15, "Pass"));
        // The limit of 3 against the player's level of 1 is what locks the last tab; both are in
        // place before the pager is built.
        GlobalSetting.Loader = () => new GlobalSetting
        {
            Level_Limits = new[] { new GlobalSetting.FuncLimit { FuncName = "SeasonPass", Level = 3 } },
        };
        PlayerData.Instance.Level = 1;
        // The hint window is bound by hand so that the tip of a refused click can be read from its
        // message text.
        _toast = Place("Prefab/UI/WndHint").GetComponent<WndHintMono>()!;
        WndHint.Instance.OnInit(_toast);
        _pager = BuildPager();
    }

    static RectTransform Rect(string name, Transform parent) => TestPager.Rect(name, parent);

    ScrollPanel BuildPager()
    {
        var items = new List<ScrollPanelItem>();
        // Listed out of order, with two entries that cannot be pages.
        items.Add(new ScrollPanelItem { order = 9, TitleId = 0, WndMono = NewPage("NoTitle", false) });
        // Counts down so the entries arrive in reverse, while NewPage inserts at the front; _pages
        // therefore ends up in tab order and _pages[i] belongs to lstBtn[i].
        for (var i = 4; i >= 0; i--)
            items.Add(new ScrollPanelItem { order = i, TitleId = 11 + i, ParamKey = Keys[i], WndMono = NewPage("Page" + i, true) });
        items.Add(new ScrollPanelItem { order = 8, TitleId = 99, WndMono = null });
        var pager = TestPager.Build(Root, items);
        Engine.Step(2);
        return pager;
    }

    /// <summary>
    /// With keep off, the page exists in the scene but stays out of _pages, which would otherwise
    /// no longer line up with the tabs.
    /// </summary>
    Page NewPage(string name, bool keep)
    {
        var page = Rect(name, Root).gameObject.AddComponent<Page>();
        if (keep) _pages.Insert(0, page);
        return page;
    }

    [Fact]
    public void The_tabs_follow_the_order_and_only_tabs_after_the_template_are_guide_targets()
    {
        // Seven entries go in. The one with title 0 and the one without a page are dropped, which
        // leaves five tabs.
        Assert.Equal(5, _pager.lstBtn.Count);
        Assert.Equal(Keys, _pager.lstBtn.Select(b => b.Data!.ParamKey));
        // The template object itself becomes the first tab, and it is the one without a guide
        // flag.
        Assert.Same(_pager.goItem, _pager.lstBtn[0].gameObject);
        Assert.Null(_pager.lstBtn[0].GetComponent<GuideFlag>());
        for (var i = 1; i < 5; i++)
        {
            var flag = _pager.lstBtn[i].GetComponent<GuideFlag>()!;
            Assert.Equal((103, i), (flag.FlagLargeId, flag.FlagId));
        }
        // The key lookup ignores case, and an unknown key gives null instead of an error.
        Assert.Same(_pager.lstBtn[3].transform, _pager.GetBtnTransform("skill"));
        Assert.Null(_pager.GetBtnTransform("nothing"));
    }

    [Fact]
    public void The_pager_opens_on_the_middle_page_without_a_page_change()
    {
        Assert.Equal(2, _pager.listener!.CurIndex);
        Assert.True(_pager.lstBtn[2].selected);
        Assert.Equal("Home", _pager.lstBtn[2].txtTitle!.text);
        // A tab that is not selected shows no title, although its text 12 is loaded.
        Assert.Equal("", _pager.lstBtn[1].txtTitle!.text);
        // Opening on the middle page notifies no page, not even the one shown.
        Assert.All(_pages, p => Assert.Empty(p.Selections));
        // The selected tab stands out by its raised, larger icon.
        Assert.True(_pager.lstBtn[2].imgIcon!.transform.localPosition.y > _pager.lstBtn[1].imgIcon!.transform.localPosition.y);
        Assert.True(_pager.lstBtn[2].imgIcon!.transform.localScale.x > _pager.lstBtn[1].imgIcon!.transform.localScale.x);
    }

    static float[] TabWidths(ScrollPanel pager) => pager.lstBtn.Select(b => ((RectTransform)b.transform).sizeDelta.x).ToArray();

    [Fact]
    public void Choosing_any_tab_leaves_every_tab_as_wide_as_before_so_no_tab_moves()
    {
        var before = TabWidths(_pager);
        Assert.All(before, w => Assert.Equal(before[0], w, 1));
        Assert.Equal(((RectTransform)_pager.transform).rect.width, before.Sum(), 1);
        // Starts away from the open tab 2 and comes back to it last, so every click is a real
        // change. Tab 4 is left out because it is locked.
        foreach (var i in new[] { 0, 1, 3, 2 })
        {
            _pager.lstBtn[i].OnClick();
            // Long enough for the icon to reach its final scale before it is compared.
            Engine.StepSeconds(1.5f);
            Assert.True(_pager.lstBtn[i].selected);
            // Compared without tolerance: the selected tab may enlarge its icon but must not
            // change any width.
            Assert.Equal(before, TabWidths(_pager));
            Assert.Equal(ScrollButton.SelectedIconScale, _pager.lstBtn[i].imgIcon!.transform.localScale.x, 2);
        }
    }

    [Fact]
    public void A_locked_tab_refuses_its_click_with_the_tip_but_a_keyed_click_still_reaches_it()
    {
        var pass = _pager.lstBtn[4];
        Assert.True(pass.IsLock);
        var sheet = (RectTransform)_pages[4].transform.Find("Lock")!;
        // The dimming sheet covers its own page and nothing of the page beside it.
        Assert.Equal(((RectTransform)_pages[4].transform).rect.size, sheet.rect.size);
        Assert.Equal(Vector2.zero, (Vector2)sheet.localPosition);

        pass.OnClick();
        Assert.Equal(2, _pager.listener!.CurIndex);
        Assert.Equal("Opens at level 3", _toast.txtMessage!.text);

        // A keyed click goes round the lock that stopped OnClick and matches its key in any case.
        // The page entered is told true, the page left is told false.
        _pager.SendBtnClick("SEASONPASS");
        Assert.Equal(4, _pager.listener.CurIndex);
        Assert.Equal(new[] { true }, _pages[4].Selections);
        Assert.Equal(new[] { false }, _pages[2].Selections);
    }

    /// <summary>
    /// A badge sent while the tab is locked is dropped, not kept for later: after the unlock the
    /// dot is still hidden, and only a new broadcast shows it.
    /// </summary>
    [Fact]
    public void A_locked_tabs_badge_is_ignored_until_a_level_up_unlocks_it_for_good()
    {
        var pass = _pager.lstBtn[4];
        var badge = MessengerEvent.RefreshRedDot("SeasonPass");
        Messenger<string>.Broadcast(badge, "2");
        Assert.False(pass.goRedDot!.activeSelf);

        // The level is raised before the event goes out, so the player data and the event's
        // argument agree when the tabs react.
        PlayerData.Instance.Level = 3;
        Messenger<int>.Broadcast(MessengerEvent.LEVEL_UP_OVER, 3);
        Engine.Step();
        Assert.False(pass.IsLock);
        Assert.Null(_pages[4].transform.Find("Lock"));
        Assert.False(pass.goRedDot.activeSelf);

        Messenger<string>.Broadcast(badge, "↑");
        Assert.True(pass.goRedDot.activeSelf);
        Assert.Equal("↑", pass.txtRedDot!.text);
        // Back below the limit, the unlock event must not lock the tab again; its key also matches
        // in lower case.
        PlayerData.Instance.Level = 1;
        Messenger<string>.Broadcast(MessengerEvent.UnlockScrollButton, "seasonpass");
        Assert.False(pass.IsLock);
    }

    /// <summary>
    /// An empty count hides the dot and pauses its tween. The next count resumes that same tween,
    /// so repeated changes do not pile up new ones.
    /// </summary>
    [Fact]
    public void A_hidden_badge_pauses_its_bob_and_a_new_count_resumes_the_same_one()
    {
        var card = _pager.lstBtn[1];
        var badge = MessengerEvent.RefreshRedDot("Card");
        Messenger<string>.Broadcast(badge, "3");
        var bob = card.tweener!;
        Assert.True(bob.IsPlaying());

        Messenger<string>.Broadcast(badge, "");
        Assert.False(card.goRedDot!.activeSelf);
        Assert.False(bob.IsPlaying());

        Messenger<string>.Broadcast(badge, "1");
        Assert.Same(bob, card.tweener);
        Assert.True(bob.IsPlaying());
        // The home page's empty key has no badge event at all.
        Assert.Equal("", _pager.lstBtn[2].m_strRedDot);
    }

    /// <summary>
    /// The bar takes the bottom inset plus 200, and a page cell takes the full width and the
    /// remaining height, replacing the 1080 x 1720 that TestPager set. The width is shared equally
    /// by the five tabs.
    /// </summary>
    [Fact]
    public void The_tab_bar_stands_on_the_bottom_inset_and_the_pages_fill_the_rest()
    {
        var size = ((RectTransform)_pager.transform).rect.size;
        var bar = _pager.rectBottom!.sizeDelta.y;
        Assert.Equal(Vendrix.UI.Adapt.UIAdapt.GetOffsetHeight() + 200f, bar, 1);
        Assert.Equal(new Vector2(size.x, size.y - bar), _pager.gridPanel!.cellSize);
        Assert.Equal(size.x / 5f, _pager.lstBtn[0].width, 1);
    }

    [Fact]
    public void Destroying_the_pager_stops_it_and_its_tabs_listening()
    {
        // Checked first so that the empty lists at the end prove a removal. The five unlock
        // listeners are one per tab.
        Assert.NotEmpty(MessengerInternal.GetInvocationList<Action<int>>(MessengerEvent.LEVEL_UP_OVER));
        Assert.Equal(5, MessengerInternal.GetInvocationList<Action<string>>(MessengerEvent.UnlockScrollButton).Length);
        EngineObject.Destroy(_pager.gameObject);
        // One frame runs so that the destruction has taken effect before the listeners are
        // counted.
        Engine.Step();
        Assert.Empty(MessengerInternal.GetInvocationList<Action<int>>(MessengerEvent.LEVEL_UP_OVER));
        Assert.Empty(MessengerInternal.GetInvocationList<Action<string>>(MessengerEvent.UnlockScrollButton));
        Assert.Empty(MessengerInternal.GetInvocationList<Action>(MessengerEvent.RefreshLocalText));
        Assert.Null(ScrollPanel.instance);
    }
}
