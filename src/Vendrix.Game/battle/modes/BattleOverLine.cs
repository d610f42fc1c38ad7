/*
 * Formats a battle's outcome and duration with an invariant decimal point: 12.5 seconds print as
 * "12.50 s".
 */
using System.Globalization;

namespace Vendrix.Battle;

/// <summary>The "battle over" log line.</summary>
public static class BattleOverLine
{
    public static string Text(bool victory, float seconds)
        => string.Create(CultureInfo.InvariantCulture, $"battle over: {(victory ? "victory" : "defeat")} at {seconds:0.00} s");
}
