/*
 * Checks that Saturating.Add stops at the bounds of int and long instead of wrapping around, and
 * that it logs a counter's first hit on a bound only.
 */
using Vendrix.Engine.Core;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.Common;

public class SaturatingTests : GameTestBase
{
    /// <summary>
    /// Covers an exact landing on the bound (MaxValue - 1 plus 1) as well as overshoots. The last
    /// row has a delta far beyond int, so it must be clamped, not cut down to 32 bits.
    /// </summary>
    public static TheoryData<int, long, int> Ints => new()
    {
        { int.MaxValue, 5, int.MaxValue },
        { int.MaxValue - 1, 1, int.MaxValue },
        { int.MinValue, -1, int.MinValue },
        { 10, -3, 7 },
        { -4, 2, -2 },
        { 0, long.MaxValue, int.MaxValue },
    };

    [Theory, MemberData(nameof(Ints))]
    public void An_int_counter_stops_at_its_bounds(int value, long delta, int expected)
        => Assert.Equal(expected, Saturating.Add(value, delta, "test-int"));

    public static TheoryData<long, long, long> Longs => new()
    {
        { long.MaxValue, 1, long.MaxValue },
        { long.MinValue, -1, long.MinValue },
        { long.MaxValue - 10, 10, long.MaxValue },
        { 3_000_000_000L, 800, 3_000_000_800L },
        { -5, -5, -10 },
    };

    [Theory, MemberData(nameof(Longs))]
    public void A_long_counter_stops_at_its_bounds(long value, long delta, long expected)
        => Assert.Equal(expected, Saturating.Add(value, delta, "test-long"));

    [Fact]
    public void Hitting_a_bound_is_logged_once_per_counter()
    {
        Log.ToConsole = false;
        Log.ClearCapture();
        // The key decides what counts as already logged, so a fresh one keeps earlier runs from
        // using up the single entry.
        var key = "once-" + Guid.NewGuid().ToString("N");
        for (var i = 0; i < 3; i++) Saturating.Add(int.MaxValue, 1, key);
        Assert.Single(Log.Captured, l => l.Text.Contains(key));
    }
}
