using Vendrix.Data.DevSwitches;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Scenes;
using Vendrix.Framework;
using Vendrix.Services;

namespace Vendrix.Assets.Scenes;

/// <summary>
/// Scene 0: the boot object, the loading screen, the developer switches, the audio manager and the report
/// facade, all but the last kept across scene loads; and a splash that shows while the tables load.
/// </summary>
public static class StartGameScene
{
    public const int LoadingOrder = 1000;

    [SceneBuilder("StartGame", 0)]
    public static void Build()
    {
        var boot = new GameObject("SingletonManager");
        boot.AddComponent<SingletonManager>();
        boot.AddComponent<StartGame>();

        BuildLoadingCanvas();

        new GameObject(GameConfig.Tag) { tag = GameConfig.Tag }.AddComponent<GameConfig>();
        new GameObject("AudioManager").AddComponent<AudioManager>();
        new GameObject("EventReportManager").AddComponent<EventReportManager>();

        var splash = new GameObject("Splash");
        Placeholder.Image(splash, "Backdrop", Placeholder.Backdrop, Vector2.zero, Vector2.one, 0);
        Placeholder.Label(splash, "Logo", "VENDRIX", new Vector2(0.5f, 0.58f), 64f, Placeholder.Accent, 1);
        Placeholder.Image(splash, "Bar", Placeholder.Band, new Vector2(0.3f, 0.46f), new Vector2(0.7f, 0.475f), 1);
        Placeholder.Image(splash, "Fill", Placeholder.Accent, new Vector2(0.3f, 0.46f), new Vector2(0.45f, 0.475f), 2);
    }

    static void BuildLoadingCanvas()
    {
        var root = new GameObject("LoadingCanvas");
        var canvas = root.AddComponent<LoadingCanvas>();

        var panel = Placeholder.Child(root, "Panel");
        Placeholder.Image(panel, "Backdrop", new Color(0.05f, 0.06f, 0.09f, 1f), Vector2.zero, Vector2.one, LoadingOrder);
        Placeholder.Image(panel, "Band", Placeholder.Band, new Vector2(0f, 0.06f), new Vector2(1f, 0.2f), LoadingOrder + 1);
        Placeholder.Label(panel, "Logo", "VENDRIX", new Vector2(0.5f, 0.62f), 64f, Placeholder.Accent, LoadingOrder + 2);
        canvas.TxtTitle = Placeholder.Label(panel, "TxtTitle", "", new Vector2(0.5f, 0.48f), 32f, Placeholder.Body, LoadingOrder + 2);
        canvas.TxtTip = Placeholder.Label(panel, "TxtTip", "", new Vector2(0.5f, 0.15f), 20f, Placeholder.Faint, LoadingOrder + 2);
        panel.SetActive(false);
        canvas.Panel = panel;

        canvas.Image = Placeholder.Image(root, "Image", Color.white, Vector2.zero, Vector2.one, LoadingOrder + 10);
        canvas.Image.gameObject.SetActive(false);
    }
}
