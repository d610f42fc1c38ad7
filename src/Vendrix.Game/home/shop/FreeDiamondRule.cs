using Vendrix.Data.Profile;

namespace Vendrix.Home;

/// <summary>
/// The free-diamond cell's day and cooldown, from the saved count and stamp and the device clock (Unix seconds).
/// Counts outside 0-5 are used as they stand: "0 or less" refuses and "4 or less" restores on a new day.
/// </summary>
public static class FreeDiamondRule
{
    public const int Amount = 40;
    public const int PerDay = GameSettings.DiamondChestMaxCount;
    public const int CoolSeconds = GameSettings.DiamondChestCoolTime;

    /// <summary>Seconds until the next claim; a stamp in the future (a clock set back) never waits more than the cooldown.</summary>
    public static int CooldownLeft(long now, long stamp)
    {
        var since = now - stamp;
        if (since >= CoolSeconds) return 0;
        return since <= 0 ? CoolSeconds : (int)(CoolSeconds - since);
    }

    /// <summary>The count a new local day gives back: 5 for 4 or less last claimed on an earlier date; else as it is.</summary>
    public static int CountToday(int count, long stamp, long now) =>
        count <= PerDay - 1 && CommonFunction.GetDays(now, stamp) > 0 ? PerDay : count;
}
