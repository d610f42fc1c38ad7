using Vendrix.Assets.Art;
using Vendrix.Assets.Templates.Boot;
using Vendrix.Assets.Templates.Guide;
using Vendrix.Data.DevSwitches;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Scenes;
using Vendrix.Framework;
using Vendrix.Services;

namespace Vendrix.Assets.Scenes;

/// <summary>
/// Scene 0: the boot object, the loading screen, the tutorial's canvas, the developer switches, the audio manager,
/// the ad and analytics facades, all but the report manager kept across scene loads; and a splash that shows
/// while the tables load.
/// </summary>
public static class StartGameScene
{
    [SceneBuilder("StartGame", 0)]
    public static void Build()
    {
        var boot = new GameObject("SingletonManager");
        boot.AddComponent<SingletonManager>();
        boot.AddComponent<StartGame>();

        LoadingCanvasTemplate.Build();
        GuideTemplates.Manager();

        new GameObject(GameConfig.Tag) { tag = GameConfig.Tag }.AddComponent<GameConfig>();
        new GameObject("AudioManager").AddComponent<AudioManager>();
        new GameObject("EventReportManager").AddComponent<EventReportManager>();
        new GameObject("AdsManager").AddComponent<AdsManager>();
        new GameObject("TapDBManager").AddComponent<TapDBManager>();

        GameObject splash = Placeholder.Canvas("Splash", 0);
        Placeholder.Image(splash, "Backdrop", new PanelStyle(null, Palette.Ink), Vector2.zero, Vector2.one);
        Placeholder.Label(splash, "Logo", "VENDRIX", 0.58f, Styles.TitleText with { Size = 120 });
        Placeholder.Image(splash, "Bar", Styles.BarTrack, new Vector2(0.3f, 0.46f), new Vector2(0.7f, 0.475f));
        Placeholder.Image(splash, "Fill", new PanelStyle(StyleAtlas.Bar, Palette.Gold), new Vector2(0.3f, 0.46f), new Vector2(0.45f, 0.475f));
    }
}
