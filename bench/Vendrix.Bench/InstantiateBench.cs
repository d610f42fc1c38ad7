using System.Diagnostics;
using System.Globalization;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.UI;

namespace Vendrix.Bench;

/// <summary>
/// Cost of one <c>Instantiate</c>: the reward dialog template (the game's own, as the windows open it) and a plain
/// 20-object tree of UI widgets. Microseconds and bytes per clone, the copies destroyed as they go.
/// </summary>
public static class InstantiateBench
{
    public const string Name = "instantiate";

    public static void Run()
    {
        Log.ToConsole = false;
        using var engine = TestEngine.Start();
        GameEntry.RegisterAssets();
        var dialog = Resources.Load<GameObject>("Prefab/UI/WndRewardInfo") ?? throw new InvalidOperationException("no reward dialog template");
        var tree = Tree();

        Measure("tree20", tree, engine);
        Measure("reward_dialog", dialog, engine);
    }

    static void Measure(string what, GameObject template, TestEngine engine)
    {
        // Long enough for the runtime to replace its first quick compilation of the clone path by the optimised one.
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 1500) EngineObject.DestroyImmediate(EngineObject.Instantiate(template));
        engine.Step();
        const int clones = 2000;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long ticks = 0;
        long bytes = 0;
        var watch = new Stopwatch();
        for (var i = 0; i < clones; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            var copy = EngineObject.Instantiate(template);
            watch.Stop();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            ticks += watch.ElapsedTicks;
            EngineObject.DestroyImmediate(copy);
        }
        var micros = ticks * 1_000_000.0 / Stopwatch.Frequency / clones;
        Print(what + "_objects", Count(template.transform), "count");
        Print(what + "_bytes_per_clone", bytes / (double)clones, "B");
        Print(what + "_us_per_clone", micros, "us");
    }

    static int Count(Transform t)
    {
        var n = 1;
        foreach (Transform child in t) n += Count(child);
        return n;
    }

    /// <summary>A panel with three rows of an icon, a label and a button with its label, and four spare images.</summary>
    static GameObject Tree()
    {
        var root = new GameObject("Tree", typeof(RectTransform), typeof(Image));
        root.SetActive(false);
        for (var r = 0; r < 3; r++)
        {
            var row = new GameObject("Row" + r, typeof(RectTransform), typeof(HorizontalLayoutGroup));
            row.transform.SetParent(root.transform, false);
            new GameObject("Icon", typeof(RectTransform), typeof(Image)).transform.SetParent(row.transform, false);
            new GameObject("Label", typeof(RectTransform), typeof(Text)).transform.SetParent(row.transform, false);
            var button = new GameObject("Button", typeof(RectTransform), typeof(Image), typeof(Button));
            button.transform.SetParent(row.transform, false);
            var label = new GameObject("Text", typeof(RectTransform), typeof(Text));
            label.transform.SetParent(button.transform, false);
        }
        for (var i = 0; i < 4; i++) new GameObject("Spare" + i, typeof(RectTransform), typeof(Image)).transform.SetParent(root.transform, false);
        return root;
    }

    static void Print(string figure, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Name}.{figure}: {value:0.###} {unit}"));
}
