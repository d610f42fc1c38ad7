using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Scenes;
using Vendrix.Framework;

namespace Vendrix.Assets.Scenes;

/// <summary>
/// Scene 1, the menu scene, in placeholder form until the menu root and the chapter map are in: its camera,
/// its timer scheduler, the full-screen fade, and a recognisable stand-in picture.
/// </summary>
public static class MainScene
{
    public const int FadeOrder = 900;

    [SceneBuilder("Main", 1)]
    public static void Build()
    {
        Placeholder.MainCamera();
        new GameObject("TimerSystem").AddComponent<TimerSystem>();

        var fadeRoot = new GameObject("UISceneFade");
        var fade = fadeRoot.AddComponent<UISceneFadeMono>();
        fade.Image = Placeholder.Image(fadeRoot, "Image", new Color(0f, 0f, 0f, 0f), Vector2.zero, Vector2.one, FadeOrder);

        var ui = new GameObject("MainPlaceholder");
        ui.AddComponent<MainPlaceholderShow>();
        Placeholder.Image(ui, "TopBar", Placeholder.Band, new Vector2(0f, 0.9f), Vector2.one, 10);
        Placeholder.Label(ui, "Title", "MAIN", new Vector2(0.5f, 0.975f), 40f, Placeholder.Accent, 11);
        Placeholder.Image(ui, "TabBar", Placeholder.Band, Vector2.zero, new Vector2(1f, 0.09f), 10);
        Placeholder.Label(ui, "Tabs", "SHOP   CARDS   HOME   MAP   PASS", new Vector2(0.5f, 0.06f), 20f, Placeholder.Faint, 11);
        Placeholder.Label(ui, "Note", "menu scene placeholder", new Vector2(0.5f, 0.86f), 20f, Placeholder.Body, 11);
        var hint = Placeholder.Label(ui, "DevHint", "F1  enter a battle", new Vector2(0.5f, 0.15f), 20f, Placeholder.Accent, 11);
        hint.gameObject.SetActive(false);
    }
}
