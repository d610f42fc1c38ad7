using Vendrix.Battle;
using Vendrix.Engine.Scenes;

namespace Vendrix.Home;

/// <summary>
/// The home page window: one page of the main-screen pager, over the chapter map.
/// </summary>
[Wnd(WndViewFrom.MenuScene)]
public partial class WndNewMain : BaseWndSingleton<WndNewMain, WndNewMainMono>
{
    /// <summary>The home page shows the run: its bonuses are built again from the run record.</summary>
    internal static void OnMenuLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.name == MenuScene) GameEventManager.Instance.Refresh();
    }

    public const string MenuScene = "Main";
}
