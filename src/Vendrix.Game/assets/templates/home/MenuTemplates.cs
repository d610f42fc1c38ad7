using Vendrix.Assets.Art;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Home;
using Vendrix.UI.Dialogs;
using Vendrix.UI.Pager;
using Vendrix.UI.Windows;

using Vendrix.UI.Guide;

namespace Vendrix.Assets.Templates.Home;

/// <summary>
/// The menu scene's UI: the root, its top layer, and the pager with five pages. The middle page is the home page
/// over the chapter map, the first the shop, then the card collection and the spells, the last the season pass.
/// </summary>
public static class MenuTemplates
{
    static readonly (int Order, int Title, string Key, string Name)[] Pages =
    {
        (0, 180001, "SHOP", "WndAdShop"),
        (1, 180002, "CARD", "WndCard"),
        (2, 180003, "", "WndNewMain"),
        (3, 180004, "SKILL", "WndSkill"),
        (4, 180005, "SeasonPass", "WndSeasonPass"),
    };

    public static MgrMainUI Build(int sortingOrder)
    {
        var canvas = Ui.Canvas("MgrMainUI", sortingOrder);
        var root = canvas.go.AddComponent<MgrMainUI>();

        var pagerNode = Ui.Root("ScrollPanel");
        canvas.Child(pagerNode);
        var pager = pagerNode.go.AddComponent<ScrollPanel>();

        // Pivot at the left edge: the listener puts page i at the view's left edge with content x = -i x width.
        var view = Ui.Root("Pages").Pivot(0f, 0.5f);
        pagerNode.Child(view);
        var scroll = view.go.AddComponent<ScrollRect>();
        scroll.vertical = false;
        scroll.inertia = false;
        scroll.movementType = ScrollRect.MovementType.Unrestricted;
        view.go.AddComponent<RectMask2D>();
        var content = Ui.Node("Content").Anchor(0f, 0.5f).Pivot(0f, 0.5f);
        view.Child(content);
        content.rect.anchorMin = new Vector2(0f, 0f);
        content.rect.anchorMax = new Vector2(0f, 1f);
        scroll.content = content.rect;
        var grid = content.go.AddComponent<GridLayoutGroup>();
        grid.cellSize = Ui.ReferenceResolution;
        grid.constraint = GridLayoutGroup.Constraint.FixedRowCount;
        grid.constraintCount = 1;
        var fitter = content.go.AddComponent<ContentSizeFitter>();
        fitter.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;

        var bar = Ui.Panel("Bottom", Styles.Header).Anchor(0.5f, 0f).Pivot(0.5f, 0f);
        bar.rect.anchorMin = new Vector2(0f, 0f);
        bar.rect.anchorMax = new Vector2(1f, 0f);
        bar.rect.sizeDelta = new Vector2(0f, ScrollPanel.TabBarHeight);
        pagerNode.Child(bar);
        var tabs = Ui.Root("Tabs");
        bar.Child(tabs);
        var row = tabs.go.AddComponent<HorizontalLayoutGroup>();
        row.childControlWidth = row.childControlHeight = false;
        row.childForceExpandWidth = row.childForceExpandHeight = false;
        row.childAlignment = TextAnchor.UpperCenter;
        var tab = Tab();
        tabs.Child(tab);

        pager.scrollRect = scroll;
        pager.gridPanel = grid;
        pager.rectBottom = bar.rect;
        pager.tranItemGrid = tabs.rect;
        pager.goItem = tab.go;
        pager.imgLock = Ui.Sprite(MainAtlas.Name, "Icon_Key_1");
        pager.scaleReference = canvas.rect;
        foreach (var page in Pages)
        {
            var mono = page.Order switch
            {
                0 => Shop(page.Name),
                1 => CardPage(page.Name),
                2 => HomePage(),
                3 => SkillPage(page.Name),
                _ => SeasonPass(page.Name),
            };
            content.Child(mono.Node);
            pager.ItemData.Add(new ScrollPanelItem
            {
                order = page.Order,
                TitleId = page.Title,
                ParamKey = page.Key,
                WndMono = mono.View,
                IconSelected = Ui.Sprite(MainAtlas.Name, Icons[page.Order]),
                colorRedDot = Color.red,
            });
        }
        root.wndAdShopMono = (WndAdShopMono)pager.ItemData[0].WndMono!;
        root.wndCardMono = (WndCardMono)pager.ItemData[1].WndMono!;
        root.wndNewMainMono = (WndNewMainMono)pager.ItemData[2].WndMono!;
        root.wndSkillMono = (WndSkillMono)pager.ItemData[3].WndMono!;
        root.wndSeasonPassMono = (WndSeasonPassMono)pager.ItemData[4].WndMono!;
        root.scrollPanel = pager;
        root.ScrollRect = scroll;
        root.ViewPort = view.rect;
        root.Content = content.rect;

        // The top currency layer fades while the chapter select is open; the windows' layer above it never does,
        // or the window that hid the top would hide itself with it.
        var currency = Ui.Root("TopCurrencyPanel");
        canvas.Child(currency);
        currency.Raycast(false);
        root.topPanelCg = currency.go.AddComponent<CanvasGroup>();
        var top = Ui.Root("TopPanel");
        canvas.Child(top);
        top.Raycast(false);
        root.topPanel = top.rect;

        // Over the pages and the top layer, under the dialogs (a toast shows over it).
        root.wndNewSettingMono = Dialog<WndNewSettingMono>(canvas, WndNewSettingTemplate.Name);
        root.wndReturnGameMono = Dialog<WndReturnGameMono>(canvas, WndReturnGameTemplate.Name);
        // Under the question and the toast: its own refusal shows over it.
        root.wndCurrencyExchangeMono = Dialog<WndCurrencyExchangeMono>(canvas, WndCurrencyExchangeTemplate.Name);
        // Under the question and the toast: its shortfall toast shows over it.
        root.wndSeasonPassUnlockMono = Dialog<WndSeasonPassUnlockMono>(canvas, WndSeasonPassUnlockTemplate.Name);
        // Over the pages and the chest opening; its own open-again refusal (a toast) shows over it.
        root.wndChestRewardMono = Dialog<WndChestRewardMono>(canvas, WndChestRewardTemplate.Name);
        // The tutorial overlay, over the pages, the tab bar and the chest result; under the dialogs and the toast.
        root.wndToutorialMono = Dialog<WndToutorialMono>(canvas, Vendrix.Assets.Templates.Guide.WndToutorialTemplates.Name);
        // The dialogs every page uses, over the pages and the top layer.
        root.wndNewConfirmationMono = Dialog<WndNewConfirmationMono>(canvas, "WndNewConfirmation");
        root.wndRewardInfoMono = Dialog<WndRewardInfoMono>(canvas, "WndRewardInfo");
        root.wndNewHintMono = Dialog<WndHintMono>(canvas, "WndHint");
        return root;
    }

