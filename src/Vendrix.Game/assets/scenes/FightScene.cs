/*
 * Builds the whole battle scene from code: Build makes the camera rig, then the shared services,
 * then the battle mode, and the UI last. BuildUi creates the panels through the smaller builders
 * and hands each one to FightSceneUI, which serves as the root that holds them. Several panels are
 * built under an inactive object so that their components wake only after their fields are filled,
 * which makes the order of SetActive, AddComponent and the assignments matter. BuildServices,
 * HpCanvas, SpeedDropdown and CardCell are open to other code as well, so a change to them can
 * reach beyond this scene.
 */
using Vendrix.Assets.Art;
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Assets.Templates.Skills;
using Vendrix.Panels;
using Vendrix.UI.Guide;

namespace Vendrix.Assets.Scenes;

/// <summary>
/// Scene 2, the battle scene: the camera rig (gestures, follow, shake on separate objects), the pool and the scene
/// timers, the grid battle mode with its "GirdRoot", and the fight scene UI with its HP and star layers, the speed
/// drop-down, the placement panel and a plain result.
/// </summary>
public static class FightScene
{
    /// <summary>
    /// Higher than HpOrder, so the fight UI lies over the units' HP bars.
    /// </summary>
    public const int UiOrder = 10;
    public const int HpOrder = 5;
    /// <summary>
    /// Shared by the bottom holder, the skill bar and the toggle's height on screen, so changing it
    /// moves all three together.
    /// </summary>
    public const float BarHeight = 320f;
    /// <summary>The battle countdown's height on the screen (0 bottom, 1 top).</summary>
    public const float CountdownY = 0.78f;

    /// <summary>Where the camera looks from: behind the player's rows, above the field, looking at the enemy side.</summary>
    public static readonly Vector3 CameraPosition = new(50f, 52f, 0f);
    /// <summary>
    /// From CameraPosition this is 48 units away along x and 52 down, so the camera looks about 47
    /// degrees below the horizontal.
    /// </summary>
    public static readonly Vector3 CameraTarget = new(2f, 0f, 0f);

    [SceneBuilder("Fight", 2)]
    public static void Build()
    {
        BuildCameraRig();
        BuildServices();

        var mode = new GameObject("GameMode");
        new GameObject(GameMode_GridBattle.GridRootName).transform.SetParent(mode.transform, false);
        // Added once the grid root is already a child of the same object, so the mode can find it
        // from the moment it is added.
        mode.AddComponent<GameMode_GridBattle>();

        BuildUi();
    }

    /// <summary>The scene timers, the event system and the pool with its parking place.</summary>
    internal static void BuildServices()
    {
        // FreeBattleScene calls this method too, so what is added or removed here changes both
        // battles.
        new GameObject("TimerSystem").AddComponent<TimerSystem>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var pool = new GameObject("GamePool");
        var stay = new GameObject("PoolObjStay");
        stay.transform.SetParent(pool.transform, false);
        pool.AddComponent<GamePool>().PoolObjStay = stay.transform;
    }

    /// <summary>
    /// Nests the rig as FightCamera, CameraGesture, the camera, then ShakeHolder. Each level has
    /// its own component and transform, so an offset made on one adds to those above it instead of
    /// overwriting them.
    /// </summary>
    static void BuildCameraRig()
    {
        var follow = new GameObject("FightCamera");
        follow.transform.position = CameraPosition;
        follow.transform.LookAt(CameraTarget);
        follow.AddComponent<FightCameraCtrl>();
        var gesture = new GameObject("CameraGesture");
        gesture.transform.SetParent(follow.transform, false);
        gesture.AddComponent<CameraFingerTouch>();
        var camera = Placeholder.MainCamera(CameraPosition, CameraTarget, Palette.Well);
        camera.fieldOfView = 42f;
        camera.farClipPlane = 300f;
        camera.transform.SetParent(gesture.transform, false);
        // MainCamera has already given the camera the world pose that FightCamera also has.
        // Parenting with false keeps those numbers as local values, so without this reset of
        // position and rotation the pose would be applied twice.
        camera.transform.localPosition = Vector3.zero;
        camera.transform.localRotation = Quaternion.identity;
        var shake = new GameObject("ShakeHolder");
        shake.transform.SetParent(camera.transform, false);
        camera.gameObject.AddComponent<GameCamera>().shake_T = shake.transform;
    }

