using Vendrix.Assets.Templates.Guide;
using Vendrix.Assets.Templates.Home;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Home;
using Vendrix.UI.Guide;
using Vendrix.UI.Pager;
using Vendrix.UI.Windows;
using Vendrix.Game.Tests.UI.Pager;

namespace Vendrix.Game.Tests.UI.Guide;

/// <summary>
/// The menu tutorial overlay from its template over a small pager (tab keys given by the test; the real menu's by
/// default), the chest result window, a shop view holding only the older block's free chest, and a talent window
/// whose upgrade button gives under the finger. Each page records how often its tab was pressed.
/// </summary>
public abstract class OverlayFixture : UiFixture
{
    public static readonly string[] MenuKeys = { "SHOP", "CARD", "", "SKILL", "SeasonPass" };

    protected sealed class Page : BaseMono
    {
        public int Shown;

        public override void OnMdiSelected(bool selected)
        {
            if (selected) Shown++;
        }
    }

    protected ScrollPanel Pager = null!;
    protected readonly List<Page> Pages = new();
    protected readonly WndToutorialMono View;
    protected readonly GameObject FreeChest;
    protected readonly GameObject TalentButton;

    protected static WndToutorial Overlay => WndToutorial.Instance;

    protected OverlayFixture()
    {
        Load(RefEquipList.Instance, """[{"Id":11003,"TypeString":"Weapon","Quality":2,"MaxLevel":2,"IconName":"sword"}]""");
        LoadLanguage((2083, "Tutorial"), (2085, "You got"), (2018, "Open"), (1107, "Back"));
        WndToutorial.ResetForTests();
        WndChestReward.ResetForTests();
        WndAdShop.ResetForTests();
        View = Place("Prefab/UI/" + WndToutorialTemplates.Name).GetComponent<WndToutorialMono>()!;
        WndUtil.BindPlaced(Overlay, View, WndViewFrom.MenuScene);
        WndUtil.BindPlaced(WndChestReward.Instance, Place("Prefab/UI/" + WndChestRewardTemplate.Name).GetComponent<WndChestRewardMono>(), WndViewFrom.MenuScene);

        var shop = Rect("Shop", Root).gameObject.AddComponent<WndAdShopMono>();
        shop.WndItemChest = Rect("WndItemChest", shop.transform).gameObject.AddComponent<WndItemChest>();
        var cell = Rect("ChestFree", shop.WndItemChest.transform);
        cell.sizeDelta = new Vector2(400f, 200f);
        cell.anchoredPosition = new Vector2(0f, 300f);
        cell.gameObject.AddComponent<Image>();
        shop.WndItemChest.chestFreeMono = cell.gameObject.AddComponent<WndItemTreasureChestMono>();
        WndAdShop.Instance.mono = shop;
        FreeChest = cell.gameObject;

        var talent = Rect("Talent", Root).gameObject.AddComponent<WndTalentMono>();
        var upgrade = Rect("BtnUpgrade", talent.transform);
        upgrade.sizeDelta = new Vector2(300f, 120f);
        upgrade.gameObject.AddComponent<Image>();
        upgrade.gameObject.AddComponent<Vendrix.UI.Effects.BtnScaleMono>();
        talent.btnUpgrade = upgrade.gameObject;
        WndTalent.Instance.mono = talent;
        TalentButton = upgrade.gameObject;
        // Over the pages and the bar, as the menu lays it.
        View.transform.SetAsLastSibling();
    }

    public override void Dispose()
    {
        WndToutorial.ResetForTests();
        WndChestReward.ResetForTests();
        WndAdShop.ResetForTests();
        WndTalent.ResetForTests();
        base.Dispose();
    }

    protected static RectTransform Rect(string name, Transform parent) => TestPager.Rect(name, parent);

    /// <summary>A pager with these tab keys, its bar 200 high at the bottom of the screen, the overlay over it.</summary>
    protected void BuildPager(params string[] keys)
    {
        var items = new List<ScrollPanelItem>();
        for (var i = 0; i < keys.Length; i++)
        {
            var page = Rect("Page" + i, Root).gameObject.AddComponent<Page>();
            Pages.Add(page);
            items.Add(new ScrollPanelItem { order = i, TitleId = 1 + i, ParamKey = keys[i], WndMono = page });
        }
        Pager = TestPager.Build(Root, items, (bar, tab) =>
        {
            bar.anchorMin = new Vector2(0f, 0f);
            bar.anchorMax = new Vector2(1f, 0f);
            bar.pivot = new Vector2(0.5f, 0f);
            bar.sizeDelta = new Vector2(0f, ScrollPanel.TabBarHeight);
            bar.gameObject.AddComponent<HorizontalLayoutGroup>();
            tab.gameObject.AddComponent<Image>();
        });
        View.transform.SetAsLastSibling();
        Engine.Step(2);
        foreach (var page in Pages) page.Shown = 0;
    }
}
