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

namespace Vendrix.Assets.Scenes;

/// <summary>
/// Scene 2, the battle scene: the camera rig (gestures, follow, shake on separate objects), the pool and the scene
/// timers, the grid battle mode with its "GirdRoot", and the fight scene UI with its HP and star layers, the speed
/// drop-down, the placement panel and a plain result.
/// </summary>
public static class FightScene
{
    public const int UiOrder = 10;
    public const int HpOrder = 5;
    public const float BarHeight = 320f;

    /// <summary>Where the camera looks from: behind the player's rows, above the field, looking at the enemy side.</summary>
    public static readonly Vector3 CameraPosition = new(50f, 52f, 0f);
    public static readonly Vector3 CameraTarget = new(2f, 0f, 0f);

    [SceneBuilder("Fight", 2)]
    public static void Build()
    {
        BuildCameraRig();
        new GameObject("TimerSystem").AddComponent<TimerSystem>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var pool = new GameObject("GamePool");
        var stay = new GameObject("PoolObjStay");
        stay.transform.SetParent(pool.transform, false);
        pool.AddComponent<GamePool>().PoolObjStay = stay.transform;

        var mode = new GameObject("GameMode");
        new GameObject(GameMode_GridBattle.GridRootName).transform.SetParent(mode.transform, false);
        mode.AddComponent<GameMode_GridBattle>();

        BuildUi();
    }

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
        camera.transform.localPosition = Vector3.zero;
        camera.transform.localRotation = Quaternion.identity;
        var shake = new GameObject("ShakeHolder");
        shake.transform.SetParent(camera.transform, false);
        camera.gameObject.AddComponent<GameCamera>().shake_T = shake.transform;
    }

    static void BuildUi()
    {
        var hp = Placeholder.Canvas("FightHpCanvas", HpOrder);
        hp.go.tag = Unit.HpCanvasTag;
        var hpRoot = Placeholder.Child(hp.go, "FightHpRoot");
        hpRoot.tag = Unit.HpRootTag;
        hp.go.AddComponent<FloatingBloodManager>().enabled = true;

        var ui = Placeholder.Canvas("FightSceneUI", UiOrder);
        var stars = Placeholder.Child(ui.go, "StarUIRoot");
        var root = ui.go.AddComponent<FightSceneUI>();
        root.canvas = ui.go.GetComponent<Canvas>();
        root.hpUIRoot = hpRoot.transform;
        root.StarUIRoot = stars.transform;

        Placeholder.Image(ui.go, "TopBar", Placeholder.EdgeBar, new Vector2(0f, 0.94f), Vector2.one);
        var speed = Ui.Button("Speed", Styles.ButtonBlue, "x1").Size(200f, 90f);
        speed.rect.SetParent(ui.go.transform, false);
        speed.rect.anchorMin = speed.rect.anchorMax = new Vector2(1f, 1f);
        speed.rect.anchoredPosition = new Vector2(-130f, -58f);
        var dropdown = speed.go.AddComponent<Dropdown>();
        dropdown.captionText = speed.Find<Text>("Txt");
        dropdown.AddOptions(new List<string> { "x0", "x0.5", "x1", "x1.5", "x2" });
        dropdown.SetValueWithoutNotify(GameMode_GridBattle.NormalSpeedOption);
        root.speedSetting = dropdown;

        var recruit = Placeholder.Child(ui.go, "RecruitPanel");
        root.recruitPanel = recruit.AddComponent<RecruitPanel>();
        root.preBattlePanel = BuildPlacementPanel(recruit);
        BuildResult(ui.go, root);
        root.console = BuildConsole(ui.go);
        root.confirmPanel = BuildConfirm(ui.go);
        var toast = Engine.Assets.Resources.Load<GameObject>(WndUtil.TemplateFolder + "WndHint");
        if (toast != null) root.wndHintMono = GameObject.Instantiate(toast, ui.go.transform).GetComponent<WndHintMono>();
    }

    /// <summary>
    /// The battle console: chapter-day label and countdown under the top bar, the hidden quit button, the skill bar
    /// along the bottom (its four template buttons hidden) and the auto toggle above its right end.
    /// </summary>
    static CombatConsole BuildConsole(GameObject ui)
    {
        var holder = Placeholder.Child(ui, "CombatConsole");
        holder.SetActive(false);
        var console = holder.AddComponent<CombatConsole>();

        console.imgLevel = Placeholder.Image(holder, "ImgLevel", Styles.Toast, new Vector2(0.35f, 0.885f), new Vector2(0.65f, 0.935f));
        console.txtLevel = Placeholder.Label(console.imgLevel.gameObject, "TxtLevel", "", 0.5f, Styles.NameText);
        console.TxtDaoJiShi = Placeholder.Label(holder, "TxtDaoJiShi", "", 0.85f, Styles.TitleText);
        var quit = Ui.Button("Return", Styles.ButtonNo, "X").Size(110f, 90f);
        quit.rect.SetParent(holder.transform, false);
        quit.rect.anchorMin = quit.rect.anchorMax = new Vector2(0f, 1f);
        quit.rect.anchoredPosition = new Vector2(80f, -160f);
        console.goReturn = quit.go;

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
        bar.rect.localPosition = new Vector3(0f, BarHeight * 0.5f, 0f);
        // Two rows of six leave the right end free for the toggle; a bag seldom holds more skill cards.
        var grid = Ui.Node("GridSkill").Stretch(30f, 20f, 180f, 20f);
        bar.Child(grid);
        var layout = grid.go.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(MasterSkillTemplates.ButtonSize, MasterSkillTemplates.ButtonSize);
        layout.spacing = new Vector2(12f, 12f);
        layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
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

        var toggle = Ui.Node("ToggleSkill").Size(150f, 90f).Add<RectMask2D>();
        toggle.rect.SetParent(holder.transform, false);
        toggle.rect.anchorMin = toggle.rect.anchorMax = new Vector2(1f, 0f);
        toggle.rect.anchoredPosition = new Vector2(-95f, BarHeight * 0.5f);
        console.CheckActiveObj = ToggleHalf(toggle, "CheckActive", Styles.ButtonYes, "AUTO");
        console.CheckHideObj = ToggleHalf(toggle, "CheckHide", Styles.ButtonNo, "AUTO");
        console.toggleSkill = toggle.rect;
        holder.SetActive(true);
        return console;
    }

    static RectTransform ToggleHalf(UiNode toggle, string name, ButtonStyle style, string text)
    {
        var half = Ui.Button(name, style, text).Size(150f, 90f);
        half.rect.anchorMin = half.rect.anchorMax = new Vector2(0f, 0.5f);
        half.rect.pivot = new Vector2(0f, 0.5f);
        toggle.Child(half);
        return half.rect;
    }

    static ConfirmPanel BuildConfirm(GameObject ui)
    {
        var holder = Placeholder.Child(ui, "ConfirmPanel");
        holder.SetActive(false);
        Placeholder.Image(holder, "Scrim", Styles.Scrim, Vector2.zero, Vector2.one).raycastTarget = true;
        var panel = Placeholder.Image(holder, "Panel", Styles.Dialog, new Vector2(0.08f, 0.4f), new Vector2(0.92f, 0.6f));
        var view = holder.AddComponent<ConfirmPanel>();
        view.txtContent = Placeholder.Label(panel.gameObject, "Txt", "", 0.68f, Styles.BodyText, 2);
        var ok = Ui.Button("Ok", Styles.ButtonYes).At(180f, -90f);
        var cancel = Ui.Button("Cancel", Styles.ButtonNo).At(-180f, -90f);
        ok.rect.SetParent(panel.transform, false);
        cancel.rect.SetParent(panel.transform, false);
        view.btnOk = ok.go.GetComponent<Button>();
        view.btnCancel = cancel.go.GetComponent<Button>();
        view.txtOk = ok.Find<Text>("Txt");
        view.txtCancel = cancel.Find<Text>("Txt");
        holder.SetActive(true);
        holder.SetActive(false);
        return view;
    }

    static PreBattlePanel BuildPlacementPanel(GameObject parent)
    {
        var panel = Placeholder.Child(parent, "PreBattlePanel");
        var bag = Placeholder.Image(panel, "BagArea", Styles.Well, new Vector2(0f, 0.09f), new Vector2(1f, 0.19f));
        bag.raycastTarget = true;
        var content = Placeholder.Child(bag.gameObject, "Content");
        var item = Ui.Panel("BagItem", Styles.Dialog).Size(130f, 150f).Raycast(false);
        item.Child(Ui.Label("Txt", Styles.CaptionText, "", TextAnchor.MiddleCenter).Stretch(4f));
        item.rect.SetParent(content.transform, false);
        var remove = Placeholder.Image(panel, "RemoveArea", Styles.Header.With(Palette.ButtonClose), new Vector2(0.02f, 0.2f), new Vector2(0.3f, 0.26f));
        remove.raycastTarget = true;
        Placeholder.Label(remove.gameObject, "Txt", "SELL", 0.5f, Styles.ButtonText);
        var start = Ui.Button("StartButton", Styles.ButtonYes, "START");
        start.rect.SetParent(panel.transform, false);
        start.rect.anchorMin = start.rect.anchorMax = new Vector2(0.5f, 0f);
        start.rect.anchoredPosition = new Vector2(0f, 90f);
        var view = panel.AddComponent<PreBattlePanel>();
        view.startButton = start.go.GetComponent<Button>();
        view.removeArea = remove.rectTransform;
        view.bagArea = bag.rectTransform;
        view.bagContent = content.GetComponent<RectTransform>();
        view.bagItemTemplate = item.go;
        panel.SetActive(false);
        return view;
    }

    static void BuildResult(GameObject ui, FightSceneUI root)
    {
        var result = Placeholder.Child(ui, "Result");
        Placeholder.Image(result, "Scrim", Styles.Scrim, Vector2.zero, Vector2.one).raycastTarget = true;
        root.resultText = Placeholder.Label(result, "Title", "", 0.6f, Styles.TitleText);
        var button = Ui.Button("Exit", Styles.ButtonBlue, "OK");
        button.rect.SetParent(result.transform, false);
        button.rect.anchoredPosition = new Vector2(0f, -120f);
        root.resultButton = button.go.GetComponent<Button>();
        root.resultRoot = result;
    }
}
