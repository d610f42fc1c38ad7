using Vendrix.Battle;
using Vendrix.Engine.Scenes;

namespace Vendrix.Home;

/// <summary>
/// The home page window, least form: the view the run-bonus fly-in lands on and the map button's counter it
/// refreshes. The home page issue builds the page itself.
/// </summary>
public partial class WndNewMain : BaseWndSingleton<WndNewMain, WndNewMainMono>
{
    /// <summary>How often the map button's values were refreshed; the page shows the bonus count there.</summary>
    public int mapBtnRefreshes;

    public void UpdateMapBtnValue() => mapBtnRefreshes++;

    /// <summary>The home page shows the run: its bonuses are built again from the run record.</summary>
    internal static void OnMenuLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.name == MenuScene) GameEventManager.Instance.Refresh();
    }

    public const string MenuScene = "Main";

}
