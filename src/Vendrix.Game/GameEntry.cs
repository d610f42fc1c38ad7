/*
 * Brings the game up in a fixed order: RegisterAssets fills the catalogs of assets, sounds, skill
 * effects and windows, then Boot installs the links and developer switches, and the StartGame
 * scene is requested last, after the install calls have returned.
 */
using Vendrix.Assets.Sounds;
using Vendrix.Assets.Templates.Skills;
using Vendrix.Engine.Assets;
using Vendrix.DevTools.UnitShow;
using Vendrix.Engine.Scenes;

namespace Vendrix;

/// <summary>The game's start: registers its templates and scenes, then asks for the first scene.</summary>
public static class GameEntry
{
    public static void RegisterAssets()
    {
        AssetCatalog.Scan(typeof(GameEntry).Assembly);
        SoundRecipes.Register();
        SkillFxTemplates.Register();
        Vendrix.UI.Windows.WndRegistry.Fill();
    }

    public static void Boot()
    {
        RegisterAssets();
        BootLinks.Install();
        DevTools.TextCheckSwitch.Install();
        // When TryStart returns true the boot ends here: UiLinks and the later switches are not
        // installed, and StartGame is not requested.
        if (DevTools.Ads.AdsDemoSwitch.TryStart()) return;
        UiLinks.Install(Vendrix.Home.MgrMainUI.WindowParent);
        UnitShowSwitch.Install();
        DevTools.VirtualFight.VirtualFightSwitch.Install();
        DevTools.Road.RoadSwitch.Install();
        DevTools.Shop.ShopSwitch.Install();
        DevTools.Explore.ExploreSwitch.Install();
        Framework.FirstHomeFrame.Install();
        Data.Links.LinkWaiting.CheckAfterBoot();
        Loader.LoadSceneAsync(Loader.Scenes.StartGame, LoadSceneMode.Single);
    }
}
