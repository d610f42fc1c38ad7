using System.Diagnostics;
using Vendrix.Assets.Art;
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.UI;
using Vendrix.Panels;

namespace Vendrix.Bench;

/// <summary>
/// The army overview rebuilt 200 times, after a warm-up, over a run of 12 team and 20 bag cards from the shipped
/// tables, a frame between rebuilds: widgets made after the first rebuild, bytes allocated per rebuild, and the
/// median time of the last rebuilds.
/// </summary>
public static class ArmyRefreshBench
{
    public const string Name = "army-refresh";

    public static void Run()
    {
        Log.ToConsole = false;
        using var engine = TestEngine.Start();
        GameEntry.RegisterAssets();
        ArtAtlases.Register();
        RefSkillConfigList.Instance.Init();
        RefMonsterList.Instance.Init();
        RefLanguageList.Instance.Init();
        var canvas = Ui.Canvas("Canvas").go;
        var panel = EngineObject.Instantiate(Resources.Load<GameObject>("Prefab/UI/AllAliveCardPanel2")!, canvas.transform).GetComponent<AllAliveCardPanel>()!;
        panel.Init(0.8f, 100f);
        var rows = RefMonsterList.Instance.refList.Where(r => r.CastCoin > 0).ToList();
        var skills = RefSkillConfigList.Instance.refList.Where(r => r.ID > 10000).ToList();
        var run = FightData.Instance;
        for (var i = 0; i < 12; i++) run.Units.Add(new FightUnit(rows[i % rows.Count].ID, 1 + i % 3, 1, CardType.Monster));
        for (var i = 0; i < 20; i++)
        {
            run.UnitBag.Add(i % 4 == 3 && skills.Count > 0
                ? new FightUnit(skills[i % skills.Count].ID, 1, 1, CardType.Skill)
                : new FightUnit(rows[i % rows.Count].ID, 1, 1, CardType.Monster));
        }
        panel.OnOpen(null, "", null, true, false);
        engine.Step();
        var made = panel.GetComponentsInChildren<BaseEasyCardItem>(true).Length;

        const int rounds = 200;
        // Measured on optimised code, as a player's panel runs once the runtime has recompiled its hot paths.
        BenchBattle.WarmUp(() =>
        {
            panel.Refresh();
            engine.Step();
        }, rounds);
        var times = new double[rounds];
        GC.Collect();
        long bytes = 0;
        var watch = new Stopwatch();
        for (var i = 0; i < rounds; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            panel.Refresh();
            times[i] = watch.Elapsed.TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            // A frame between rebuilds, as in play: what a rebuild leaves for the frame is done before the next.
            engine.Step();
        }
        var createdAfter = panel.GetComponentsInChildren<BaseEasyCardItem>(true).Length - made;
        var last = times.Skip(rounds / 2).OrderBy(t => t).ToArray();
        BenchBattle.Print(Name, "cards", run.Units.Count + run.UnitBag.Count, "count");
        BenchBattle.Print(Name, "widgets_created", createdAfter, "count");
        BenchBattle.Print(Name, "bytes_per_refresh", bytes / (double)rounds, "bytes");
        BenchBattle.Print(Name, "median_ms", last[last.Length / 2], "ms");
    }
}
