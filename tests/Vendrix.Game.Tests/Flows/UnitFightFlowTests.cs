/*
 * Runs small battles between player groups and enemies in the day-1 battle scene. EnterBattle
 * boots the game, enters the scene, adds what the field needs and lays the units out; nothing
 * moves until a test calls StartBattle. The three tests cover the parked layout and first steps,
 * the end by time limit, and a fight won before that limit. Unit states and the countdown flag are
 * read straight from the running game.
 */
using Vendrix.Battle;
using Vendrix.Data.DevSwitches;
using Vendrix.DevTools.UnitShow;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// Every test takes the game that EnterBattle returns into a using variable, because EnterBattle
/// itself does not dispose it.
/// </summary>
public class UnitFightFlowTests : GameTestBase
{
    // Cards read their rows, so they are made once the tables are in.
    static List<FightUnit> Cards(int[] ids) => ids.Select(id => new FightUnit(id, 1, 1, CardType.Monster)).ToList();

    /// <summary>Boots, enters the battle scene of a day-1 map cell and lays out a small field there.</summary>
    static (GameDriver Game, UnitFightField Field) EnterBattle(int[] team, int[] enemies)
    {
        // The order matters: the tables must be loaded before Cards runs, and the pool must have
        // opened before the field is built.
        var game = GameDriver.Boot();
        game.WaitForScene("Main");
        GameControl.Instance.MapMainToBattle(new Vector2Int(2, 0), 1003);
        game.WaitForScene("Fight");
        // The battle's pool and scene timers, as the battle mode's scene has them; the pool opens in a later frame.
        new GameObject("GamePool").AddComponent<GamePool>();
        // Made only when none exists yet, so the scene never gets a second timer system from here.
        if (!TimerSystem.Inst) new GameObject("TimerSystem").AddComponent<TimerSystem>();
        game.Step(2);
        var field = UnitFightField.Build(new GameObject("Field").transform, Cards(team), Cards(enemies));
        return (game, field);
    }

    [Fact]
    public void Grid_groups_and_enemies_stand_parked_on_their_cells_until_the_battle_starts_and_then_walk()
    {
        var (game, field) = EnterBattle(new[] { 1, 3 }, new[] { 2, 6 });
        using var _ = game;
        Assert.Equal(1, FightData.Instance.Day);
        Assert.All(field.Groups, g => Assert.Same(g, g.belongPlace!.GroupBase));
        var units = RoomDataManager.Ins!.GetAllUnitList();
        Assert.Equal(field.Groups.Sum(g => g.groups.Count) + field.Enemies.Count, units.Count);
        // Parked units count as dead and are disabled, which is why none of them acts before the
        // start.
        Assert.All(units, u => Assert.True(u.Dead && !u.enabled));
        var before = units.Select(u => u.transform.position).ToList();
        // Averages over a whole side are compared, so a single unit stepping back does not decide
        // the result.
        var enemyFront = field.Enemies.Average(u => u.transform.position.x);
        var teamFront = field.Groups.SelectMany(g => g.groups).Average(u => u.transform.position.x);
        game.Step(30);
        Assert.Equal(before, units.Select(u => u.transform.position));

        field.StartBattle();
        game.Step(60);
        Assert.All(units, u => Assert.False(u.Dead));
        Assert.All(units, u => Assert.NotNull(u.AICurrentState));
        // Each side has walked towards the other.
        Assert.True(field.Enemies.Average(u => u.transform.position.x) > enemyFront + 0.5f);
        Assert.True(field.Groups.SelectMany(g => g.groups).Average(u => u.transform.position.x) < teamFront - 0.5f);
    }

    [Fact]
    public void Day_1_ends_after_20_seconds_with_every_invincible_enemy_killed()
    {
        var (game, field) = EnterBattle(new[] { 18, 13, 14 }, new[] { 3 });
        using var _ = game;
        // With the enemies invincible, only the time limit can end this day.
        GameConfig.Instance.敌方无敌 = true;
        var ends = 0;
        Action onEnd = () => ends++;
        Messenger.AddListener(MessengerEvent.END_DAOJISHI, onEnd);
        try
        {
            field.StartBattle();
            var start = EngineTime.time;
            Assert.Equal(20f, GameControl.Instance.DaoJiShiTiming);
            game.StepUntil(() => !GameControl.Instance.daoJiShi, "the time limit", 60 * 30);
            // The 0.2 seconds above 20 leave room for the end being noticed on a later frame.
            Assert.InRange(EngineTime.time - start, 20f, 20.2f);
            // One message exactly: a countdown that fired its end twice would fail here.
            Assert.Equal(1, ends);
            Assert.Equal(0, UnitFightField.Living(UnitType.Enemy));
            Assert.All(field.Enemies, u => Assert.True(u.Dead));
            Assert.True(UnitFightField.Living(UnitType.Player) > 0);
        }
        finally
        {
            Messenger.RemoveListener(MessengerEvent.END_DAOJISHI, onEnd);
        }
    }

    [Fact]
    public void Two_teams_fight_by_themselves_until_one_side_is_gone_and_the_survivors_stand_when_told()
    {
        var (game, field) = EnterBattle(new[] { 18, 14, 2 }, new[] { 6, 3 });
        using var _ = game;
        var casts = 0;
        var players = field.Groups.SelectMany(g => g.groups).ToList();
        // Subscribed before the battle starts, so the first cast is counted as well.
        foreach (var unit in players) unit.Notify.add(UnitNotifyKeys.SkillUsed, () => casts++);
        field.StartBattle();
        var start = EngineTime.time;
        // Stops when either side is gone, so a lost fight fails at the checks below instead of
        // running out the wait.
        game.StepUntil(() => UnitFightField.Living(UnitType.Enemy) == 0 || UnitFightField.Living(UnitType.Player) == 0, "one side gone", 60 * 30);
        // Won by fighting, before day 1's limit would have ended it.
        Assert.True(EngineTime.time - start < 20f);
        // The countdown is still running, so the enemies did not die by the time limit.
        Assert.True(GameControl.Instance.daoJiShi);
        Assert.True(casts > 0);
        Assert.Equal(0, UnitFightField.Living(UnitType.Enemy));
        var survivors = players.Where(u => !u.Dead).ToList();
        Assert.NotEmpty(survivors);
        // The flag is only a request; the units need the following steps to change state.
        foreach (var unit in survivors) unit.waitForStand = true;
        game.Step(2);
        Assert.All(survivors, u => Assert.Equal(StateID.Stand, u.AICurrentState!.stateID));
    }
}
