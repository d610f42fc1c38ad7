/*
 * Plays the tutorial road from a new data folder for four seeds and prints how each went, along
 * with captured errors. It asserts nothing itself, so the result is read from the console.
 */
using Vendrix.Battle;
using Vendrix.DevTools.Road;
using Vendrix.Panels;
using Vendrix.UI.Guide;
namespace Vendrix.Game.Tests.Flows;
public class ScratchTests : GameTestBase
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Scratch(int seed)
    {
        var dir = Path.Combine(Path.GetTempPath(), "vx-scratch-" + Guid.NewGuid().ToString("N"));
        using var game = GameDriver.Boot(dataDir: dir, seed: seed, tutorial: true);
        var road = game.Road();
        var frames = 0;
        // Ends on the Back step or when the road reports itself stuck; frames counts evaluations
        // of this condition.
        game.Engine.StepUntil(() => { frames++; return road.Script!.Reached.Contains(RoadSteps.Back) || road.Stuck != null; }, 30000);
        Console.WriteLine($"SEED {seed} frames={frames} {road.Report} steps={string.Join(",", road.Script!.Reached.Where(s => s != "walk"))} walks={road.Script.Reached.Count(s => s == "walk")}");
        foreach (var l in Vendrix.Engine.Core.Log.Captured) if (l.Level >= Vendrix.Engine.Core.LogLevel.Error) Console.WriteLine("LOG " + l.Text);
    }
}
