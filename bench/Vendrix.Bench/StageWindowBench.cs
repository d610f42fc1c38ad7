using System.Diagnostics;
using Olvek.Timer;
using Vendrix.Assets.Art;
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.UI;
using Vendrix.Map;

namespace Vendrix.Bench;

/// <summary>
/// The stage map window over a generated 21-day graph, headless: the first open on a fresh view (floors, buttons and,
/// on the next tick, the links), the median of 20; then the bytes a frame allocates while the open window stands still.
/// </summary>
public static class StageWindowBench
{
    public const string Name = "stage-window";
    const float Frame = 1f / 60f;

    public static void Run()
    {
        Log.ToConsole = false;
        using var engine = TestEngine.Start();
        engine.Dt = Frame;
        GameEntry.RegisterAssets();
        ArtAtlases.Register();
        RefLanguageList.Instance.Init();
        var canvas = Ui.Canvas("Canvas").go;
        var table = RefStageConfigList.Instance;
        table.refList.Clear();
        table.refList.AddRange(table.RandomStageDatas2(20, 1));
        var run = FightData.Instance;
        run.Level = 1;
        run.Day = 1;
        var template = Resources.Load<GameObject>("Prefab/UI/WndStage")!;

        const int opens = 20;
        var times = new double[opens];
        var watch = new Stopwatch();
        GameObject? view = null;
        for (var i = 0; i < opens + 5; i++)
        {
            if (view) EngineObject.Destroy(view!);
            WndStage.Instance = null;
            engine.Step();
            view = EngineObject.Instantiate(template, canvas.transform);
            watch.Restart();
            var window = WndStage.Instance;
            window.OnInit(view.GetComponent<WndStageMono>());
            window.SetData(false, null);
            window.OnOpen();
            TimerManager.Instance.OnUpdate(0.02f);
            var ms = watch.Elapsed.TotalMilliseconds;
            // The first five warm the runtime's compiled paths, as a player's second run would have them.
            if (i >= 5) times[i - 5] = ms;
        }
        for (var i = 0; i < 120; i++) Tick(engine);
        const int frames = 300;
        GC.Collect();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) Tick(engine);
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        var buttons = WndStage.Instance.mono!.items.Sum(f => f.Items.Count);
        Array.Sort(times);
        BenchBattle.Print(Name, "floors", WndStage.Instance.mono.items.Count, "count");
        BenchBattle.Print(Name, "buttons", buttons, "count");
        BenchBattle.Print(Name, "idleAllocatedPerFrame", bytes, "bytes");
        BenchBattle.Print(Name, "firstOpenMs", times[opens / 2], "ms");
    }

    static void Tick(TestEngine engine)
    {
        TimerManager.Instance.OnUpdate(Frame);
        engine.Step();
    }
}
