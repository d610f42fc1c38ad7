using System.Diagnostics;
using System.Globalization;
using Vendrix.Data.Tables;
using Vendrix.Engine.Hosting;

namespace Vendrix.Bench;

/// <summary>Start-up cost of the configuration tables: all 30 read from the shipped content and parsed, from a fresh engine each time.</summary>
public static class TableLoadBench
{
    public const string Name = "table-load";

    const int Runs = 25;

    public static void Run()
    {
        var times = new List<double>(Runs);
        double first = 0;
        int rows = 0;
        for (int run = 0; run <= Runs; run++)
        {
            using var engine = TestEngine.Start();
            MgrRefData.ResetForTests();
            var clock = Stopwatch.StartNew();
            MgrRefData.Ins.Init();
            MgrRefData.Ins.StartLoad2(null);
            clock.Stop();
            rows = MgrRefData.AllTables().Sum(t => t.RowCount);
            // The first run pays for JIT and file caches; it is reported on its own.
            if (run == 0) first = clock.Elapsed.TotalMilliseconds;
            else times.Add(clock.Elapsed.TotalMilliseconds);
        }
        MgrRefData.ResetForTests();
        times.Sort();
        double median = times[times.Count / 2];
        Print("rows", rows.ToString(CultureInfo.InvariantCulture), "rows");
        Print("first_ms", first.ToString("0.00", CultureInfo.InvariantCulture), "ms");
        Print("max_ms", times[^1].ToString("0.00", CultureInfo.InvariantCulture), "ms");
        Print("median_ms", median.ToString("0.00", CultureInfo.InvariantCulture), "ms");
    }

    static void Print(string figure, string value, string unit) => Console.WriteLine($"{Name}.{figure}: {value} {unit}");
}
