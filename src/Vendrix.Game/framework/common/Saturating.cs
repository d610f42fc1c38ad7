using Vendrix.Engine.Core;

namespace Vendrix.Framework;

/// <summary>
/// Currency and counter arithmetic that stops at the type's bounds instead of wrapping round: a balance at the top
/// that receives more stays at the top. Each counter that hits a bound says so once.
/// </summary>
public static class Saturating
{
    public static int Add(int value, long delta, string what)
    {
        var sum = (long)value + delta;
        if (sum > int.MaxValue) return Clamped(int.MaxValue, what, sum);
        if (sum < int.MinValue) return Clamped(int.MinValue, what, sum);
        return (int)sum;
    }

    public static long Add(long value, long delta, string what)
    {
        var sum = unchecked(value + delta);
        // Same signs in, another sign out: the sum wrapped round.
        if (((value ^ sum) & (delta ^ sum)) < 0) return Clamped(delta > 0 ? long.MaxValue : long.MinValue, what, null);
        return sum;
    }

    static T Clamped<T>(T bound, string what, long? wanted)
    {
        Log.Once(LogLevel.Warning, "saturated:" + what,
            what + " reached its limit " + bound + (wanted is { } w ? " (would be " + w + ")" : "") + "; it stays there");
        return bound;
    }
}
