using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;

namespace Vendrix.DevTools.Template;

/// <summary>
/// Develop mode's VENDRIX_SCENE=template-menu, template-campaign and template-level: once the game's menu has started,
/// the template's level menu (with its level area open for template-campaign), or its first placement scene, opens in
/// its place.
/// </summary>
public static class TemplateSceneSwitch
{
    public const string Variable = "VENDRIX_SCENE";
    public const string MenuWord = "template-menu";
    public const string LevelWord = "template-level";
    public const string CampaignWord = "template-campaign";
    public const int MenuFrames = 20;

    public static bool Handles(string asked) => asked is MenuWord or LevelWord or CampaignWord;

    internal static void Install()
    {
        var asked = (Environment.GetEnvironmentVariable(Variable) ?? "").Trim();
        if (!Handles(asked) || !Application.isDevelop) return;
        var scene = asked == LevelWord ? TemplateScenes.Level1 : TemplateScenes.MenuScene;
        SceneManager.sceneLoaded += OnLoaded;

        void OnLoaded(Scene loaded, LoadSceneMode mode)
        {
            if (loaded.name != "Main") return;
            SceneManager.sceneLoaded -= OnLoaded;
            var entry = new GameObject("TemplateSceneEntry").AddComponent<Entry>();
            entry.scene = scene;
            entry.campaign = asked == CampaignWord;
        }
    }

    sealed class Entry : Behaviour
    {
        public string scene = "";
        public bool campaign;
        int frames;

        public override void Update()
        {
            if (++frames < MenuFrames) return;
            enabled = false;
            if (campaign) SceneManager.sceneLoaded += OpenCampaign;
            SceneManager.LoadScene(scene);
        }

        static void OpenCampaign(Scene loaded, LoadSceneMode mode)
        {
            if (loaded.name != TemplateScenes.MenuScene) return;
            SceneManager.sceneLoaded -= OpenCampaign;
            new GameObject("TemplateCampaign").AddComponent<Campaign>();
        }
    }

    /// <summary>Presses the menu's campaign button once the menu has set its pages up.</summary>
    sealed class Campaign : Behaviour
    {
        public override void Update()
        {
            var menu = FindFirst<Menu>();
            if (menu == null || menu.levelPanels.Count == 0) return;
            enabled = false;
            menu.openCampaign();
        }
    }
}
