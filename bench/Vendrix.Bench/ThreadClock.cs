using System.Runtime.InteropServices;

namespace Vendrix.Bench;

/// <summary>
/// The processor time the calling thread has used so far. Unlike the wall clock it does not count the time other
/// processes on a shared machine held the core, so it moves far less from run to run; it still counts the slower
/// caches and memory a loaded machine gives.
/// </summary>
static class ThreadClock
{
    const int ThreadCpuTimeId = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>Seconds of processor time; 0 where the system has no per-thread clock.</summary>
    public static double Seconds()
    {
        if (!OperatingSystem.IsLinux() || ClockGetTime(ThreadCpuTimeId, out var time) != 0) return 0;
        return time.Seconds + time.Nanoseconds * 1e-9;
    }
}
