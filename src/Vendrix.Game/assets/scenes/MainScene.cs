using Vendrix.Assets.Art;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Scenes;
using Vendrix.Framework;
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
        Placeholder.MainCamera(new Vector3(0f, 6f, -7f), new Vector3(0f, -0.5f, 0f), Palette.Ink);
        new GameObject("TimerSystem").AddComponent<TimerSystem>();

        GameObject fadeRoot = Placeholder.Canvas("UISceneFade", FadeOrder);
        var fade = fadeRoot.AddComponent<UISceneFadeMono>();
        fade.Image = Placeholder.Image(fadeRoot, "Image", Styles.Scrim.With(new Color(0f, 0f, 0f, 0f)), Vector2.zero, Vector2.one);

        GameObject ui = Placeholder.Canvas("MainPlaceholder", UiOrder);
        var show = ui.AddComponent<MainPlaceholderShow>();
        var ring = new GameObject("Ring");
        show.ring = ring.transform;
        Placeholder.Shape(PrimitiveKind.Plane, "Ground", ring, new Vector3(0f, -0.6f, 0f), Vector3.one, new Color(0.16f, 0.22f, 0.2f, 1f));
        for (var i = 0; i < 7; i++)
        {
            var at = i == 0 ? Vector3.zero : Quaternion.Euler(0f, 60f * i, 0f) * new Vector3(0f, 0f, 1.8f);
            var color = i == 0 ? Palette.Gold : new Color(0.3f, 0.55f, 0.45f, 1f);
            Placeholder.Shape(PrimitiveKind.HexPrism, "Cell " + i, ring, at, new Vector3(1.7f, 0.3f, 1.7f), color);
        }
        Placeholder.Image(ui, "TopBar", Placeholder.EdgeBar, new Vector2(0f, 0.91f), Vector2.one);
        Placeholder.Label(ui, "Title", "MAIN", 0.955f, Styles.TitleText);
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
        SoundAndLabelsDemo.Build();
    }
}
