/*
 * Builds the season pass page as a tree of UI nodes in code and returns it with the view component
 * that drives it. Build makes the blocks from top to bottom through Info, Tabs, TaskList and
 * RewardList, and calls Bind last, when every node exists. Bind and the row builders fill the
 * views' fields by looking nodes up by path, so a node's name or parent can only change together
 * with the path strings that reach it. The vertical layout hangs on the shared height constants.
 * Labels are created empty, and no pass data is read here.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Home;
using Vendrix.UI.Pager;
using Vendrix.UI.Scroll;

namespace Vendrix.Assets.Templates.Home;

/// <summary>
/// The season pass page of the pager: the title; the pass block (emblem, name, unlock button, countdown, level
/// disc and bar); the task and reward tabs; under them the two lists over the tab bar. The task list holds the
/// special task's fixed row and a grid of task rows; the reward list the fixed level-0 row and the template row
/// the later levels are cloned from, with the floating milestone tip over its lower edge.
/// </summary>
public static class SeasonPassPageTemplate
{
    /// <summary>
    /// Language key of the page title, given to the title label's LanguageMono in Build.
    /// </summary>
    public const int PageTitleText = 2110;
    /// <summary>
    /// Design width in canvas units. Rows and blocks take Width - 40, which is 1040 and leaves a
    /// margin of 20 on each side.
    /// </summary>
    public const float Width = 1080f;
    const float TitleHeight = 150f;
    const float InfoHeight = 420f;
    const float TabsHeight = 130f;
    /// <summary>
    /// Distance from the page's top to the lists: 150 + 420 + 130 + 10 = 710. The info block starts
    /// at 160 and ends at 580, the tabs run from 590 to 710, so the lists begin exactly at the
    /// tabs' lower edge. The 10-unit gaps are also written into the offsets in Info and Tabs, so a
    /// changed gap has to be changed there too.
    /// </summary>
    const float ListTop = TitleHeight + InfoHeight + TabsHeight + 10f;
    /// <summary>
    /// The step from one task row to the next, not the height of the row: TaskRow draws 230 - 14 =
    /// 216 and the grid in Bind adds the 14 back as padding.
    /// </summary>
    public const float TaskRowHeight = 230f;
    /// <summary>
    /// The full height of a reward row. The gap between rows comes on top of it, from the column's
    /// spacing in RewardList.
    /// </summary>
    public const float RewardRowHeight = 250f;

    /// <summary>
    /// Assembles the page under the given node name and returns it with its bound view. The page
    /// has the size of the reference resolution, which is also the pager's cell size, so it fills
    /// one cell.
    /// </summary>
    public static (UiNode Node, WndSeasonPassMono View) Build(string name)
    {
        var page = Ui.Panel(name, new PanelStyle(null, Palette.Ink)).Size(Ui.ReferenceResolution.x, Ui.ReferenceResolution.y);
        // The label is inset by 160 on both sides: the right inset keeps long titles off the close
        // button, and the equal left one keeps the text centred on the page.
        var title = Ui.Panel("Title", Styles.Header).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(Width, TitleHeight).Raycast(false)
            .Child(Ui.Label("Txt", Styles.TitleText, "", TextAnchor.MiddleCenter).Stretch(160f, 0f, 160f, 0f));
        var close = Ui.Button("BtnClose", Styles.ButtonClose).Anchor(1f, 1f).At(-80f, -75f);
        // The button's built-in label is switched off, as the caption is a separate label lower
        // down that the view writes to. The other buttons of this page with a label of their own
        // do the same.
        close.go.transform.Find("Txt")!.gameObject.SetActive(false);
        close.Child(Ui.Label("TxtClose", Styles.CaptionText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 0f).At(0f, -30f).Size(200f, 50f));
        title.Child(close);
        // The insets are left, bottom, right, top: the lists end above the pager's tab bar and
        // start at ListTop, whatever height remains between them.
        var lists = Ui.Node("Lists").Stretch(0f, ScrollPanel.TabBarHeight, 0f, ListTop);
        lists.Children(TaskList(), RewardList());
        var flyFx = Ui.Icon("RewardFx", MainAtlas.Name, "Icon_Star", 90f).Anchor(0.5f, 0.5f).Raycast(false);
        var unlockFx = Ui.Icon("UnlockFxTemplate", StyleAtlas.Name, StyleAtlas.Glow, 900f).Anchor(0.5f, 1f).At(0f, -TitleHeight - 200f).Raycast(false);
        // Siblings draw in child order, so the two effects come last to show over the blocks and
        // lists. They start hidden, and the view gets them as objects to show.
        page.Children(title, Info(), Tabs(), lists, flyFx.Hidden(), unlockFx.Hidden());
        // Labels are taken out of raycasts in one sweep, so pointer hits land on the button or
        // toggle graphic behind them. It has to run after the whole tree is built; the argument
        // true includes labels under nodes that are still hidden.
        foreach (var text in page.go.GetComponentsInChildren<Text>(true)) text.raycastTarget = false;
        title.go.transform.Find("Txt")!.gameObject.AddComponent<LanguageMono>().Key = PageTitleText;
        return (page, Bind(page));
    }

    // The emblem and name, the unlock button, the countdown, then the level disc, "Points" and the bar.
    static UiNode Info()
    {
        // Placed 10 under the title: it covers 160 to 580 from the page's top. The offsets of the
        // children below are measured inside this 1040 x 420 panel.
        var info = Ui.Panel("Info", Styles.Well).Anchor(0.5f, 1f).Pivot(0.5f, 1f).At(0f, -TitleHeight - 10f).Size(Width - 40f, InfoHeight);
        var icon = Centred(Ui.Icon("ImgPass", SeasonPassArt.Atlas, SeasonPassArt.Pass, 150f), 0f, 1f, 110f, -100f);
        var passName = Ui.Label("TxtName", Styles.TitleText with { Size = 52 }, "", TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 0.5f).At(200f, -100f).Size(420f, 90f);
        var purchase = Ui.Button("BtnPurchase", Styles.ButtonAd).Anchor(1f, 1f).Pivot(1f, 0.5f).At(-40f, -100f).Size(330f, 120f);
        purchase.go.transform.Find("Txt")!.gameObject.SetActive(false);
        purchase.Child(Ui.Label("TxtPurchase", Styles.ButtonText with { Size = 46 }, "", TextAnchor.MiddleCenter).Stretch(60f, 6f, 20f, 6f));
        var lockMark = Centred(Ui.Icon("PurchaseTip", MainAtlas.Name, "Icon_Key_1", 70f), 0f, 0.5f, 45f, 0f).Raycast(false);
        purchase.Child(lockMark);
        // Centred on the unlock button: the button's right edge is 40 from the panel's and it is
        // 330 wide, so its middle lies at -40 - 165 = -205. Moving or resizing the button means
        // working this out again.
        var glow = Centred(Ui.Icon("UnlockFx", StyleAtlas.Name, StyleAtlas.Glow, 460f), 1f, 1f, -205f, -100f).Raycast(false);
        var countdown = Ui.Label("TxtCountdown", Styles.CaptionText with { Size = 40 }, "", TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 0.5f).At(40f, -205f).Size(960f, 60f);
        var disc = Centred(Ui.Panel("LvDisc", new PanelStyle(StyleAtlas.Disc, Palette.PanelRaised)), 0f, 1f, 110f, -325f).Size(150f, 150f)
            .Child(Ui.Label("TxtLevel", Styles.TitleText with { Size = 60 }, "", TextAnchor.MiddleCenter).Stretch());
        var point = Ui.Label("TxtPoint", Styles.NameText, "", TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 0.5f).At(210f, -282f).Size(400f, 50f);
        // The bar runs from x 210 to 850. The second emblem is centred at 1040 - 95 = 945 and 110
        // wide, so it starts at 890 and stays clear of the bar's end.
        var bar = Ui.Bar("SliderExp", 640f, 56f, MainAtlas.Name, "Progress_FillGreen").Anchor(0f, 1f).Pivot(0f, 0.5f).At(210f, -345f);
        bar.Child(Ui.Label("TxtProgress", Styles.NameText, "", TextAnchor.MiddleCenter).Stretch());
        var icon2 = Centred(Ui.Icon("ImgPass2", SeasonPassArt.Atlas, SeasonPassArt.Pass, 110f), 1f, 1f, -95f, -345f);
        // The glow goes first so that it draws behind the unlock button and the rest of the block.
        return info.Children(glow.Hidden(), icon, passName, purchase, countdown, disc, point, bar, icon2);
    }

    // Anchored at a point of the parent, placed by its centre.
    static UiNode Centred(UiNode node, float anchorX, float anchorY, float x, float y) => node.Anchor(anchorX, anchorY).Pivot(0.5f, 0.5f).At(x, y);

    /// <summary>
    /// The tab strip sits 10 under the info block, and its toggles share one ToggleGroup so that
    /// choosing one clears the other. The tabs are 500 wide and centred at -255 and 255, which
    /// leaves a gap of 10 in the middle. The task tab starts on.
    /// </summary>
    static UiNode Tabs()
    {
        var tabs = Ui.Node("Tabs").Anchor(0.5f, 1f).Pivot(0.5f, 1f).At(0f, -TitleHeight - InfoHeight - 20f).Size(Width - 40f, TabsHeight - 10f);
        var group = tabs.go.AddComponent<ToggleGroup>();
        return tabs.Children(Tab("TabTask", -255f, group, true), Tab("TabReward", 255f, group, false));
    }

    static UiNode Tab(string name, float x, ToggleGroup group, bool on)
    {
        var node = Ui.Panel(name, new PanelStyle(StyleAtlas.Button, Palette.PanelRaised)).At(x, 0f).Size(500f, 110f);
        // The highlight for the chosen state lies over the darker base panel but is added before
        // the label, so the text stays readable in both states.
        var check = Ui.Panel("On", new PanelStyle(StyleAtlas.Button, Palette.ButtonBlue)).Stretch().Raycast(false);
        var label = Ui.Label("Txt", Styles.ButtonText with { Size = 46 }, "", TextAnchor.MiddleCenter).Stretch(30f, 6f, 30f, 6f);
        var dot = Ui.Panel("RedDot", new PanelStyle(StyleAtlas.Disc, Palette.ButtonClose)).Anchor(1f, 1f).At(-14f, -14f).Size(36f, 36f).Raycast(false);
        node.Children(check, label, dot.Hidden());
        var toggle = node.go.AddComponent<Toggle>();
        toggle.transition = Selectable.Transition.None;
        // The toggle shows this graphic only while it is on. With the transition set to None, that
        // is the only change of look the toggle makes itself.
        toggle.graphic = check.go.GetComponent<Image>();
        toggle.group = group;
        toggle.isOn = on;
        return node;
    }

    // The special task's row on top, the season's tasks in a grid below it.
    static UiNode TaskList()
    {
        // This list and the reward list stretch over the same area, and neither is hidden here.
        var list = Ui.Node("TaskList").Stretch();
        var special = TaskRow("SpecialTask").Anchor(0.5f, 1f).Pivot(0.5f, 1f).At(0f, 0f);
        // The special row stays outside the viewport, so it does not scroll. The inset of 230 + 16
        // = 246 starts the scrolled part 30 below that row, which is 216 high.
        var viewport = Ui.Node("Viewport").Stretch(0f, 0f, 0f, TaskRowHeight + 16f).Add<RectMask2D>();
        var content = Ui.Node("Content").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(Width, 0f);
        content.rect.anchorMin = new Vector2(0f, 1f);
        content.rect.anchorMax = new Vector2(1f, 1f);
        // With the anchors stretched across the parent, sizeDelta is added to the parent's width.
        // The 1080 set by Size above would make the content that much too wide, so it is reset to
        // zero after the anchors.
        content.rect.sizeDelta = Vector2.zero;
        // The one row the grid uses as its item template; Bind finds it by the name "Task" and
        // registers it.
        content.Child(TaskRow("Task").Add<LoopGridViewItem>());
        viewport.Child(content);
        return list.Children(special, viewport);
    }

    /// <summary>
    /// Builds a task row and binds its view on the spot, for both the special task and the grid's
    /// template. The claim button and the "Recved" panel occupy the same rectangle, so only one of
    /// them should show at a time; the panel starts hidden.
    /// </summary>
    static UiNode TaskRow(string name)
    {
        var claim = Ui.Button("BtnGet", Styles.ButtonYes).Anchor(1f, 0.5f).Pivot(1f, 0.5f).At(-30f, -30f).Size(270f, 100f);
        claim.go.transform.Find("Txt")!.gameObject.SetActive(false);
        // Child order matters here: the dimming mask lies over the button's label, and the badge
        // over the mask. Neither takes raycasts, so the button below still receives the press.
        claim.Child(Ui.Label("TxtState", Styles.ButtonText with { Size = 34 }, "", TextAnchor.MiddleCenter).Stretch(10f, 4f, 10f, 4f))
            .Child(Ui.Panel("Mask", new PanelStyle(StyleAtlas.Button, new Color(0.05f, 0.06f, 0.1f, 0.55f))).Stretch().Raycast(false).Hidden())
            .Child(Ui.Panel("GetTip", new PanelStyle(StyleAtlas.Disc, Palette.ButtonClose)).Anchor(1f, 1f).At(-8f, -8f).Size(30f, 30f).Raycast(false).Hidden());
        var received = Ui.Panel("Recved", new PanelStyle(StyleAtlas.Button, Palette.ButtonNo)).Anchor(1f, 0.5f).Pivot(1f, 0.5f).At(-30f, -30f).Size(270f, 100f)
            .Child(Ui.Label("TxtRecved", Styles.ButtonText with { Size = 34 }, "", TextAnchor.MiddleCenter).Stretch(10f, 4f, 10f, 4f));
        var bar = Ui.Bar("Slider", 560f, 40f, MainAtlas.Name, "Progress_FillBlue").Anchor(0f, 0f).Pivot(0f, 0.5f).At(30f, 40f)
            .Child(Ui.Label("TxtProgress", Styles.NameText with { Size = 30 }, "", TextAnchor.MiddleCenter).Stretch());
        // From the top of the 216 units: name 16 to 72, description 74 to 124, progress bar 156 to
        // 196. "TxtReward" ends 150 from the right edge and "TxtNumber" starts at 140, so the two
        // read as one line with a gap of 10, however long either text is within its box.
        return Ui.Panel(name, Styles.Well).Size(Width - 40f, TaskRowHeight - 14f)
            .Child(Ui.Label("TxtName", Styles.NameText with { Size = 40, Color = Palette.TextGold }, "", TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 1f).At(30f, -16f).Size(700f, 56f))
            .Child(Ui.Label("TxtDesc", Styles.CaptionText with { Size = 32 }, "", TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 1f).At(30f, -74f).Size(700f, 50f))
            .Child(bar)
            .Child(Ui.Label("TxtReward", Styles.CaptionText with { Size = 32 }, "", TextAnchor.MiddleRight).Anchor(1f, 1f).Pivot(1f, 1f).At(-150f, -16f).Size(240f, 50f))
            .Child(Ui.Label("TxtNumber", Styles.NameText with { Size = 36, Color = Palette.TextGold }, "", TextAnchor.MiddleLeft).Anchor(1f, 1f).Pivot(0f, 1f).At(-140f, -16f).Size(120f, 50f))
            .Child(claim)
            .Child(received.Hidden())
            .Child(Ui.Panel("DoneMask", new PanelStyle(StyleAtlas.Panel, new Color(0f, 0f, 0f, 0.35f))).Stretch().Raycast(false).Hidden())
            .With<WndItemSPTaskMono>((row, n) =>
            {
                row.imgBg = n.go.GetComponent<Image>();
                row.txtName = n.Find<Text>("TxtName");
                row.txtDesc = n.Find<Text>("TxtDesc");
                row.slider = n.Find<Slider>("Slider");
                row.txtProgress = n.Find<Text>("Slider/TxtProgress");
                row.goGet = n.FindObject("BtnGet");
                row.txtState = n.Find<Text>("BtnGet/TxtState");
                row.goMask = n.FindObject("BtnGet/Mask");
                row.goGetTip = n.FindObject("BtnGet/GetTip");
                row.txtReward = n.Find<Text>("TxtReward");
                row.txtNumber = n.Find<Text>("TxtNumber");
                row.goRecved = n.FindObject("Recved");
                row.txtRecved = n.Find<Text>("Recved/TxtRecved");
                row.mask = n.FindObject("DoneMask");
            });
    }

    // Level 0's fixed row and the template row in a column that grows with its rows; the tip over the lower edge.
    static UiNode RewardList()
    {
        var list = Ui.Node("RewardList").Stretch();
        var viewport = Ui.Node("Viewport").Stretch().Add<RectMask2D>();
        var content = Ui.Node("Content").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(Width, 0f);
        content.rect.anchorMin = new Vector2(0f, 1f);
        content.rect.anchorMax = new Vector2(1f, 1f);
        content.rect.sizeDelta = Vector2.zero;
        var column = content.go.AddComponent<VerticalLayoutGroup>();
        // The column only positions the rows; each keeps the size RewardRow gave it.
        column.childControlWidth = column.childControlHeight = false;
        column.childForceExpandWidth = column.childForceExpandHeight = false;
        column.childAlignment = TextAnchor.UpperCenter;
        column.spacing = 10f;
        column.padding = new RectOffset(0, 0, 10, 40);
        // Sets the content's height from the column. With the two rows built here it is 10 + 250 +
        // 10 + 250 + 40 = 560, and each further active row adds 260.
        content.go.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        // Both rows are inside the scrolled content, so the level 0 row moves with the others,
        // unlike the special task. Order here is order on screen: level 0 comes first.
        content.Children(RewardRow("Level0"), RewardRow("Level"));
        viewport.Child(content);
        // The tip hangs on the list and not on the content, so it neither scrolls nor gets clipped
        // by the viewport's mask. As the later sibling it draws over the rows.
        var tipAnchor = Ui.Node("TipAnchor").Anchor(0.5f, 0f).Size(10f, 10f);
        var tip = Ui.Button("BtnRewardTip", new ButtonStyle(new PanelStyle(StyleAtlas.Pill, Palette.Header), Styles.NameText, 760f, 110f)).Size(760f, 110f);
        tip.go.transform.Find("Txt")!.gameObject.SetActive(false);
        tip.Child(Ui.Icon("ImgRewardTip", MainAtlas.Name, "Icon_Gold", 80f).Anchor(0f, 0.5f).At(70f, 0f).Raycast(false))
           .Child(Ui.Label("TxtRewardTip", Styles.NameText with { Size = 36 }, "", TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).At(130f, 0f).Size(610f, 90f));
        tipAnchor.Child(tip.Hidden());
        return list.Children(viewport, tipAnchor);
    }

    // Paid reward on the left, the level badge in the middle, the free reward on the right.
    static UiNode RewardRow(string name)
    {
        // What the row shows sits under an inner "Root" that the view gets as a field of its own.
        // Hiding only that node leaves the outer one, and so the row's slot in the column, in
        // place. The sides are 320 wide at -300 and 300, so they reach to 140 from the middle,
        // well clear of the 130-wide badge.
        var root = Ui.Node("Root").Stretch()
            .Child(Ui.Panel("Bg", Styles.Well).Stretch().Raycast(false))
            .Child(Ui.Panel("RecvTip", new PanelStyle(StyleAtlas.Panel, Palette.ButtonYes)).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(12f, RewardRowHeight - 30f).At(4f, 0f).Raycast(false).Hidden())
            .Child(Ui.Panel("Split", new PanelStyle(StyleAtlas.Bar, Palette.Gold)).Anchor(0.5f, 1f).Size(Width - 80f, 8f).At(0f, -2f).Raycast(false).Hidden())
            .Child(Ui.Icon("Fx", StyleAtlas.Name, StyleAtlas.Glow, 240f).Raycast(false).Hidden())
            .Child(Ui.Icon("ImgLevel", SeasonPassArt.Atlas, "SP_Level1", 130f).Raycast(false)
                .Child(Ui.Label("TxtLevel", Styles.TitleText with { Size = 50, Color = Palette.TextMain }, "", TextAnchor.MiddleCenter).Stretch()))
            .Child(Side("Purchase", -300f, paid: true))
            .Child(Side("Free", 300f, paid: false));
        return Ui.Node(name).Size(Width - 40f, RewardRowHeight).Child(root)
            .With<WndItemSPRewardMono>((row, n) =>
            {
                row.Root = n.FindObject("Root");
                row.goPurchase = n.FindObject("Root/Purchase");
                row.itemPurchase = n.FindObject("Root/Purchase/Item");
                row.ImgPurchaseIcon = n.Find<Image>("Root/Purchase/Item/Icon");
                // Despite the prefix, this field and ImgFreeNum hold the Text of the amount, not
                // an Image.
                row.ImgPurchaseNum = n.Find<Text>("Root/Purchase/Item/Num");
                row.txtTitlePurchase = n.Find<Text>("Root/Purchase/Title");
                // There is no such field for the free side, because Side adds a "Lock" node only
                // when paid is true.
                row.goLockPurchase = n.FindObject("Root/Purchase/Lock");
                row.goRecvPurchase = n.FindObject("Root/Purchase/Recv");
                row.goRedPointPurchase = n.FindObject("Root/Purchase/RedDot");
                row.goFx = n.FindObject("Root/Fx");
                row.goFree = n.FindObject("Root/Free");
                row.itemFree = n.FindObject("Root/Free/Item");
                row.ImgFreeIcon = n.Find<Image>("Root/Free/Item/Icon");
                row.ImgFreeNum = n.Find<Text>("Root/Free/Item/Num");
                row.txtTitleFree = n.Find<Text>("Root/Free/Title");
                row.goRecvFree = n.FindObject("Root/Free/Recv");
                row.goRedPointFree = n.FindObject("Root/Free/RedDot");
                row.imgLevel = n.Find<Image>("Root/ImgLevel");
                row.txtLevel = n.Find<Text>("Root/ImgLevel/TxtLevel");
                row.goSplit = n.FindObject("Root/Split");
                row.goRecvTip = n.FindObject("Root/RecvTip");
            });
    }

    /// <summary>
    /// Builds one reward cell as a button. The name is also the path segment RewardRow binds
    /// through, and paid picks the gold frame and adds the key icon.
    /// </summary>
    static UiNode Side(string name, float x, bool paid)
    {
        var frame = new PanelStyle(MainAtlas.Name + "|" + (paid ? "Quality_Gold" : "Quality_Normal"), Color.white);
        var item = Ui.Panel("Item", frame).Size(170f, 170f).At(0f, -14f).Raycast(false)
            .Child(Ui.Icon("Icon", MainAtlas.Name, "Icon_Gold", 120f).Raycast(false))
            .Child(Ui.Label("Num", Styles.CountText with { Size = 36 }, "", TextAnchor.LowerRight).Stretch(8f, 4f, 12f, 4f));
        // Same size and offset as the item and added after it, so it dims the icon exactly when
        // shown.
        var received = Ui.Panel("Recv", new PanelStyle(StyleAtlas.Button, new Color(0.05f, 0.06f, 0.1f, 0.7f))).Size(170f, 170f).At(0f, -14f).Raycast(false)
            .Child(Ui.Label("Txt", Styles.NameText with { Color = Palette.TextGood }, "", TextAnchor.MiddleCenter).Stretch(4f));
        // RewardRow does not bind this label to the view, so it needs its own language component
        // to get its text.
        received.go.transform.Find("Txt")!.gameObject.AddComponent<LanguageMono>().Key = WndItemSPTaskMono.ReceivedText;
        // The button's panel has alpha 0: it gives the whole 320 x 230 cell a surface to press
        // without drawing anything over the row's background.
        var side = Ui.Button(name, new ButtonStyle(new PanelStyle(null, new Color(1f, 1f, 1f, 0f)), Styles.NameText, 320f, 230f)).At(x, 0f).Size(320f, 230f);
        side.go.transform.Find("Txt")!.gameObject.SetActive(false);
        side.Child(Ui.Label("Title", Styles.NameText with { Color = Palette.TextGold }, "", TextAnchor.MiddleCenter).Anchor(0.5f, 1f).At(0f, -6f).Size(320f, 44f).Raycast(false))
            .Child(item)
            .Child(received.Hidden())
            .Child(Ui.Panel("RedDot", new PanelStyle(StyleAtlas.Disc, Palette.ButtonClose)).At(72f, 58f).Size(34f, 34f).Raycast(false).Hidden());
        if (paid) side.Child(Ui.Icon("Lock", MainAtlas.Name, "Icon_Key_1", 64f).At(-66f, 50f).Raycast(false));
        return side;
    }

    /// <summary>
    /// Adds the page's view and fills its fields by path. The rows must have been built before,
    /// because their own view components are fetched here and not created. Some targets are still
    /// hidden at this point, such as "RewardFx" and the tabs' red dots.
    /// </summary>
    static WndSeasonPassMono Bind(UiNode page)
    {
        var view = page.go.AddComponent<WndSeasonPassMono>();
        var n = page;
        view.txtTitle = n.Find<Text>("Title/Txt");
        view.goClose = n.FindObject("Title/BtnClose");
        view.txtClose = n.Find<Text>("Title/BtnClose/TxtClose");
        view.goPurchase = n.FindObject("Info/BtnPurchase");
        view.txtName = n.Find<Text>("Info/TxtName");
        view.goPurchaseTip = n.FindObject("Info/BtnPurchase/PurchaseTip");
        view.txtPurchase = n.Find<Text>("Info/BtnPurchase/TxtPurchase");
        view.txtCountdown = n.Find<Text>("Info/TxtCountdown");
        view.txtPoint = n.Find<Text>("Info/TxtPoint");
        view.sliderExp = n.Find<Slider>("Info/SliderExp");
        view.txtProgress = n.Find<Text>("Info/SliderExp/TxtProgress");
        view.txtLevel = n.Find<Text>("Info/LvDisc/TxtLevel");
        view.toggleTask = n.Find<Toggle>("Tabs/TabTask");
        view.txtTask = n.Find<Text>("Tabs/TabTask/Txt");
        view.toggleReward = n.Find<Toggle>("Tabs/TabReward");
        view.txtReward = n.Find<Text>("Tabs/TabReward/Txt");
        // The plain name belongs to the reward tab's dot; the task tab's dot has the suffix.
        view.goRedPoint = n.FindObject("Tabs/TabReward/RedDot");
        view.goRedPointTask = n.FindObject("Tabs/TabTask/RedDot");

        // The scroll component is made first because the grid below is given a reference to it.
        var taskScroll = Vendrix.Assets.Templates.Cards.ArmyPanelTemplates.AddScroll(n, "Lists/TaskList", "Lists/TaskList/Viewport", "Lists/TaskList/Viewport/Content", false);
        view.scrollTask = taskScroll;
        var grid = n.FindObject("Lists/TaskList").AddComponent<LoopGridView>();
        grid.scrollRect = taskScroll;
        grid.columnCount = 1;
        // Must equal the size of the row built by TaskRow. Height and padding give 216 + 14 = 230,
        // one TaskRowHeight per row; across, the side padding gives 20 + 1040 + 20 = 1080, the
        // page's Width.
        grid.itemSize = new Vector2(Width - 40f, TaskRowHeight - 14f);
        grid.itemPadding = new Vector2(0f, 14f);
        grid.padding = new RectOffset(20, 20, 0, 40);
        grid.itemTemplates.Add(n.FindObject("Lists/TaskList/Viewport/Content/Task"));
        view.gridTask = grid;
        // The special row is not one of the grid's items, so the view holds it directly.
        view.wndItemSPTaskMono = n.Find<WndItemSPTaskMono>("Lists/TaskList/SpecialTask");
        view.WndItemSPTaskMonoRefresh = n.FindObject("Lists/TaskList").AddComponent<WndItemSPTaskMonoRefresh>();

        var rewardScroll = Vendrix.Assets.Templates.Cards.ArmyPanelTemplates.AddScroll(n, "Lists/RewardList", "Lists/RewardList/Viewport", "Lists/RewardList/Viewport/Content", false);
        view.scrollReward = rewardScroll;
        view.SVO_Reward = n.FindObject("Lists/RewardList").AddComponent<ScrollViewOptimizer_V>();
        // The numbered fields differ in role: the first is the level 0 row itself, the second the
        // template for the later levels.
        view.wndItemSPRewardMono1 = n.Find<WndItemSPRewardMono>("Lists/RewardList/Viewport/Content/Level0");
        view.wndItemSPRewardMono2 = n.Find<WndItemSPRewardMono>("Lists/RewardList/Viewport/Content/Level");
        view.goRewardTip = n.FindObject("Lists/RewardList/TipAnchor/BtnRewardTip");
        view.ImgRewardTip = n.Find<Image>("Lists/RewardList/TipAnchor/BtnRewardTip/ImgRewardTip");
        view.txtRewardTip = n.Find<Text>("Lists/RewardList/TipAnchor/BtnRewardTip/TxtRewardTip");

        view.goRewardFx = n.FindObject("RewardFx");
        // The flying reward icon's target is the level disc in the info block.
        view.tranFlyTo = n.Find<RectTransform>("Info/LvDisc");
        // Two glows with similar names: goUnlockFx is the 900-unit one on the page, over
        // everything, and unlockFx the 460-unit one behind the unlock button.
        view.goUnlockFx = n.FindObject("UnlockFxTemplate");
        view.unlockFx = n.FindObject("Info/UnlockFx");
        view.ImgSeasonPassIcon = n.Find<Image>("Info/ImgPass");
        view.ImgSeasonPassIcon2 = n.Find<Image>("Info/ImgPass2");
        return view;
    }
}
