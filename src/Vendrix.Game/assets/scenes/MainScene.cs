using Vendrix.Assets.Art;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Scenes;
using Vendrix.Assets.Templates.Home;
using Vendrix.Assets.Templates.Map;
using Vendrix.Engine.Assets;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Map;
using Vendrix.UI.Guide;

namespace Vendrix.Assets.Scenes;

/// <summary>
/// Scene 1, the menu scene: the chapter map under its camera, the UI camera, the timer scheduler, the menu root
/// with its pager over the map (the home page in the middle), the label fonts and the full-screen fade.
/// </summary>
public static class MainScene
{
    public const int FadeOrder = 900;

    /// <summary>The menu root's canvas, below the fade.</summary>
    public const int MenuRootOrder = 100;

    /// <summary>The develop-mode key hints: over the map, under the menu's pages and panels.</summary>
    public const int DevHintOrder = 50;

    [SceneBuilder("Main", 1)]
    public static void Build()
    {
        BuildChapterMap();
        new GameObject("TimerSystem").AddComponent<TimerSystem>();
        if (EventSystem.current == null) new GameObject("EventSystem").AddComponent<EventSystem>();

        GameObject fadeRoot = Placeholder.Canvas("UISceneFade", FadeOrder);
        var fade = fadeRoot.AddComponent<UISceneFadeMono>();
        fade.Image = Placeholder.Image(fadeRoot, "Image", Styles.Scrim.With(new Color(0f, 0f, 0f, 0f)), Vector2.zero, Vector2.one);

        var menu = MenuTemplates.Build(MenuRootOrder);
        menu.UISceneFadeMono = fade;
        // The root sets every label's font when it opens and again on a language change.
        var fonts = menu.gameObject.AddComponent<MgrUIText>();
        fonts.fontDefault = Font.Default;
        fonts.fontzhTW = Font.TraditionalChinese;

        // Develop keys: F1 enters a battle, F4 cycles the language; the hint shows only in develop mode, in the strip
        // between the home buttons and the tab bar, its two halves either side of the raised tab.
        GameObject dev = Placeholder.Canvas("DevKeys", DevHintOrder);
        var hint = Placeholder.Label(dev, "DevHint", "F1  battle                    F4  language", 0.132f, Styles.CaptionText.With(Palette.TextGold));
        hint.raycastTarget = false;
        dev.AddComponent<LanguageCycleKey>().hint = hint.gameObject;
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
