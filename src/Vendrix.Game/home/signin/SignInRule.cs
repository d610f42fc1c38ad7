using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.UI.Guide;

namespace Vendrix.Home;

/// <summary>
/// The seven-day sign-in's rules, read from the player record and the device clock each time: a claim waits once
/// the large guide 304 is passed and the local calendar date is later than the last claim's.
/// </summary>
public static class SignInRule
{
    public const int GuideId = 304;
    public const int FirstReward = 22001;
    public const int Days = 7;

    /// <summary>The device clock's Unix seconds.</summary>
    public static long Now => CommonFunction.GetNowSeconds();

    /// <summary>
    /// A claim is available now. A last claim stamped on a later date than today (the clock set back) keeps it
    /// unavailable until that date has passed.
    /// </summary>
    public static bool CanRecv =>
        GuideManager.Instance.PassedLargeGuide(GuideId) && CommonFunction.GetDays(Now, PlayerData.Instance.LoginDate) > 0;

    /// <summary>The day of the cycle the stored counter names, 0 to 6; a damaged counter reads into that range.</summary>
    public static int Day(int loginNum)
    {
        if (loginNum is >= 0 and < Days) return loginNum;
        var day = loginNum < 0 ? 0 : loginNum % Days;
        Log.Once(LogLevel.Warning, "sign-in:day:" + loginNum.ToString(CultureInfo.InvariantCulture),
            "sign-in: the stored day count " + loginNum.ToString(CultureInfo.InvariantCulture) + " is outside 0-6; read as " + day.ToString(CultureInfo.InvariantCulture));
        return day;
    }

    /// <summary>The day of the cycle the player record names now.</summary>
    public static int Today => Day(PlayerData.Instance.LoginNum);
}
