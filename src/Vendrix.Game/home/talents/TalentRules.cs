using Vendrix.Engine.Core;

namespace Vendrix.Home;

/// <summary>The talent page's rules: the cap by player level, the price by levels learned, which rolls are offered, the talent drawn.</summary>
public static class TalentRules
{
    public const int LearnCost = 500;
    public const int CapStep = 5;

    /// <summary>Levels learned in all; a stored total below 0 reads as 0 (logged once).</summary>
    public static int Total
    {
        get
        {
            var total = TalentData.Instance.Level;
            if (total >= 0) return total;
            Log.Once(LogLevel.Warning, "talent:total", "talents: the stored total " + total + " is below 0; read as 0");
            return 0;
        }
    }

    /// <summary>5 per five player levels begun: levels 1-5 give 5, 6-10 give 10.</summary>
    public static int Cap(int playerLevel) => CapStep * (int)Math.Ceiling(Math.Max(1, playerLevel) / (double)CapStep);

    public static int Price(int total) => LearnCost * (Math.Max(0, total) + 1);

    public static bool CanRoll(int total, int cap) => total < cap;

    /// <summary>Every fifth level can also be rolled by an ad.</summary>
    public static bool CanAdRoll(int total, int cap) => total < cap && (total + 1) % CapStep == 0;

    /// <summary>The cell index (from 0) a roll learns: cell 0 first, then any cell.</summary>
    public static int Draw(int total, int cells) => total == 0 || cells <= 1 ? 0 : RandomTool.Range(0, cells);
}
