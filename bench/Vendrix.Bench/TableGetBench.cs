using System.Diagnostics;
using System.Globalization;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace Vendrix.Bench;

/// <summary>
/// One keyed lookup in the shipped tables: a skill row by id (the battle asks for these every frame), and a language
/// text with an argument filled in. Nanoseconds and bytes per call.
/// </summary>
public static class TableGetBench
{
    public const string Name = "table-get";

    public static void Run()
    {
        Log.ToConsole = false;
        using var engine = TestEngine.Start();
        MgrRefData.ResetForTests();
        MgrRefData.Ins.Init();
        MgrRefData.Ins.StartLoad2(null);
        var skills = RefSkillConfigList.Instance;
        var ids = skills.refList.Select(r => r.ID).ToArray();
        var language = RefLanguageList.Instance;
        var textId = language.refList.First(r => (r.English ?? "").Contains("{0}")).ItemId;
        var args = new object?[] { 7 };

        var sink = 0;
        var (rowNs, rowBytes) = Measure(i => sink += skills.Get(ids[i % ids.Length])!.ID);
        var (textNs, textBytes) = Measure(_ => sink += language.Get(textId, args).Length);

        Print("skill_rows", ids.Length, "rows");
        Print("language_text_ns", textNs, "ns");
        Print("language_text_bytes", textBytes, "B");
        Print("skill_row_bytes", rowBytes, "B");
        Print("skill_row_ns", rowNs, "ns");
        if (sink == int.MinValue) Console.WriteLine(sink);
        MgrRefData.ResetForTests();
    }

    static (double Ns, double Bytes) Measure(Action<int> call)
    {
        // Long enough for the optimised compilation of the lookup to replace the first quick one.
        var warm = Stopwatch.StartNew();
        for (var i = 0; warm.ElapsedMilliseconds < 1000; i++) call(i);
        const int calls = 2_000_000;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < calls; i++) call(i);
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (watch.Elapsed.TotalMilliseconds * 1_000_000 / calls, bytes / (double)calls);
    }

    static void Print(string figure, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Name}.{figure}: {value:0.###} {unit}"));
}
