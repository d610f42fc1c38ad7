using Vendrix.Data.Profile;
using Vendrix.Framework;
using Vendrix.UI.Windows;

namespace Vendrix.UI.Guide;

/// <summary>
/// The menu tutorial window, least form: whether it is open (the pager moves faster and linearly under it), a
/// step check that has no steps yet, and whether the chest step is due.
/// </summary>
[Wnd(WndViewFrom.MenuScene)]
public class WndToutorial : BaseWndSingleton<WndToutorial, BaseMono>
{
    public const int ChestGuideLevel = 7;

    public void CheckStep()
    {
    }

    /// <summary>The chest step is due: chests are unlocked and the hand guide stands at its chest level.</summary>
    public static bool ChestIsUnLock() => PlayerData.Instance.IsUnLockChest && PlayerData.Instance.HandGuideLevel == ChestGuideLevel;
}
