using Vendrix.Assets.Art;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Scenes;
using Vendrix.Assets.Templates.Map;
using Vendrix.Engine.Assets;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Map;
using Vendrix.UI.Guide;

namespace Vendrix.Assets.Scenes;

/// <summary>
/// Scene 1, the menu scene, in placeholder form until the menu root and the chapter map are in: its camera,
/// its timer scheduler, the full-screen fade, and a recognisable stand-in picture whose tab bar the tutorial can
/// point at.
/// </summary>
public static class MainScene
{
    public const int UiOrder = 10;
    public const int FadeOrder = 900;

    [SceneBuilder("Main", 1)]
    public static void Build()
    {
        BuildChapterMap();
        new GameObject("TimerSystem").AddComponent<TimerSystem>();

        GameObject fadeRoot = Placeholder.Canvas("UISceneFade", FadeOrder);
        var fade = fadeRoot.AddComponent<UISceneFadeMono>();
        fade.Image = Placeholder.Image(fadeRoot, "Image", Styles.Scrim.With(new Color(0f, 0f, 0f, 0f)), Vector2.zero, Vector2.one);

        GameObject ui = Placeholder.Canvas("MainPlaceholder", UiOrder);
        var show = ui.AddComponent<MainPlaceholderShow>();
        Placeholder.Image(ui, "TopBar", Placeholder.EdgeBar, new Vector2(0f, 0.91f), Vector2.one);
        Placeholder.Label(ui, "Title", "MAIN", 0.955f, Styles.TitleText);
        var energy = Placeholder.Label(ui, "Energy", "", 0.925f, Styles.CaptionText.With(Palette.TextGold));
        ui.AddComponent<MapEnergyLabel>().Label = energy;
        Placeholder.Image(ui, "TabBar", Placeholder.EdgeBar, Vector2.zero, new Vector2(1f, 0.09f));
        // One tab per page, each with its name; the tutorial's markers go on every tab but the first, as the pager's do.
        var names = MainPlaceholderShow.TabNames;
        for (var i = 0; i < names.Length; i++)
        {
            var tab = Placeholder.Image(ui, "Tab" + i, new PanelStyle(null, new Color(0f, 0f, 0f, 0f)),
                new Vector2(i / (float)names.Length, 0f), new Vector2((i + 1) / (float)names.Length, 0.09f));
            tab.raycastTarget = true;
            Placeholder.Label(tab.gameObject, "Txt", names[i], 0.5f, Styles.CaptionText, inset: 4f).raycastTarget = false;
            if (i > 0) GuideFlag.AddGuideFlag(tab.gameObject, MainPlaceholderShow.TabGuideLargeId, i);
        }
        Placeholder.Label(ui, "Note", "menu scene placeholder", 0.87f, Styles.CaptionText);
        var hint = Placeholder.Label(ui, "DevHint", "F1  enter a battle", 0.15f, Styles.BodyText.With(Palette.TextGold));
        hint.gameObject.SetActive(false);
        // Only the bars take the pointer; the map between them gets every press.
        foreach (var text in ui.GetComponentsInChildren<Text>(true)) text.raycastTarget = false;
        SoundAndLabelsDemo.Build();
    }

    /// <summary>
    /// The chapter map: its root at the origin, the orthographic main camera tilted towards +Z over it, the walk
    /// preview and the map manager, which builds the hero's chapter on its first frame.
    /// </summary>
    static void BuildChapterMap()
    {
        var cam = Placeholder.MainCamera(new Vector3(15.3f, 30f, -30f), new Vector3(15.3f, 0f, 0f), new Color(0.10f, 0.20f, 0.32f, 1f));
        cam.orthographic = true;
        cam.orthographicSize = MapManager.baseSize;
        cam.transform.rotation = Quaternion.Euler(45f, 0f, 0f);
        var uiCam = new GameObject("UICamera");
        uiCam.tag = "UI";
        var ui = uiCam.AddComponent<Camera>();
        ui.clearFlags = CameraClearFlags.Depth;
        ui.cullingMask = 0;
        ui.depth = 10f;
        var root = new GameObject("MapRoot");
        var lineObject = new GameObject("RoleWalkLine");
        var line = lineObject.AddComponent<RoleWalkLineMono>();
        line.LineGreenPref = Resources.Load<GameObject>(MapElemTemplates.Folder + "LineGreen");
        line.LineRedPref = Resources.Load<GameObject>(MapElemTemplates.Folder + "LineRed");
        line.Init();
        var managerObject = new GameObject("MapManager");
        var map = managerObject.AddComponent<MapManager>();
        map.MapRoot = root.transform;
        map.Camera = cam;
        map.RoleWalkLineMono = line;
        map.InitGoGo = true;
    }
}
