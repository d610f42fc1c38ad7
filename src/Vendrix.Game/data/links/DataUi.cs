using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Data.Links;

/// <summary>
/// The screens the reward operations reach: the toast, on-demand windows, the home screen and its fly-in effects.
/// The UI framework and the home screens point these at their windows; until then each slot is a
/// <see cref="LinkSlot"/> stand-in that shows nothing, reports the home screen as absent (so every operation takes
/// its immediate path) and says so once in the log.
/// </summary>
public static class DataUi
{
    /// <summary>Shows the toast with this text.</summary>
    public static Action<string> ShowHint = null!;

    /// <summary>Opens an on-demand window by name (in the menu scene's top panel).</summary>
    public static Action<string> OpenWnd = null!;

    /// <summary>Whether the home screen's view exists (the menu scene is up).</summary>
    public static Func<bool> HomeShowing = null!;

    /// <summary>
    /// Starts the currency fly-in of that effect name ("Gold_Flying", ...) from a world position to its counter and
    /// calls the callback when every icon has arrived. Gives the effect object, or null when no fly-in could start.
    /// </summary>
    public static Func<string, Vector3, Action, GameObject?> FlyCurrency = null!;

    /// <summary>
    /// Flies an icon sprite to the tab of that key and calls the callback on arrival. Gives the effect object, or null
    /// when it could not start (then the callback never runs).
    /// </summary>
    public static Func<string, string, Action, GameObject?> FlyItem = null!;

    /// <summary>Holds back (true) or releases (false) queued level-up panels while experience flies in.</summary>
    public static Action<bool> SetOpeningLevelUpPanel = null!;

    static DataUi() => SetDefaults();

    static void SetDefaults()
    {
        ShowHint = LinkSlot.Unwired<string>("DataUi.ShowHint");
        OpenWnd = LinkSlot.Unwired<string>("DataUi.OpenWnd");
        HomeShowing = LinkSlot.Answers("DataUi.HomeShowing", false);
        FlyCurrency = LinkSlot.Answers<string, Vector3, Action, GameObject?>("DataUi.FlyCurrency", null);
        FlyItem = LinkSlot.Answers<string, string, Action, GameObject?>("DataUi.FlyItem", null);
        SetOpeningLevelUpPanel = LinkSlot.Unwired<bool>("DataUi.SetOpeningLevelUpPanel");
    }

    internal static void ResetForTests() => SetDefaults();
}
