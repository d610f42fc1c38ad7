using System.Diagnostics;

namespace Vendrix.Bench;

/// <summary>
/// What a player feels of measured stretches of frames (a battle, a run of frames): the bytes allocated, the time the
/// process spent paused by the collector, the full (gen-2) collections, and each frame's wall time for its high
/// percentile. A stretch runs between <see cref="Begin"/> and <see cref="End"/>, its frames through
/// <see cref="Frame"/>; the figures are per stretch. Recording a frame allocates nothing.
/// </summary>
sealed class FrameBudget
{
    readonly long[] frameTicks;
    readonly List<double> stretchP99Us = new();
    int frames;
    int stretchFrom;
    int stretches;
    bool open;
    long bytesAtBegin;
    TimeSpan pauseAtBegin;
    int gen2AtBegin;
    long bytes;
    TimeSpan pause;
    int gen2;

    public FrameBudget(int maxFrames) => frameTicks = new long[maxFrames];

    public int Frames => frames;

    public void Begin()
    {
        if (open) throw new InvalidOperationException("a measured stretch is already open");
        open = true;
        stretchFrom = frames;
        gen2AtBegin = GC.CollectionCount(2);
        pauseAtBegin = GC.GetTotalPauseDuration();
        bytesAtBegin = GC.GetTotalAllocatedBytes(true);
    }

    /// <summary>Runs one frame and keeps its wall time; past the room given, frames run unrecorded.</summary>
    public void Frame(Action step)
    {
        var started = Stopwatch.GetTimestamp();
        step();
        var took = Stopwatch.GetTimestamp() - started;
        if (open && frames < frameTicks.Length) frameTicks[frames++] = took;
    }

    public void End()
    {
        if (!open) throw new InvalidOperationException("no measured stretch is open");
        bytes += GC.GetTotalAllocatedBytes(true) - bytesAtBegin;
        pause += GC.GetTotalPauseDuration() - pauseAtBegin;
        gen2 += GC.CollectionCount(2) - gen2AtBegin;
        stretches++;
        open = false;
        stretchP99Us.Add(Percentile(frameTicks.AsSpan(stretchFrom, frames - stretchFrom), 99));
    }

    public double AllocatedMBPerStretch => stretches == 0 ? 0 : bytes / (1024.0 * 1024.0) / stretches;

    public double GcPauseMsPerStretch => stretches == 0 ? 0 : pause.TotalMilliseconds / stretches;

    public int Gen2Collections => gen2;

    /// <summary>The frame time below which <paramref name="percent"/> of the recorded frames fall, in microseconds.</summary>
    public double FramePercentileUs(double percent) => Percentile(frameTicks.AsSpan(0, frames), percent);

    /// <summary>
    /// The middle of the stretches' own 99th percentiles: one stretch the machine was busy during moves it little,
    /// where it can move the pooled percentile a long way.
    /// </summary>
    public double MedianStretchP99Us => Median(stretchP99Us);

    public static double Median(IReadOnlyList<double> values)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    static double Percentile(ReadOnlySpan<long> ticks, double percent)
    {
        if (ticks.Length == 0) return 0;
        var sorted = ticks.ToArray();
        Array.Sort(sorted);
        // Nearest rank: the smallest time at or above which the given share of frames lies.
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        var at = Math.Clamp(rank - 1, 0, sorted.Length - 1);
        return sorted[at] * 1e6 / Stopwatch.Frequency;
    }

    /// <summary>The four budget figures, in the order every battle benchmark prints them.</summary>
    public void Print(string bench)
    {
        BenchBattle.Print(bench, "allocatedPerBattle", AllocatedMBPerStretch, "MB");
        BenchBattle.Print(bench, "gcPauseMs", GcPauseMsPerStretch, "ms");
        BenchBattle.Print(bench, "gen2Collections", Gen2Collections, "");
        BenchBattle.Print(bench, "frameP99Us", FramePercentileUs(99), "us");
        if (stretches > 1) BenchBattle.Print(bench, "frameP99UsMedian", MedianStretchP99Us, "us");
    }
}
