using Vendrix.Assets.Art;
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.UI;
using Vendrix.Framework;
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
        var toast = Engine.Assets.Resources.Load<GameObject>(WndUtil.TemplateFolder + "WndHint");
        if (toast != null) root.wndHintMono = GameObject.Instantiate(toast, ui.go.transform).GetComponent<WndHintMono>();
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