    static void BuildUi()
    {
        // Comes first because FightSceneUI needs the HP root, which lives on a canvas of its own.
        var hpRoot = HpCanvas();

        var ui = Placeholder.Canvas("FightSceneUI", UiOrder);
        var stars = Placeholder.Child(ui.go, "StarUIRoot");
        // The fields are filled from here to the end of the method, after the component exists, so
        // code that FightSceneUI runs while being added cannot count on them.
        var root = ui.go.AddComponent<FightSceneUI>();
        root.canvas = ui.go.GetComponent<Canvas>();
        root.hpUIRoot = hpRoot.transform;
        root.StarUIRoot = stars.transform;

        Placeholder.Image(ui.go, "TopBar", Placeholder.EdgeBar, new Vector2(0f, 0.94f), Vector2.one);
        root.speedSetting = SpeedDropdown(ui.go);

        // Built hidden: the host wakes when the stage first opens it.
        var recruit = Placeholder.Child(ui.go, "RecruitPanel");
        recruit.SetActive(false);
        var host = recruit.AddComponent<RecruitPanel>();
        host.btnClose = BuildQuitButton(recruit);
        host.PreBattlePanel = BuildPlacementPanel(recruit);
        root.recruitPanel = host;
        // The host and the UI root hold the same placement panel; replacing it means setting both.
        root.preBattlePanel = host.PreBattlePanel;
        root.console = BuildConsole(ui.go);
        root.resultPanel = ResultPanelBuilder.Build(ui.go);
        root.wndEventMono = WndEvent.Place(ui.go.transform);
        root.confirmPanel = BuildConfirm(ui.go);
        root.dropRoot = Templates.Battle.DropRootTemplate.Place(ui.go.transform);
        // The colour has zero alpha, so the mask is invisible, yet it takes raycasts: while it is
        // active it stops touches from reaching what lies beneath. It starts inactive.
        var mask = Placeholder.Image(ui.go, "UnTouchMask", Styles.Scrim.With(new Color(0f, 0f, 0f, 0f)), Vector2.zero, Vector2.one);
        mask.raycastTarget = true;
        mask.gameObject.SetActive(false);
        root.unTouchMask = mask.gameObject;
        var toast = Engine.Assets.Resources.Load<GameObject>(WndUtil.TemplateFolder + "WndHint");
        // The hint is optional: if its template does not load, wndHintMono is left unset and the
        // rest of the scene is still built.
        if (toast != null) root.wndHintMono = GameObject.Instantiate(toast, ui.go.transform).GetComponent<WndHintMono>();
    }

    /// <summary>The canvas of the units' HP bars, with the root they hang from.</summary>
    internal static GameObject HpCanvas()
    {
        var hp = Placeholder.Canvas("FightHpCanvas", HpOrder);
        hp.go.tag = Unit.HpCanvasTag;
        var hpRoot = Placeholder.Child(hp.go, "FightHpRoot");
        hpRoot.tag = Unit.HpRootTag;
        hp.go.AddComponent<FloatingBloodManager>().enabled = true;
        // Returns the root the bars hang from, not the canvas. Both carry tags defined by Unit, so
        // they can be found by tag as well.
        return hpRoot;
    }

    /// <summary>The speed drop-down at the top right, on normal speed.</summary>
    internal static Dropdown SpeedDropdown(GameObject ui)
    {
        var speed = Ui.Button("Speed", Styles.ButtonBlue, "x1").Size(200f, 90f);
        speed.rect.SetParent(ui.transform, false);
        speed.rect.anchorMin = speed.rect.anchorMax = new Vector2(1f, 1f);
        speed.rect.anchoredPosition = new Vector2(-130f, -58f);
        var dropdown = speed.go.AddComponent<Dropdown>();
        dropdown.captionText = speed.Find<Text>("Txt");
        // The drop-down stores a position in this list, not a speed: "x1" is option 2.
        // NormalSpeedOption and the code that turns an option into a speed must follow any change
        // of order.
        dropdown.AddOptions(new List<string> { "x0", "x0.5", "x1", "x1.5", "x2" });
        // Sets the starting option without calling the change listeners, so building the scene
        // does not count as a choice by the player.
        dropdown.SetValueWithoutNotify(GameMode_GridBattle.NormalSpeedOption);
        return dropdown;
    }

