using System.Globalization;
using Vendrix.Data.Tables;
using Vendrix.Framework;

namespace Vendrix.Home;

/// <summary>The home page's texts: big currency numbers, the energy countdown and the level bar.</summary>
public partial class WndNewMain
{
    /// <summary>Id of the "ten thousand" / "K" suffix text.</summary>
    public const int BigNumberSuffixText = 700119;

    /// <summary>
    /// A currency for its label: in full below the language's unit (10 000 in Chinese, 1 000 otherwise), from
    /// there on in units, in single precision, at most two decimals (ties to even), with the unit's text.
    /// Negative amounts are written in full.
    /// </summary>
    public static string GetGoodsValue(long num) => GetGoodsValue(num, RefDataLinks.Language(), RefLanguageList.Instance.Get(BigNumberSuffixText));

    internal static string GetGoodsValue(long num, string? language, string suffix)
    {
        long unit = language is RefDataLinks.Chinese or RefDataLinks.Chinese2 ? 10000 : 1000;
        if (num < unit) return num.ToString(CultureInfo.InvariantCulture);
        var units = MathF.Round((float)num / unit, 2, MidpointRounding.ToEven);
        return units.ToString("0.##", CultureInfo.InvariantCulture) + suffix;
    }

    /// <summary>
    /// The countdown to the next energy point: minutes and seconds, and hours first from one hour on, each with
    /// two digits. A negative remainder reads as 00:00.
    /// </summary>
    public static string EnergyTimeText(float remainingSeconds)
    {
        var seconds = Math.Max(0, (int)remainingSeconds);
        var h = seconds / 3600;
        var m = seconds % 3600 / 60;
        var s = seconds % 60;
        return seconds >= 3600
            ? string.Create(CultureInfo.InvariantCulture, $"{h:D2}:{m:D2}:{s:D2}")
            : string.Create(CultureInfo.InvariantCulture, $"{m:D2}:{s:D2}");
    }

    /// <summary>
    /// The experience text and the bar's fill for a level: "exp/need", or an empty text and a full bar at the last
    /// level (need 0). A level with no row shows as the last level, and the log says so once.
    /// </summary>
    public static (string Text, float Fill) LevelExp(int level, long exp)
    {
        var row = RefLevelUpList.Instance.Get(level);
        if (row == null)
        {
            Engine.Core.Log.Once(Engine.Core.LogLevel.Warning, "home-levelup-" + level, "no level-up row for level " + level);
            return ("", 1f);
        }
        var need = row.LvlUpExp;
        if (need == 0) return ("", 1f);
        return (string.Create(CultureInfo.InvariantCulture, $"{exp}/{need}"), (float)exp / need);
    }
}
