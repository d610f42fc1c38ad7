using Vendrix.Assets.Art;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Scenes;
using Vendrix.Assets.Templates.Home;
using Vendrix.Framework;

namespace Vendrix.Assets.Scenes;

/// <summary>
/// Scene 1, the menu scene: its camera, its timer scheduler, the full-screen fade, and the menu root with the
/// pager and the home page.
/// </summary>
public static class MainScene
{
    public const int UiOrder = 10;
    public const int FadeOrder = 900;

    [SceneBuilder("Main", 1)]
    public static void Build()
    {
        Placeholder.MainCamera(new Vector3(0f, 6f, -7f), new Vector3(0f, -0.5f, 0f), Palette.Ink);
        new GameObject("TimerSystem").AddComponent<TimerSystem>();

        GameObject fadeRoot = Placeholder.Canvas("UISceneFade", FadeOrder);
        var fade = fadeRoot.AddComponent<UISceneFadeMono>();
        fade.Image = Placeholder.Image(fadeRoot, "Image", Styles.Scrim.With(new Color(0f, 0f, 0f, 0f)), Vector2.zero, Vector2.one);

        MenuTemplates.Build(UiOrder);
        SoundAndLabelsDemo.Build();
    }
}
