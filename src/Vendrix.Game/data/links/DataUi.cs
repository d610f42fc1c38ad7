using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Data.Links;

/// <summary>
/// The screens the reward operations reach: the toast, on-demand windows, the home screen and its fly-in effects.
/// The UI framework and the home screens point these at their windows; the defaults show nothing and report the
/// home screen as absent, so every operation takes its immediate path.
/// </summary>
public static class DataUi
{
    /// <summary>Shows the toast with this text.</summary>
    public static Action<string> ShowHint = _ => { };

    /// <summary>Opens an on-demand window by name (in the menu scene's top panel).</summary>
    public static Action<string> OpenWnd = _ => { };

    /// <summary>Whether the home screen's view exists (the menu scene is up).</summary>
    public static Func<bool> HomeShowing = () => false;

    /// <summary>
    /// Starts the currency fly-in of that effect name ("Gold_Flying", ...) from a world position to its counter and
    /// calls the callback when every icon has arrived. Gives the effect object, or null when no fly-in could start.
    /// </summary>
    public static Func<string, Vector3, Action, GameObject?> FlyCurrency = (_, _, _) => null;

    /// <summary>
    /// Flies an icon sprite to the tab of that key and calls the callback on arrival. Gives the effect object, or null
    /// when it could not start (then the callback never runs).
    /// </summary>
    public static Func<string, string, Action, GameObject?> FlyItem = (_, _, _) => null;

    /// <summary>Holds back (true) or releases (false) queued level-up panels while experience flies in.</summary>
    public static Action<bool> SetOpeningLevelUpPanel = _ => { };

    internal static void ResetForTests()
    {
        ShowHint = _ => { };
        OpenWnd = _ => { };
        HomeShowing = () => false;
        FlyCurrency = (_, _, _) => null;
        FlyItem = (_, _, _) => null;
        SetOpeningLevelUpPanel = _ => { };
    }
}
