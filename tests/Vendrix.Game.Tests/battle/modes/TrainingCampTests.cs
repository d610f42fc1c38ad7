/*
 * Runs the training camp mode with a small pool, a timer system and four monster rows that share
 * one simple model. Open creates the mode and gives it a frame, StartRecordResume spawns the
 * dummies, and StartBattle enables them. The tests follow that order and read the result from the
 * mode's Units and from the shared unit registry. They cover the choice of dummies, a battle that
 * does not end, the calls this mode refuses and tables with too few priced rows.
 */
using Vendrix.Assets.Templates.Battle;
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Battle.Modes;

/// <summary>The training camp on a small field: the pool, the scene timers and test monsters on the unit model.</summary>
public sealed class TrainingCampTests : GameTestBase
{
    /// <summary>
    /// Rows writes this name into ResName, so it has to match the name the template is registered
    /// under.
    /// </summary>
    const string Model = "TrainingDummy";
    readonly TestEngine engine;
    GameMode_TrainingCamp mode = null!;

    /// <summary>
    /// The catalog is static, so one registration before the first test is enough. It ties the
    /// template path to a builder, and no model asset is needed.
    /// </summary>
    static TrainingCampTests() => AssetCatalog.RegisterTemplate(UnitModelTemplates.Folder + Model,
        () => UnitModelTemplates.Build(new UnitModelSpec(Model, "Human", "Warrior", 2f, 0.5f)));

    /// <summary>
    /// Builds the scene the mode needs: the pool with its parking object, the timer system, the
    /// monster rows and the level. Level 7 is the value the dummies are later expected to carry.
    /// </summary>
    public TrainingCampTests()
    {
        GameEntry.RegisterAssets();
        engine = TestEngine.Start();
        engine.Dt = 0.05f;
        var pool = new GameObject("GamePool");
        var stay = new GameObject("PoolObjStay");
        stay.transform.SetParent(pool.transform, false);
        pool.AddComponent<GamePool>().PoolObjStay = stay.transform;
        new GameObject("TimerSystem").AddComponent<TimerSystem>();
        // Row 3 has price 0 and so must not be picked. Rows 1 and 4 have groups of 3 and 6 units,
        // which shows that a dummy is one unit whatever its group size.
        Rows((1, 1, 3), (2, 2, 1), (3, 0, 1), (4, 5, 6));
        GameControl.Instance.LevelData = new LevelConfigData { Level = 7 };
        engine.Step();
    }

    /// <summary>Monster rows (id, recruiting price, units in a group) on the test model.</summary>
    static void Rows(params (int Id, int Coin, int Group)[] rows)
    {
        // The table is shared by everything that reads RefMonsterList.Instance, so it is emptied
        // first. A second call in a test therefore replaces the four rows of the constructor.
        var table = RefMonsterList.Instance.refList;
        table.Clear();
        foreach (var (id, coin, group) in rows)
            table.Add(new MonsterData
            {
                ID = id, CastCoin = coin, GroupNum = group, ResName = Model, Hp = 100, NavSpeed = 3f, NavRadius = 0.5f,
                Height = 2f, UnitComs = "0", UnitComsParam = "0", UIModelScale = 1f, BattleModelScale = 1f, Skills = "",
            });
    }

    /// <summary>
    /// Creates the mode and steps one frame, so its start-up has run before a test calls into it.
    /// </summary>
    void Open()
    {
        mode = new GameObject("GameMode").AddComponent<GameMode_TrainingCamp>();
        engine.Step();
    }

    static List<Unit> Registered() => RoomDataManager.Ins!.GetAllUnitList();

