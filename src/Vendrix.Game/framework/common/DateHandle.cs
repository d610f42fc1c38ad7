using Vendrix.Engine.Time;

namespace Vendrix.Framework;

/// <summary>Tick-based stamps and elapsed times (ticks are 100 ns from 0001-01-01) on the device's UTC clock.</summary>
public static class DateHandle
{
    public static readonly long TimeStamp1970 = DateTime.UnixEpoch.Ticks;

    static long NowTicks => DeviceClock.UtcNow.Ticks;

    public static long GetLongTimeStamp1970() => NowTicks - TimeStamp1970;

    public static long GetTimeStamp1970Sec(long offsetTicks) => (NowTicks - offsetTicks - TimeStamp1970) / 10_000_000;
    public static long GetTimeStamp1970Ms(long offsetTicks) => (NowTicks - offsetTicks - TimeStamp1970) / 10_000;
    public static long GetTimeStamp1970Usec(long offsetTicks) => (NowTicks - offsetTicks - TimeStamp1970) / 10;

    /// <summary>Time elapsed since the moment whose tick count is <paramref name="offsetTicks"/>.</summary>
    public static long GetTimeStampSec(long offsetTicks) => (NowTicks - offsetTicks) / 10_000_000;
    public static long GetTimeStampMs(long offsetTicks) => (NowTicks - offsetTicks) / 10_000;
    public static long GetTimeStampUsec(long offsetTicks) => (NowTicks - offsetTicks) / 10;

    public static long Ticks2Second(long ticks) => ticks / 10_000_000;
    public static long Ticks2Ms(long ticks) => ticks / 10_000;
    public static long Ticks2Usec(long ticks) => ticks / 10;

    /// <summary>Local seconds since the epoch; the tick count itself would not fit 32 bits, so seconds are given.</summary>
    public static int GetIntTimeStamp1970() => (int)((DeviceClock.Now.Ticks - TimeStamp1970) / 10_000_000);
}