    static GameObject BuildQuitButton(GameObject host)
    {
        var quit = Ui.Button("BtnClose", Styles.ButtonClose, "");
        quit.rect.SetParent(host.transform, false);
        quit.rect.anchorMin = quit.rect.anchorMax = new Vector2(0f, 1f);
        quit.rect.anchoredPosition = new Vector2(80f, -170f);
        return quit.go;
    }

    /// <summary>
    /// The battle console: chapter-day label and countdown under the top bar, the hidden quit button, the skill bar
    /// along the bottom (its four template buttons hidden) and the auto toggle above its right end.
    /// </summary>
    static CombatConsole BuildConsole(GameObject ui)
    {
        var holder = Placeholder.Child(ui, "CombatConsole");
        // Kept inactive while it is built, so CombatConsole wakes only when the holder is switched
        // on at the end, with its fields set and the skill grid filled.
        holder.SetActive(false);
        var console = holder.AddComponent<CombatConsole>();

        console.imgLevel = Placeholder.Image(holder, "ImgLevel", Styles.Toast, new Vector2(0.35f, 0.885f), new Vector2(0.65f, 0.935f));
        console.txtLevel = Placeholder.Label(console.imgLevel.gameObject, "TxtLevel", "", 0.5f, Styles.NameText);
        // Below the bonus strip (which hangs from 0.878 down to about 0.815), above the enemy side.
        console.TxtDaoJiShi = Placeholder.Label(holder, "TxtDaoJiShi", "", CountdownY, Styles.TitleText);
        var quit = Ui.Button("Return", Styles.ButtonNo, "X").Size(110f, 90f);
        quit.rect.SetParent(holder.transform, false);
        quit.rect.anchorMin = quit.rect.anchorMax = new Vector2(0f, 1f);
        quit.rect.anchoredPosition = new Vector2(80f, -160f);
        console.goReturn = quit.go;

        // The zero is a width relative to the anchors: once these span the parent from 0 to 1, the
        // bar is exactly as wide as the screen.
        var bottom = Ui.Node("Bottom").Size(0f, BarHeight);
        bottom.rect.SetParent(holder.transform, false);
        bottom.rect.anchorMin = new Vector2(0f, 0f);
        bottom.rect.anchorMax = new Vector2(1f, 0f);
        bottom.rect.pivot = new Vector2(0.5f, 0f);
        bottom.rect.anchoredPosition = Vector2.zero;
        var bar = Ui.Panel("SkillBar", Styles.Header).Size(0f, BarHeight);
        bar.rect.SetParent(bottom.rect, false);
        bar.rect.anchorMin = new Vector2(0f, 0f);
        bar.rect.anchorMax = new Vector2(1f, 0f);
        // Bottom's origin is its pivot on the lower edge, so half of 320, which is 160, puts the
        // bar's own pivot at mid-height.
        bar.rect.localPosition = new Vector3(0f, BarHeight * 0.5f, 0f);
        // Two rows of six leave the right end free for the toggle; a bag seldom holds more skill cards.
        var grid = Ui.Node("GridSkill").Stretch(30f, 20f, 180f, 20f);
        bar.Child(grid);
        var layout = grid.go.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(MasterSkillTemplates.ButtonSize, MasterSkillTemplates.ButtonSize);
        layout.spacing = new Vector2(12f, 12f);
        layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        // Six columns are fixed and rows are not, so a thirteenth active button would start a
        // third row.
        layout.constraintCount = 6;
        layout.childAlignment = TextAnchor.MiddleLeft;
        for (var i = 0; i < 4; i++)
        {
            var button = MasterSkillTemplates.Button();
            button.transform.SetParent(grid.rect, false);
            button.gameObject.SetActive(false);
        }
        console.goBottom = bottom.rect;
        console.gridSkill = grid.rect;

        // Narrow enough, and near enough the edge, that moving it aside while placing takes all of it off the screen.
        var toggle = Ui.Node("ToggleSkill").Size(ToggleWidth, 90f).Add<RectMask2D>();
        toggle.rect.SetParent(holder.transform, false);
        toggle.rect.anchorMin = toggle.rect.anchorMax = new Vector2(1f, 0f);
        // The centre lies 20 + 60 = 80 from the right edge. With a centred pivot the toggle covers
        // 20 to 140 from that edge, inside the 180 that GridSkill leaves free.
        toggle.rect.anchoredPosition = new Vector2(-20f - ToggleWidth * 0.5f, BarHeight * 0.5f);
        console.CheckActiveObj = ToggleHalf(toggle, "CheckActive", Styles.ButtonYes, "AUTO");
        console.CheckHideObj = ToggleHalf(toggle, "CheckHide", Styles.ButtonNo, "AUTO");
        console.toggleSkill = toggle.rect;
        holder.SetActive(true);
        return console;
    }