    public override void Dispose()
    {
        EngineRandom.UseSource(null);
        engine.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Two_dummies_of_different_priced_units_stand_one_unit_each_at_the_origin_on_the_enemy_side()
    {
        // Collects which unit came first and which second in each round. With three priced units
        // picked evenly, the chance that a given one misses a given slot in all 25 rounds is
        // (2/3)^25, about 0.00004.
        var pairs = new HashSet<(int, int)>();
        for (var round = 0; round < 25; round++)
        {
            Open();
            Assert.Equal(BattleState.Ready, mode.battleState);
            mode.StartRecordResume();

            Assert.Equal(2, mode.Units.Count);
            var ids = mode.Units.Select(u => u.FightUnit!.Id).ToList();
            Assert.NotEqual(ids[0], ids[1]);
            Assert.DoesNotContain(3, ids);
            pairs.Add((ids[0], ids[1]));
            foreach (var unit in mode.Units)
            {
                Assert.Equal(UnitType.Enemy, unit.UnitType);
                // Both dummies stand on the same spot, so no formation offset is applied to them.
                Assert.Equal(Vector3.zero, unit.transform.position);
                Assert.Equal(GameMode_TrainingCamp.DummyYaw, unit.transform.localEulerAngles.y, 3);
                Assert.Equal((1, 7), (unit.FightUnit!.Star, unit.FightUnit.Level));
                Assert.Equal(0, unit.GroupID);
                // The units stay disabled until StartBattle, which the next test checks from the
                // other side.
                Assert.False(unit.enabled);
            }
            Assert.Equal(mode.Units, Registered());
            // The frame after Destroy lets the old mode and its units go before the next round.
            // Otherwise the registry would still list them and the comparison above would fail.
            EngineObject.Destroy(mode.gameObject);
            engine.Step();
        }
        // Every priced unit shows up first and second over the rounds.
        Assert.Equal(new[] { 1, 2, 4 }, pairs.Select(p => p.Item1).Distinct().OrderBy(i => i));
        Assert.Equal(new[] { 1, 2, 4 }, pairs.Select(p => p.Item2).Distinct().OrderBy(i => i));
    }

    [Fact]
    public void The_started_camp_enables_every_unit_and_never_ends_even_with_none_left()
    {
        Open();
        mode.StartRecordResume();
        // Adds a unit on the player's side, so both sides are present and both can be wiped out.
        var other = CommonFunction.PlaceUnit(0, new FightUnit(1, 1, 1, CardType.Monster), new List<Vector3> { new(5f, 0f, 0f) }, UnitType.Player, -90f, 1f);

        mode.StartBattle();

        Assert.Equal(BattleState.Running, mode.battleState);
        Assert.All(Registered(), u => Assert.True(u.enabled && !u.dead));
        // Kills both sides, asks for an end check directly and then waits 40 frames of 0.05, which
        // is 2 seconds. Neither the check nor anything delayed may take the mode out of Running.
        foreach (var unit in Registered()) unit.NewDie();
        mode.EndCheck(true);
        engine.Step(40);
        Assert.Equal(BattleState.Running, mode.battleState);
        // The registry is empty, so the battle is not kept running by a survivor. The list
        // returned by PlaceUnit still has its one entry.
        Assert.Empty(Registered());
        Assert.Single(other);
    }

    /// <summary>
    /// The names serve as test cases and as the text searched for in the log. A new name also needs
    /// its own arm in the switch below, because an unknown one falls through to CloseChoosePanel.
    /// </summary>
    public static TheoryData<string> UnsupportedCalls => new()
    {
        "SelectTroop", "ClearData", "RestartLevel", "NextLevel", "ErasingMode", "SetSpeed", "ShowChoosePanel", "CloseChoosePanel",
    };

    [Theory, MemberData(nameof(UnsupportedCalls))]
    public void An_unsupported_call_logs_an_error_and_changes_nothing(string call)
    {
        Open();
        mode.StartRecordResume();
        mode.StartBattle();
        // Taken before the call, so that SetSpeed can be shown to leave the time scale alone.
        var scale = Engine.Time.Time.timeScale;
        // Clears what start-up logged, so only the call under test can supply the expected
        // message.
        Log.ClearCapture();

        Action act = call switch
        {
            "SelectTroop" => () => mode.SelectTroop(new object()),
            "ClearData" => mode.ClearData,
            "RestartLevel" => mode.RestartLevel,
            "NextLevel" => mode.NextLevel,
            "ErasingMode" => mode.ErasingMode,
            "SetSpeed" => mode.SetSpeed,
            "ShowChoosePanel" => mode.ShowChoosePanel,
            _ => () => mode.CloseChoosePanel(true),
        };
        act();
        // Waits 30 frames, or 1.5 seconds, so that a restart or a level change set off with a
        // delay would show.
        engine.Step(30);

        Assert.True(Log.Contains(call));
        Assert.Equal(BattleState.Running, mode.battleState);
        Assert.Equal(2, Registered().Count);
        Assert.Equal(scale, Engine.Time.Time.timeScale);
        Assert.Equal("GameMode", mode.gameObject.name);
    }

    /// <summary>
    /// The two dummies must be different priced units. One priced row therefore gives one dummy and
    /// none gives zero.
    /// </summary>
    public static TheoryData<int[], int> FewRows => new()
    {
        // prices of the table's rows: dummies that can be spawned
        { new[] { 0, 3 }, 1 },
        { new[] { 0, 0 }, 0 },
    };

    [Theory, MemberData(nameof(FewRows))]
    public void Too_few_priced_rows_spawn_what_they_can_and_log_the_rest(int[] prices, int spawned)
    {
        // Turns prices into rows with ids from 1 and replaces the constructor's table. Prices 0
        // and 3 become unit 1, which is free and so skipped, and unit 2, which can be spawned.
        Rows(prices.Select((coin, i) => (i + 1, coin, 1)).ToArray());
        Log.ClearCapture();
        Open();

        mode.StartRecordResume();

        Assert.Equal(spawned, mode.Units.Count);
        Assert.True(Log.Contains("training camp: no unit row"));
    }
}
