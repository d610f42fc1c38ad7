/*
 * Assembles two placement levels that differ only in ground colour. Level1 and Level2 call Build,
 * which sets up the camera, the fight services, the ground and the enemy army, then calls BuildUi.
 * BuildUi makes the canvas and an inactive CharacterPlacement, fills its fields with the widgets
 * as they are created, and activates it last. Visibility runs through animator flags: Flags
 * declares them on a holder and View ties a child object to one, so the flag names passed to both
 * must match.
 */
using Vendrix.Assets.Art;
using Vendrix.Assets.Templates.Battle;
using Vendrix.Battle;
using Vendrix.DevTools.Template;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using static Vendrix.Assets.Scenes.TemplateSceneParts;

namespace Vendrix.Assets.Scenes;

/// <summary>
/// The template's placement scenes (develop mode only), "TemplateLevel1" and "TemplateLevel2": a camera rig with the
/// keyboard camera, a ground tagged "Battle ground", the enemy army, and the placement controller with its troop
/// panel, coins, level title, erase, start and clear buttons, the grid panel and its toggle, the battle bar, the
/// speed drop-down, the end panel and a way back to the level menu.
/// </summary>
public static class TemplateLevelScene
{
    /// <summary>
    /// Shares z = -1.5 with the target, so the camera looks towards -x without turning sideways: 35
    /// units across and 40 down, a pitch of about 49 degrees, with the army at x = -12 beyond the
    /// target.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(38f, 40f, -1.5f);
    public static readonly Vector3 CameraTarget = new(3f, 0f, -1.5f);
    public static readonly Vector3 ArmyPosition = new(-12f, 0f, -1.5f);
    public const string Victory = "Victory";
    public const string Defeat = "Defeat";

    [SceneBuilder(TemplateScenes.Level1, DevelopOnly = true)]
    public static void Level1() => Build(new Color(0.26f, 0.34f, 0.24f, 1f));

    [SceneBuilder(TemplateScenes.Level2, DevelopOnly = true)]
    public static void Level2() => Build(new Color(0.34f, 0.3f, 0.22f, 1f));

    static void Build(Color groundColour)
    {
        var rig = new GameObject("Camera Rig");
        var camera = Placeholder.MainCamera(CameraPosition, CameraTarget, Palette.Well);
        camera.fieldOfView = 45f;
        camera.farClipPlane = 300f;
        camera.transform.SetParent(rig.transform, true);
        camera.gameObject.AddComponent<CamController>();
        FightScene.BuildServices();
        FightScene.HpCanvas();

        var field = new GameObject("Field");
        // Centred at y = -0.05 and 0.1 thick, so the top face lies at y = 0, the height the army
        // stands at.
        var ground = Placeholder.Shape(PrimitiveKind.Cube, "Ground", field, new Vector3(0f, -0.05f, 0f), new Vector3(60f, 0.1f, 40f), groundColour);
        ground.gameObject.layer = LayerMask.NameToLayer("Ground");
        ground.gameObject.tag = CharacterPlacement.GroundTag;
        ground.gameObject.AddComponent<BoxCollider>();
        var walk = new GameObject("WalkArea").AddComponent<WalkArea>();
        walk.area = new Vector3(40f, 0f, 30f);
        var army = new GameObject("EnemyArmy").AddComponent<EnemyArmy>();
        army.transform.position = ArmyPosition;
        army.startPosTrans = army.transform;

        BuildUi();
    }

