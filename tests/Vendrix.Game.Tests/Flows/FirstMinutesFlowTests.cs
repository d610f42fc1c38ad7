using Vendrix.Data.Profile;
using Vendrix.DevTools.Road;
using Vendrix.Engine.Mathematics;
using Vendrix.Map;
using Xunit.Abstractions;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// A new player's first minutes played by mouse alone from a fresh data folder: the home page and its tutorial, the
/// deck, Set off, the walk to a monster, Fight and Fight!. Every step walked costs one energy, and nothing else on
/// the way spends any but the chapter's entry.
/// </summary>
public sealed class FirstMinutesFlowTests(ITestOutputHelper output) : GameTestBase
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "vendrix-first-" + Guid.NewGuid().ToString("N"));

    /// <summary>Watches every frame: the cells the hero passes, and each fall of the energy with what caused it.</summary>
    sealed class Ledger
    {
        public int Steps, WalkEnergy, OtherEnergy;
        public readonly List<string> Spends = new();
        Vector2Int? cell;
        Vector2Int lastRolePos;
        Vector2Int from;
        int energy = -1;

        public void Frame()
        {
            var map = MapManager.Instance;
            var hero = map ? map!.MapRoleCtrl.Role : null;
            var now = PlayerData.Instance.Energy;
            var arrived = false;
            if (hero)
            {
                arrived = hero!.RolePos != lastRolePos;
                from = lastRolePos;
                lastRolePos = hero.RolePos;
                if (hero.IsRunning())
                {
                    var at = Nearest(map!, hero.transform.position);
                    if (cell is { } was && at != was) Steps++;
                    cell = at;
                }
                else
                {
                    // A walk onto a monster ends on the edge of its cell, and from then on the hero stands on that cell.
                    if (arrived && cell is { } was && was != hero.RolePos) Steps++;
                    cell = hero.RolePos;
                }
            }
            else cell = null;
            if (energy >= 0 && now < energy)
            {
                var spent = energy - now;
                if (arrived) WalkEnergy += spent;
                else OtherEnergy += spent;
                Spends.Add($"{spent} at frame {EngineTime.frameCount}{(arrived ? $" on arrival {from}->{lastRolePos}, steps {Steps}" : "")}");
            }
            energy = now;
        }

        static Vector2Int Nearest(MapManager map, Vector3 p)
        {
            var best = default(Vector2Int);
            var bestDistance = float.MaxValue;
            foreach (var item in map.Items)
            {
                var c = MapUtil.GetPosByIndex(item.GetIndex());
                var d = (c.x - p.x) * (c.x - p.x) + (c.z - p.z) * (c.z - p.z);
                if (d < bestDistance)
                {
                    bestDistance = d;
                    best = item.GetIndex();
                }
            }
            return best;
        }
    }

    [Fact]
    public void From_a_fresh_folder_to_the_first_battle_every_step_walked_costs_one_energy()
    {
        using var game = GameDriver.Boot(dataDir: dataDir, seed: 2, tutorial: true);
        var first = EngineTime.frameCount;
        var road = game.Road();
        var ledger = new Ledger();
        var battleFrame = -1;
        var entryEnergy = -1;
        road.Script!.StepReached += step =>
        {
            if (step == RoadSteps.Battle && battleFrame < 0) battleFrame = EngineTime.frameCount;
            if (step == RoadSteps.Map) entryEnergy = ledger.OtherEnergy;
        };
        var done = game.Engine.StepUntil(() =>
        {
            ledger.Frame();
            return battleFrame >= 0 || road.Stuck != null;
        }, 40000);
        Assert.True(done && road.Stuck == null, $"the road never reached the battle: {road.Report} (steps {string.Join(", ", road.Script.Reached)})");

        output.WriteLine($"first battle started {battleFrame - first} frames after the first ({(battleFrame - first) / 60f:0.0} s at 60 frames a second)");
        output.WriteLine($"steps walked {ledger.Steps}, energy on walking {ledger.WalkEnergy}, elsewhere {ledger.OtherEnergy} (by Set off {entryEnergy}): {string.Join("; ", ledger.Spends)}");
        Assert.Equal(new[] { "home", "map", "walk", "encounter", "placement", "battle" }, road.Script.Reached.Distinct());
        Assert.True(ledger.Steps > 0, "the hero walked");
        Assert.Equal(ledger.Steps, ledger.WalkEnergy);
        Assert.Equal(entryEnergy, ledger.OtherEnergy);
    }

    public override void Dispose()
    {
        base.Dispose();
        try
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
        }
        catch (IOException)
        {
        }
    }
}
