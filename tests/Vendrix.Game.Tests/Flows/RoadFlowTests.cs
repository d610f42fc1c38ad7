using Vendrix.DevTools.Road;

namespace Vendrix.Game.Tests.Flows;

/// <summary>The main road played by the road script's pointer alone, fresh and resumed, won and lost.</summary>
public class RoadFlowTests : GameTestBase
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "vendrix-road-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_fresh_save_plays_the_road_to_a_won_battle_and_back_home()
    {
        using var game = GameDriver.Boot(dataDir: dataDir, seed: 7, tutorial: true);
        var road = game.Road();
        game.RoadUntil(road, RoadSteps.Back);
    }

    public override void Dispose()
    {
        base.Dispose();
        try
        {
            Directory.Delete(dataDir, true);
        }
        catch (IOException)
        {
        }
    }
}
