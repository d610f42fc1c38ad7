/*
 * Checks how GetEnemies builds the team of a run event. A team event, type 0, uses up the next
 * entry of Run.Battle, while another type names its battle by its own id. The team is generated
 * from that battle's row, kept for later calls and saved.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;

namespace Vendrix.Game.Tests.Battle.Run;

public sealed class RunEventEnemiesTests : RunFixture
{
    public RunEventEnemiesTests()
    {
        Load(RefBattleConfigList.Instance, """
            [{"ID":1001,"Quality":"1"},
             {"ID":1002,"UnitIds":"3|2"}]
            """);
        // Init comes first because it sets LevelData, which is changed next, and fills Battle with
        // 1001, 1001, 1002.
        Run.Init();
        var chapter = GameControl.Instance.LevelData!;
        chapter.Coin = 3;
        chapter.EnemyCount = 1;
        Run.Day = 2;
    }

    [Fact]
    public void A_team_event_takes_the_next_battle_generates_once_and_saves()
    {
        Assert.Equal("<absent>", Stored("FightData"));
        var team = Run.GetEnemies(0);
        // Coin 3 x day 2 buys six cards of unit 1, the only quality-1 row.
        Assert.Equal(Enumerable.Repeat(1, 6), team.Select(u => u.Id));
        Assert.Equal(new[] { 1001, 1002 }, Run.Battle);
        Assert.NotEqual("<absent>", Stored("FightData"));

        // Asking again returns the same list and takes no further battle.
        Assert.Same(team, Run.GetEnemies(0));
        Assert.Equal(new[] { 1001, 1002 }, Run.Battle);
    }

    [Fact]
    public void An_event_of_another_type_uses_its_own_id_as_the_battle()
    {
        Run.Events[1] = new FightData.GameEvent { Type = 1, Id = 1002 };
        // Battle 1002 lists its units as "3|2", so they come in that order.
        Assert.Equal(new[] { 3, 2 }, Run.GetEnemies(1).Select(u => u.Id));
        Assert.Equal(new[] { 1001, 1001, 1002 }, Run.Battle);
    }

    [Fact]
    public void A_missing_event_battle_or_battle_row_gives_no_team_and_a_log_line()
    {
        Assert.Empty(Run.GetEnemies(9));
        Assert.True(Log.Contains("GetEnemies: no run event 9"));

        Run.Battle.Clear();
        Assert.Empty(Run.GetEnemies(0));
        Assert.True(Log.Contains("GetEnemies: run event 0 takes the next battle, but none is left; no team"));

        // The event exists but its battle row doesn't, so the failure is logged by Generate and
        // not by GetEnemies.
        Run.Events[1] = new FightData.GameEvent { Type = 1, Id = 5555 };
        Assert.Empty(Run.GetEnemies(1));
        Assert.True(Log.Contains("Generate: no battle config row 5555; no team"));
    }
}