    static void BuildUi()
    {
        var canvas = Placeholder.Canvas("PlacementCanvas", 10);
        var ui = canvas.go;
        var go = new GameObject("CharacterPlacement");
        // Inactive while the fields below are filled, so the component's start-up callbacks wait
        // for the SetActive(true) at the end; activating it earlier would let them run against
        // null widgets.
        go.SetActive(false);
        var placement = go.AddComponent<CharacterPlacement>();
        placement.troops = new List<Troop>
        {
            new() { troopCosts = 5, monsterID = 1 }, new() { troopCosts = 8, monsterID = 3 }, new() { troopCosts = 12, monsterID = 7 },
        };

        Placeholder.Image(ui, "TopBar", Placeholder.EdgeBar, new Vector2(0f, 0.94f), Vector2.one);
        placement.levelInfo = Placeholder.Label(ui, "LevelInfo", "", 0.97f, Styles.NameText);
        var coins = Ui.Label("Coins", Styles.PriceText, "0").Size(300f, 80f);
        coins.rect.SetParent(ui.transform, false);
        // Both anchors on the top left corner make this a fixed point: 200 right of the corner and
        // 170 below it, whatever the canvas size.
        coins.rect.anchorMin = coins.rect.anchorMax = new Vector2(0f, 1f);
        coins.rect.anchoredPosition = new Vector2(200f, -170f);
        placement.coinsText = coins.go.GetComponent<Text>();
        var speed = FightScene.SpeedDropdown(ui);
        speed.onValueChanged.AddListener(_ => placement.setSpeed());
        placement.speedSetting = speed;

        // The button bar: erase, clear, start, the grid toggle and the way back to the menu.
        var buttons = Placeholder.Child(ui, "Buttons");
        placement.buttonsAnimator = Flags(buttons, new[] { "hide" }, Array.Empty<string>());
        var bar = Placeholder.Child(buttons, "Bar");
        // The view sits on the holder and switches the child Bar, so hiding the buttons leaves the
        // animator and the view active to show them again. whileOff inverts the test: Bar shows as
        // long as "hide" is not set.
        View(buttons, placement.buttonsAnimator, "hide", bar, whileOff: true);
        // The four buttons stand 260 apart at x = -390, -130, 130 and 390, which is also the
        // default button width, so they meet edge to edge and the row stays centred.
        var erase = Button(bar, "EraseButton", Styles.ButtonBlue, FreeBattleScene.EraseText, new Vector2(0.5f, 1f), new Vector2(-390f, -300f));
        placement.eraseButton = erase.go.GetComponent<Image>();
        OnClick(erase, placement.erasingMode);
        OnClick(Button(bar, "ClearButton", Styles.ButtonNo, FreeBattleScene.ClearText, new Vector2(0.5f, 1f), new Vector2(-130f, -300f)), placement.clear);
        OnClick(Button(bar, "StartButton", Styles.ButtonYes, FreeBattleScene.StartText, new Vector2(0.5f, 1f), new Vector2(130f, -300f)), placement.startBattle);
        // Id 0 makes the Button helper skip the language component, so no binding overwrites the
        // text; the controller keeps the Text in gridButtonText, and its first wording is read
        // from the table here, once.
        var gridButton = Button(bar, "GridButton", Styles.ButtonBlue, 0, new Vector2(0.5f, 1f), new Vector2(390f, -300f));
        placement.gridButton = gridButton.go;
        placement.gridButtonText = gridButton.Find<Text>("Txt");
        placement.gridButtonText.text = RefLanguageList.Instance.Get(CharacterPlacement.GridLayoutText);
        OnClick(gridButton, placement.showGrid);
        var menu = Button(ui, "MenuButton", Styles.ButtonNo, 2001313, new Vector2(1f, 1f), new Vector2(-150f, -170f), 240f);
        // Its transition is filled in further down, once the Transition animator exists; the click
        // handler can be bound before that, as it only runs on a press.
        var back = menu.go.AddComponent<BackToMenu>();
        OnClick(menu, back.back);

        // The troop panel along the bottom.
        var left = Ui.Panel("LeftPanel", Styles.Header).Raycast(true);
        left.rect.SetParent(ui.transform, false);
        left.rect.anchorMin = new Vector2(0f, 0f);
        left.rect.anchorMax = new Vector2(1f, 0f);
        left.rect.pivot = new Vector2(0.5f, 0f);
        // With the anchors spread over the full width, a width delta of 0 means as wide as the
        // canvas, while 300 is the plain height, measured up from the bottom pivot.
        left.rect.sizeDelta = new Vector2(0f, 300f);
        placement.leftPanelAnimator = Flags(left.go, new[] { "hide panel" }, Array.Empty<string>());
        var troops = Ui.Node("CharacterPanel").Stretch(30f, 30f, 30f, 30f);
        left.Child(troops);
        var layout = troops.go.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 20f;
        layout.childAlignment = TextAnchor.MiddleLeft;
        placement.characterPanel = troops.go;
        placement.characterStatsPanel = Placeholder.Child(left.go, "StatsPanel");
        placement.topDownMapPanel = Placeholder.Child(left.go, "MapPanel");
        placement.button = TroopButton(ui);

        // The grid panel over the middle, shown by its animator's flag.
        var gridHolder = Placeholder.Child(ui, "GridHolder");
        placement.grid = Flags(gridHolder, new[] { "show" }, Array.Empty<string>());
        var gridPanel = Ui.Panel("GridPanel", Styles.Dialog).Size(460f, 460f).At(0f, 200f).Raycast(true);
        gridPanel.rect.SetParent(gridHolder.transform, false);
        View(gridHolder, placement.grid, "show", gridPanel.go);
        var cells = Ui.Node("Cells").Size(440f, 440f);
        gridPanel.Child(cells);
        var cellLayout = cells.go.AddComponent<GridLayoutGroup>();
        cellLayout.childAlignment = TextAnchor.MiddleCenter;
        placement.gridPanel = cells.rect;
        var arrow = Ui.Node("GridArrow").Size(10f, 10f);
        cells.Child(arrow);
        placement.gridArrow = arrow.rect;
        placement.gridCell = GridCell(ui);

        // The battle bar and the in-battle panel.
        var gameHolder = Placeholder.Child(ui, "GamePanel");
        placement.gamePanel = Flags(gameHolder, new[] { "show" }, Array.Empty<string>());
        var battleBar = Placeholder.Image(ui, "BattleBar", new PanelStyle(null, Palette.BarBlue), new Vector2(0.1f, 0.905f), new Vector2(0.9f, 0.925f));
        // fillAmount only takes effect with the Filled type; 0.5 starts the bar half full.
        battleBar.type = Image.Type.Filled;
        battleBar.fillMethod = Image.FillMethod.Horizontal;
        battleBar.fillAmount = 0.5f;
        placement.battleIndicator = battleBar;

        var end = Placeholder.Child(ui, "EndPanel");
        // Declared as triggers, not bools, so the two views below must pass trigger: true.
        placement.endPanel = Flags(end, Array.Empty<string>(), new[] { "victory", "defeat" });
        View(end, placement.endPanel, "victory", Placeholder.Label(end, Victory, Victory, 0.6f, Styles.TitleText).gameObject, trigger: true);
        View(end, placement.endPanel, "defeat", Placeholder.Label(end, Defeat, Defeat, 0.6f, Styles.TitleText).gameObject, trigger: true);
        placement.transition = Flags(Placeholder.Child(ui, "Transition"), Array.Empty<string>(), new[] { "fade" });
        back.transition = placement.transition;
        placement.cameraAnimator = Flags(new GameObject("CameraShake"), Array.Empty<string>(), new[] { "shake" });

        placement.indicator = FreePlacementTemplates.Indicator();
        placement.indicator.SetActive(false);
        go.SetActive(true);
    }

