using KQPlugin;
using Vendrix.Assets.Scenes;
using Vendrix.DevTools.Road;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;

namespace Vendrix.DevTools.Ads;

/// <summary>
/// Develop mode's VENDRIX_SCENE=ads-demo: the process starts in the ads demo over the simulated ad library instead
/// of the boot (the demo runs the plug-in start-up itself, once). Headless, the demo script presses the video, then
/// the interstitial; "ads-demo:video" presses the video in the window too. Also selects VENDRIX_ADS.
/// </summary>
public static class AdsDemoSwitch
{
    public const string Variable = "VENDRIX_SCENE";
    public const string Demo = "ads-demo";
    public const string DemoVideo = "ads-demo:video";

    /// <summary>True when the demo was started in place of the boot.</summary>
    public static bool TryStart()
    {
        AdLibrary.UseFromEnvironment();
        var asked = (Environment.GetEnvironmentVariable(Variable) ?? "").Trim();
        if (asked.Length == 0) return false;
        if (!Application.isDevelop)
        {
            Log.Info(Variable + " is a develop-mode switch; ignored without --develop");
            return false;
        }
        if (asked == VirtualFight.VirtualFightSwitch.Value) return false;
        if (Template.TemplateSceneSwitch.Handles(asked)) return false;
        if (asked != Demo && asked != DemoVideo)
        {
            Log.Warning(Variable + " must be " + Demo + ", " + DemoVideo + ", " + VirtualFight.VirtualFightSwitch.Value + ", "
                + Template.TemplateSceneSwitch.MenuWord + ", " + Template.TemplateSceneSwitch.CampaignWord + " or "
                + Template.TemplateSceneSwitch.LevelWord + "; got " + asked);
            return false;
        }
        AdLibrary.UseSimulated();
        if (Application.isHeadless || asked == DemoVideo)
        {
            var videoOnly = asked == DemoVideo && !Application.isHeadless;
            SceneManager.sceneLoaded += StartScript;
            void StartScript(Scene scene, LoadSceneMode mode)
            {
                SceneManager.sceneLoaded -= StartScript;
                RoadRunner.Start(pointer => new AdsDemoScript(pointer, videoOnly));
            }
        }
        SceneManager.LoadScene(AdsDemoScene.Name, LoadSceneMode.Single);
        return true;
    }
}
