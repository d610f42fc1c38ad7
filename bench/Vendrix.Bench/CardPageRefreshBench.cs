/*
 * Builds the card page on a bare canvas without booting the game, then measures how it answers the
 * RefreshCard message. The order matters: tables and assets are registered first, the page gets
 * its view and the owned cards before OnOpen, and one engine step follows before tiles are
 * counted. Warm-up and measured rounds both broadcast and then step a frame, but only the
 * broadcast is measured.
 */
using System.Diagnostics;
using Vendrix.Assets.Art;
using Vendrix.Assets.Templates.Home;
using Vendrix.Data.Cards;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Home;
using Vendrix.Panels;

namespace Vendrix.Bench;

/// <summary>
/// The card collection page over the shipped cards, half of them owned, rebuilt 200 times by "RefreshCard" after a
/// warm-up, a frame between rebuilds: tiles made after the first rebuild, bytes allocated per rebuild, and the
/// median time of the last rebuilds.
/// </summary>
public static class CardPageRefreshBench
{
    public const string Name = "card-page-refresh";

    public static void Run()
    {
        Log.ToConsole = false;
        using var engine = TestEngine.Start();
        GameEntry.RegisterAssets();
        ArtAtlases.Register();
        RefSkillConfigList.Instance.Init();
        RefMonsterList.Instance.Init();
        RefUpgradeConfigList.Instance.Init();
        RefLanguageList.Instance.Init();
        var canvas = Ui.Canvas("Canvas").go;
        var (node, view) = CardPageTemplate.Build("WndCard");
        node.go.transform.SetParent(canvas.transform, false);
        var page = WndCard.Instance;
        page.OnInit(view);
        var cards = CardCollectionOrder.Build();
        // Every second card is given copies, with its index as the amount: the card at index 2
        // gets 2, the one at 8 gets 8.
        for (var i = 0; i < cards.Count; i += 2) CardData.Instance.AddNum(cards[i].ID, i);
        page.OnOpen();
        engine.Step();
        // The baseline counts inactive tiles too and is taken before the warm-up, so tiles made
        // during warm-up rounds also show in widgets_created.
        var made = canvas.GetComponentsInChildren<BaseCardItemUI>(true).Length;

        const int rounds = 200;
        BenchBattle.WarmUp(() =>
        {
            Messenger.Broadcast(MessengerEvent.RefreshCard);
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
            Messenger.Broadcast(MessengerEvent.RefreshCard);
            // Time and bytes are read before the engine steps, so work put off to the next frame
            // is in neither figure.
            times[i] = watch.Elapsed.TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            engine.Step();
        }
        var createdAfter = canvas.GetComponentsInChildren<BaseCardItemUI>(true).Length - made;
        // Only the last 100 of the 200 times are sorted; the median is then element 50, the upper
        // of the two middle ones.
        var last = times.Skip(rounds / 2).OrderBy(t => t).ToArray();
        BenchBattle.Print(Name, "cards", cards.Count, "count");
        BenchBattle.Print(Name, "widgets_created", createdAfter, "count");
        BenchBattle.Print(Name, "bytes_per_refresh", bytes / (double)rounds, "bytes");
        BenchBattle.Print(Name, "median_ms", last[last.Length / 2], "ms");
    }
}