    /// <summary>A troop button: its price label and the outline child the selection lights.</summary>
    static GameObject TroopButton(GameObject ui)
    {
        var node = Ui.Button("TroopButton", Styles.ButtonBlue, "").Size(180f, 200f);
        // The stretch of -8 pushes the outline 8 past the button's edges, and without raycasts it
        // leaves presses to the button. The name comes from CharacterPlacement, so the two stay in
        // step.
        var outline = Ui.Panel(CharacterPlacement.HighlightName, new PanelStyle(null, new Color(Palette.Gold.r, Palette.Gold.g, Palette.Gold.b, 0.45f))).Stretch(-8f).Raycast(false);
        node.Child(outline);
        // The first sibling is drawn first, so the outline lies behind the label.
        outline.rect.SetAsFirstSibling();
        node.rect.SetParent(ui.transform, false);
        // Inactive, so this node, handed over as placement.button, does not itself show on the
        // canvas.
        node.go.SetActive(false);
        return node.go;
    }

    /// <summary>A grid cell: a tap target whose first child marks it occupied.</summary>
    static GameObject GridCell(GameObject ui)
    {
        var node = Ui.Button("GridCell", Styles.ButtonNo, "");
        var mark = Ui.Panel("Occupied", new PanelStyle(null, Palette.ButtonYes)).Stretch(12f).Raycast(false);
        node.Child(mark);
        // The button already has its text child, so the mark has to be moved to the front to
        // become child 0.
        mark.rect.SetAsFirstSibling();
        node.rect.SetParent(ui.transform, false);
        node.go.SetActive(false);
        return node.go;
    }
}