    /// <summary>
    /// If this grows, GridSkill's right inset of 180 has to grow with it, or the toggle will
    /// overlap the skill cards.
    /// </summary>
    const float ToggleWidth = 120f;

    /// <summary>
    /// Despite the name, each half is as wide as the toggle and is pinned to its left edge, so the
    /// two lie on the same spot. They are the on and off pictures, and the console holds both so
    /// that one can be shown in place of the other.
    /// </summary>
    static RectTransform ToggleHalf(UiNode toggle, string name, ButtonStyle style, string text)
    {
        var half = Ui.Button(name, style, text).Size(ToggleWidth, 90f);
        half.rect.anchorMin = half.rect.anchorMax = new Vector2(0f, 0.5f);
        half.rect.pivot = new Vector2(0f, 0.5f);
        toggle.Child(half);
        return half.rect;
    }

    /// <summary>
    /// Expects an inactive parent, as BuildUi passes: the panel itself is active when
    /// PreBattlePanel is added, and only the parent keeps it from waking before its fields are set
    /// at the end.
    /// </summary>
    static PreBattlePanel BuildPlacementPanel(GameObject parent)
    {
        var panel = Placeholder.Child(parent, "PreBattlePanel");
        var view = panel.AddComponent<PreBattlePanel>();

        var bottom = Placeholder.Child(panel, "PreBattlePanelBottom");
        var bag = Ui.Panel("BagArea", Styles.Well).Raycast(true);
        bag.rect.SetParent(bottom.transform, false);
        bag.rect.anchorMin = new Vector2(0f, 0f);
        bag.rect.anchorMax = new Vector2(1f, 0f);
        bag.rect.pivot = new Vector2(0.5f, 0f);
        bag.rect.anchoredPosition = new Vector2(0f, 0f);
        bag.rect.sizeDelta = new Vector2(0f, BagHeight);
        var viewport = Ui.Node("Viewport").Stretch(20f, 20f, 20f, 20f);
        viewport.rect.SetParent(bag.rect, false);
        // Clips the scrolled cells to the viewport, which is inset by 20 on each side of the bag.
        viewport.go.AddComponent<RectMask2D>();
        var content = Ui.Node("Content");
        content.rect.SetParent(viewport.rect, false);
        content.rect.anchorMin = new Vector2(0f, 1f);
        content.rect.anchorMax = new Vector2(1f, 1f);
        // With the pivot on the top edge, height given to the content later extends it downwards
        // and the first row stays in place. It starts with no height.
        content.rect.pivot = new Vector2(0.5f, 1f);
        content.rect.sizeDelta = new Vector2(0f, 0f);
        var scroll = bag.go.AddComponent<ScrollRect>();
        scroll.content = content.rect;
        scroll.viewport = viewport.rect;
        scroll.horizontal = false;
        scroll.vertical = true;
        var cell = CardCell("BagCell");
        cell.rect.SetParent(content.rect, false);

        var remove = Ui.Panel("RemoveArea", Styles.Header.With(Palette.ButtonClose)).Raycast(true);
        remove.rect.SetParent(panel.transform, false);
        remove.rect.anchorMin = remove.rect.anchorMax = new Vector2(0f, 0f);
        remove.rect.pivot = new Vector2(0f, 0f);
        // Sits 20 above the bag's upper edge, at 330 + 20 = 350; the start button uses the same
        // height on the right.
        remove.rect.anchoredPosition = new Vector2(30f, BagHeight + 20f);
        remove.rect.sizeDelta = new Vector2(300f, 130f);
        // The label ignores raycasts, so a touch on the text lands on the remove area itself.
        remove.Child(Ui.Label("Txt", Styles.ButtonText, "", TextAnchor.MiddleCenter).Stretch().Raycast(false));
        var sell = remove.FindObject("Txt").AddComponent<LanguageMono>();
        sell.Key = SellText;
        sell.text = remove.Find<Text>("Txt");
        // Raycast changes only the graphic on the tip's own object; the card placed inside it
        // keeps its own setting.
        var tip = Ui.Panel("RemoveTip", Styles.Dialog).Size(200f, 240f).At(0f, 260f).Raycast(false);
        tip.rect.SetParent(remove.rect, false);
        var tipCard = CardCell("RemoveCard");
        tipCard.rect.SetParent(tip.rect, false);

        var start = Ui.Button("StartButton", Styles.ButtonYes, "START");
        // The placement tutorial's last step points here.
        GuideFlag.AddGuideFlag(start.go, FightSceneUI.PlacementGuide, 1);
        start.rect.SetParent(panel.transform, false);
        start.rect.anchorMin = start.rect.anchorMax = new Vector2(1f, 0f);
        start.rect.pivot = new Vector2(1f, 0f);
        start.rect.sizeDelta = new Vector2(360f, 130f);
        start.rect.anchoredPosition = new Vector2(-30f, BagHeight + 20f);

        var floating = CardCell("FloatingCard");
        // Hangs from the panel and not from the scrolled content, so the viewport's mask does not
        // cut it off when it leaves the bag.
        floating.rect.SetParent(panel.transform, false);

        view.goRemove = remove.go;
        view.goRemoveTip = tip.go;
        // GetComponent gives null where UiNode.Find would throw, so a card tile without
        // CardItemMonster2 would go unnoticed here and at curbagItem.
        view.removeItem = tipCard.go.GetComponent<CardItemMonster2>();
        view.rectBottom = bag.rect;
        view.gridViewBag = scroll;
        view.bagCellTemplate = cell.go;
        view.curbagItem = floating.go.GetComponent<CardItemMonster2>();
        view.btnStartBattle = start.go;
        view.txtStartBattle = start.Find<Text>("Txt");
        view.PreBattlePanelBottom = bottom;
        // Hidden in its own right as well, so activating the parent is not enough to show it.
        panel.SetActive(false);
        return view;
    }

