/*
 * Builds the ads demo scene from code when the scene system calls Build. One canvas holds the
 * title and three buttons, a second one holds the test-ad panel, and DemoApp is added at the end
 * to drive them. Texts are created empty and paired with a language key through Keyed, so the
 * wording comes from the language table.
 */
using KQPlugin;
using Vendrix.Assets.Art;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.Assets.Scenes;

/// <summary>
/// The ads demo (develop mode only): a rewarded-video button, an interstitial button and a login button over a
/// plain backdrop, the demo's driver, and the simulated library's test-ad panel above everything.
/// </summary>
public static class AdsDemoScene
{
    public const string Name = "AdsDemo";
    const int TitleText = 2001100;
    const int VideoText = 2001101;
    const int InsertText = 2001102;
    const int LoginText = 2001103;
    const int TestAdText = 2001104;

    [SceneBuilder(Name, DevelopOnly = true)]
    public static void Build()
    {
        Placeholder.MainCamera(new Vector3(0f, 0f, -10f), Vector3.zero, Palette.Ink);
        // An event system that is already running is kept, so the scene adds one only when there
        // is none.
        if (EventSystem.current == null) new GameObject("EventSystem").AddComponent<EventSystem>();

        GameObject canvas = Placeholder.Canvas("AdsDemoCanvas", 0);
        Placeholder.Image(canvas, "Backdrop", new PanelStyle(null, Palette.Ink), Vector2.zero, Vector2.one);
        Keyed(Placeholder.Label(canvas, "Title", "", 0.8f, Styles.TitleText), TitleText);
        Button(canvas, DemoApp.VideoButton, VideoText, 0.58f);
        Button(canvas, DemoApp.InsertButton, InsertText, 0.47f);
        Button(canvas, DemoApp.LoginButton, LoginText, 0.36f);

        GameObject overlay = Placeholder.Canvas("TestAdCanvas", 900);
        var panel = Placeholder.Child(overlay, "TestAd");
        // The shade covers the whole screen and takes raycasts, so taps do not reach the demo's
        // buttons while the panel is shown.
        Placeholder.Image(panel, "Shade", Styles.Scrim, Vector2.zero, Vector2.one).raycastTarget = true;
        Placeholder.Image(panel, "Card", Styles.Dialog, new Vector2(0.12f, 0.38f), new Vector2(0.88f, 0.62f));
        Keyed(Placeholder.Label(panel, "Caption", "", 0.55f, Styles.TitleText), TestAdText);
        var countdown = Placeholder.Label(panel, "Countdown", "", 0.45f, Styles.BodyText);
        // Only the panel is hidden. SimulatedAdPanel sits on the overlay above it, which stays
        // active, so the component can still run and show the panel.
        panel.SetActive(false);
        var shower = overlay.AddComponent<SimulatedAdPanel>();
        shower.panel = panel;
        shower.countdown = countdown;

        new GameObject(nameof(DemoApp)).AddComponent<DemoApp>();
    }

    /// <summary>
    /// Both anchors sit on one point, so y is a fraction of the canvas height: 0.58, 0.47 and 0.36
    /// place the three buttons 0.11 apart. The name matters, since it comes from DemoApp's
    /// constants.
    /// </summary>
    static void Button(GameObject canvas, string name, int textId, float y)
    {
        var button = Ui.Button(name, Styles.ButtonYes, "").Size(640f, 150f);
        button.rect.SetParent(canvas.transform, false);
        button.rect.anchorMin = button.rect.anchorMax = new Vector2(0.5f, y);
        button.rect.anchoredPosition = Vector2.zero;
        // Find throws if the button has no "Txt" child with a Text, so a change to the button
        // template shows up while the scene is being built.
        Keyed(button.Find<Text>("Txt"), textId);
    }

    static void Keyed(Text text, int id)
    {
        var label = text.gameObject.AddComponent<LanguageMono>();
        label.Key = id;
        label.text = text;
    }
}