    static readonly string[] Icons = { "Icon_Gold", "Icon_Cards", "Topic", "ArrowUp_Blue", "Quality_Gold" };

    static UiNode Tab()
    {
        var tab = Ui.Node("Tab").Size(180f, ScrollPanel.TabBarHeight).Pivot(0.5f, 1f);
        tab.go.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0f);
        var icon = Ui.Node("Icon").Anchor(0.5f, 1f).Size(110f, 110f).At(0f, -70f);
        icon.go.AddComponent<Image>();
        var title = Ui.Label("Title", Styles.NameText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 0f).Size(300f, 60f).At(0f, 40f);
        var dot = Ui.Node("RedDot").Anchor(1f, 1f).Size(48f, 48f).At(-30f, -30f);
        dot.go.AddComponent<Image>();
        var count = Ui.Label("Count", Styles.NameText, "", TextAnchor.MiddleCenter).Stretch();
        dot.Child(count);
        tab.Children(icon, title, dot);
        var button = tab.go.AddComponent<ScrollButton>();
        button.imgIcon = icon.go.GetComponent<Image>();
        button.txtTitle = title.go.GetComponent<Text>();
        button.goRedDot = dot.go;
        button.imgRedDot = dot.go.GetComponent<Image>();
        button.txtRedDot = count.go.GetComponent<Text>();
        foreach (var text in tab.go.GetComponentsInChildren<Text>(true)) text.raycastTarget = false;
        return tab;
    }

    // A page that shows only its title and that it is not there yet.
    static (UiNode Node, BaseMono View) StandIn<T>(string name, int titleId) where T : HomePageMono, new()
    {
        var page = Ui.Panel(name, new PanelStyle(null, Palette.Ink)).Size(Ui.ReferenceResolution.x, Ui.ReferenceResolution.y);
        var title = Ui.Label("Title", Styles.TitleText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 0.62f).Size(900f, 100f);
        var note = Ui.Label("Note", Styles.BodyText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 0.54f).Size(900f, 80f);
        page.Children(title, note);
        title.go.AddComponent<LanguageMono>().Key = titleId;
        note.go.AddComponent<LanguageMono>().Key = WndNewMain.ComingSoonText;
        return (page, page.go.AddComponent<T>());
    }

    static (UiNode Node, BaseMono View) SeasonPass(string name)
    {
        var (node, view) = SeasonPassPageTemplate.Build(name);
        return (node, view);
    }

    static (UiNode Node, BaseMono View) Shop(string name)
    {
        var (node, view) = ShopPageTemplate.Build(name);
        return (node, view);
    }

    static (UiNode Node, BaseMono View) CardPage(string name)
    {
        var (node, view) = CardPageTemplate.Build(name);
        return (node, view);
    }

    static (UiNode Node, BaseMono View) SkillPage(string name)
    {
        var (node, view) = SkillPageTemplate.Build(name);
        return (node, view);
    }

    static (UiNode Node, BaseMono View) HomePage()
    {
        var page = Ui.Node("WndNewMain").Size(Ui.ReferenceResolution.x, Ui.ReferenceResolution.y);
        page.Raycast(false);
        var top = Ui.Panel("Top", Styles.Header).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(1080f, 340f);
        var lvDisc = Ui.Panel("LvDisc", new PanelStyle(StyleAtlas.Disc, Palette.PanelRaised)).Anchor(0f, 1f).At(100f, -110f).Size(130f, 130f);
        var lv = Ui.Label("TxtLv", Styles.TitleText, "", TextAnchor.MiddleCenter).Stretch();
        lvDisc.Child(lv);
        var expTrack = Ui.Panel("ExpBar", Styles.BarTrack).Anchor(0f, 1f).Pivot(0f, 0.5f).At(60f, -300f).Size(330f, 44f);
        var expFill = Ui.Panel("Fill", new PanelStyle(StyleAtlas.Bar, Palette.BarGreen)).Stretch();
        var fill = expFill.go.GetComponent<Image>()!;
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        var exp = Ui.Label("TxtExp", Styles.NameText, "", TextAnchor.MiddleCenter).Stretch();
        expTrack.Children(expFill, exp);
        var gold = Currency("Gold", "Icon_Gold", 440f, -130f);
        var diamond = Currency("Diamond", "Icon_Diamond", 760f, -130f);
        var energy = Currency("Energy", "Icon_Energy", 440f, -240f);
        var time = Ui.Label("TxtEnergyTime", Styles.CaptionText, "", TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 0.5f).At(770f, -240f).Size(280f, 60f);
        var setting = TextButton("BtnSetting", Styles.ButtonBlue, 2000031).Anchor(1f, 1f).Pivot(1f, 0.5f).At(-30f, -300f).Size(220f, 76f);
        top.Children(lvDisc, expTrack, gold, diamond, energy, time, setting);
        page.Child(top);

        // Down the left edge under the top: sign-in and the season pass, each with its badge.
        var daily = Badged(TextButton("BtnDailyBonus", Styles.ButtonBlue, 2000032).Anchor(0f, 1f).Pivot(0f, 0.5f).At(30f, -420f).Size(250f, 96f));
        var pass = Badged(TextButton("BtnSeasonPass", Styles.ButtonBlue, 180005).Anchor(0f, 1f).Pivot(0f, 0.5f).At(30f, -540f).Size(250f, 96f));
        // Along the bottom over the tab bar: the run's bonuses, the chapter, the army.
        var equip = Counted(TextButton("BtnEquip", Styles.ButtonBlue, 2000015).Anchor(0f, 0f).Pivot(0f, 0f).At(30f, 40f).Size(270f, 110f));
        var level = Ui.Button("BtnLevel", Styles.ButtonYes).Anchor(0.5f, 0f).Pivot(0.5f, 0f).At(0f, 30f).Size(400f, 130f);
        var army = Counted(TextButton("BtnArmy", Styles.ButtonBlue, 2000033).Anchor(1f, 0f).Pivot(1f, 0f).At(-30f, 40f).Size(270f, 110f));
        var fly = Ui.Node("FlyParent").Size(10f, 10f);
        page.Children(daily, pass, equip, level, army, fly);
        // The page's own buttons give under the finger.
        foreach (var button in new[] { setting, daily, pass, equip, level, army }) button.go.AddComponent<Vendrix.UI.Effects.BtnScaleMono>();
        foreach (var text in page.go.GetComponentsInChildren<Text>(true)) text.raycastTarget = false;
        var view = page.go.AddComponent<WndNewMainMono>();
        view.root = top.go.AddComponent<CanvasGroup>();
        view.txtLv = lv.go.GetComponent<Text>();
        view.txtExp = exp.go.GetComponent<Text>();
        view.imgExpFill = fill;
        view.txtGold = gold.Find<Text>("Value");
        view.txtDiamond = diamond.Find<Text>("Value");
        view.txtEnergy = energy.Find<Text>("Value");
        view.txtEnergyTime = time.go.GetComponent<Text>();
        view.btnSetting = setting.go;
        view.goGold.Add(gold.go);
        view.goEnergy.Add(energy.go);
        view.ImgGold = gold.Find<Image>("Icon");
        view.ImgDiamond = diamond.Find<Image>("Icon");
        view.ImgEnergy = energy.Find<Image>("Icon");
        view.ImgExpIcon = lvDisc.go.GetComponent<Image>();
        view.btnDailyBonus = daily.go;
        view.goDailyBonusRedPoint = daily.FindObject("RedDot");
        view.btnSeasonPass = pass.go;
        view.goSeasonPassRedPoint = pass.FindObject("RedDot");
        view.btnEquip = equip.go;
        view.BtnEquip = equip.rect;
        view.TxtEquipCount = equip.Find<Text>("Count/Txt");
        view.btnLevel = level.go;
        view.TxtCurChapter = level.Find<Text>("Txt");
        view.btnArmy = army.go;
        view.TxtArmyCount = army.Find<Text>("Count/Txt");
        view.objParentFly = fly.go;
        return (page, view);
    }

    static T? Dialog<T>(UiNode canvas, string name) where T : BaseMono
    {
        var template = Vendrix.Engine.Assets.Resources.Load<GameObject>(WndUtil.TemplateFolder + name);
        if (template == null) return null;
        return EngineObject.Instantiate(template, canvas.go.transform).GetComponent<T>();
    }

    // A hidden red dot on the button's top-right corner.
    static UiNode Badged(UiNode button)
    {
        var dot = Ui.Panel("RedDot", new PanelStyle(StyleAtlas.Disc, Palette.ButtonClose)).Anchor(1f, 1f).At(-8f, -8f).Size(34f, 34f).Raycast(false);
        dot.go.SetActive(false);
        return button.Child(dot);
    }

    // A count in a disc on the button's top-right corner.
    static UiNode Counted(UiNode button)
    {
        // Centred on the corner, so it sits clear of the label.
        var disc = Ui.Panel("Count", new PanelStyle(StyleAtlas.Disc, Palette.Well)).Anchor(1f, 1f).Size(60f, 60f).Raycast(false);
        disc.Child(Ui.Label("Txt", Styles.NameText, "0", TextAnchor.MiddleCenter).Stretch());
        // The label keeps clear of the disc.
        var label = button.go.transform.Find("Txt") as RectTransform;
        if (label != null) label.offsetMax = label.offsetMax with { x = -52f };
        return button.Child(disc);
    }

    // A button whose label follows the language.
    static UiNode TextButton(string name, ButtonStyle style, int textId)
    {
        var button = Ui.Button(name, style);
        button.go.transform.Find("Txt")!.gameObject.AddComponent<LanguageMono>().Key = textId;
        return button;
    }

    static UiNode Currency(string name, string icon, float x, float y)
    {
        var pill = Ui.Panel(name, Styles.PriceTag).Anchor(0f, 1f).Pivot(0f, 0.5f).At(x, y).Size(290f, 80f);
        var image = Ui.Icon("Icon", MainAtlas.Name, icon, 64f).Anchor(0f, 0.5f).At(36f, 0f);
        var value = Ui.Label("Value", Styles.PriceText with { Size = 42 }, "").Anchor(0f, 0.5f).Pivot(0f, 0.5f).At(92f, 0f).Size(190f, 60f);
        // One line: a long count shrinks rather than wrap out of the pill.
        var text = value.go.GetComponent<Text>()!;
        text.resizeTextForBestFit = true;
        text.resizeTextMaxSize = 42;
        text.resizeTextMinSize = 24;
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        text.verticalOverflow = VerticalWrapMode.Truncate;
        return pill.Children(image, value);
    }
}