    /// <summary>
    /// The remove area and the start button are placed from this height, so they move with the bag.
    /// </summary>
    public const float BagHeight = 330f;
    public const int SellText = 2319;

    // With the panel's own scale this draws the tiles' texts at 12 px or more on a 540 x 960 screen.
    public const float BagCardScale = 0.9f;

    /// <summary>A bag cell: the army card tile, scaled down by the panel into the cell.</summary>
    public static UiNode CardCell(string name) =>
        Templates.Cards.CardWidgetTemplates.Build(name, Templates.Cards.CardWidgetTemplates.Kind.Monster2, false, BagCardScale)
            .Size(PreBattlePanel.CellWidth, PreBattlePanel.CellHeight);

    static ConfirmPanel BuildConfirm(GameObject ui)
    {
        var node = Ui.Root("ConfirmPanel");
        node.rect.SetParent(ui.transform, false);
        // Covers the screen and takes raycasts, so nothing behind the dialog can be pressed while
        // it is open.
        node.Child(Ui.Panel("Scrim", Styles.Scrim).Stretch().Raycast(true));
        var box = Ui.Panel("Box", Styles.Dialog).Size(860f, 560f);
        node.Child(box);
        box.Child(Ui.Label("Tips", Styles.BodyText, "", TextAnchor.MiddleCenter).Size(760f, 260f).At(0f, 90f));
        var ok = Ui.Button("BtnOk", Styles.ButtonYes, "").At(200f, -170f);
        var cancel = Ui.Button("BtnCancel", Styles.ButtonNo, "").At(-200f, -170f);
        // Child returns the node it was called on, so both buttons become children of the box and
        // cancel does not end up inside ok.
        box.Child(ok).Child(cancel);
        var panel = node.go.AddComponent<ConfirmPanel>();
        panel.TipsText = box.Find<Text>("Tips");
        panel.BtnOk = ok.go;
        panel.txtOk = ok.Find<Text>("Txt");
        panel.BtnCancel = cancel.go;
        panel.txtCancel = cancel.Find<Text>("Txt");
        // Hidden only after Find has fetched the labels and the fields are set; the dialog stays
        // out of sight until something activates it.
        node.go.SetActive(false);
        return panel;
    }
}
