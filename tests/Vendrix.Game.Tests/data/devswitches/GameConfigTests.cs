/*
 * Tests the switches object under a normal engine, where SetSwitch refuses changes, and under one
 * in develop mode, where it accepts them. The first read of GameConfig.Instance adopts a tagged
 * object from the scene and resets its switches; later reads return that same object. Init counts
 * login days and passes switch effects to the records hook, which the first class points at a
 * recording fake. GameConfig keeps static state, so both classes reset it before starting the
 * engine and again in Dispose.
 */
using Vendrix.Data.DevSwitches;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.Time;

namespace Vendrix.Game.Tests.Data.DevSwitches;

public class GameConfigTests : GameTestBase
{
    /// <summary>
    /// Stands in for the player's records: tests seed the login stamp and count directly, and
    /// method calls are kept as text in order.
    /// </summary>
    sealed class Records : IGameConfigRecords
    {
        public readonly List<string> Calls = new();
        public long LoginDataGlobal { get; set; }
        public int LoginNumGlobal { get; set; }
        public void UnlockSeasonPass(int level) => Calls.Add("season " + level);
        public void SetEnergy(int energy) => Calls.Add("energy " + energy);
        public void SaveProfile() => Calls.Add("save");
    }

    readonly TestEngine engine;
    readonly Records records = new();

    public GameConfigTests()
    {
        GameConfig.ResetForTests();
        engine = TestEngine.Start();
        GameConfig.Records = () => records;
    }

    public override void Dispose()
    {
        GameConfig.ResetForTests();
        // The clock is static as well; without this a time set by one test would carry over into
        // the next.
        DeviceClock.Use(null);
        engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The tag is what GameConfig.Instance searches by. The callback runs once the component is
    /// attached, so callers can set values before the first read of Instance resets them.
    /// </summary>
    static GameConfig PlaceSwitches(Action<GameConfig> set)
    {
        var go = new GameObject("GameConfig") { tag = GameConfig.Tag };
        var config = go.AddComponent<GameConfig>();
        set(config);
        return config;
    }

    [Fact]
    public void The_first_read_puts_every_switch_but_StarOutline_back_to_its_default()
    {
        var placed = PlaceSwitches(c =>
        {
            c.引导开关 = false; c.卡牌全解锁 = true; c.章节全解锁 = true; c.所在地图全亮 = true; c.无限体力 = true;
            c.战斗测试初始星级 = 3; c.战斗初始卡组 = "-1"; c.敌方战斗测试英雄 = 7; c.指定天数 = 5;
            c.我方虚拟战斗测试英雄 = 1; c.敌方虚拟战斗测试英雄 = 2; c.测试金币 = 9; c.测试宝石 = 9; c.新号测试金币 = 9;
            c.新号测试宝石 = 9; c.解锁通行证等级 = true; c.StarOutline = true; c.战斗测试工具 = true; c.战斗技能卡牌全开启 = true;
            c.我方无敌 = true; c.敌方无敌 = true; c.随机战斗地图 = true; c.地图随意行走 = true;
        });

        var config = GameConfig.Instance;

        Assert.Same(placed, config);
        foreach (var sw in GameConfig.Switches)
        {
            // Fields are found by the name in the switch table, so a table name without a matching
            // public field throws here.
            var value = typeof(GameConfig).GetField(sw.Name)!.GetValue(config);
            Assert.Equal(sw.Name == "StarOutline" ? true : sw.Default, value);
        }
    }

    [Fact]
    public void The_switch_table_names_every_field_in_declaration_order()
    {
        // Public fields inherited from the component's base classes are left out. Because the
        // order is compared, a new switch must take the same place in the class and in the table,
        // and the count below must grow with it.
        var fields = typeof(GameConfig).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance)
            .Where(f => f.DeclaringType == typeof(GameConfig)).Select(f => f.Name);
        Assert.Equal(fields, GameConfig.Switches.Select(s => s.Name));
        Assert.Equal(23, GameConfig.Switches.Count);
    }

    [Fact]
    public void Later_reads_give_the_same_switches_and_keep_run_time_changes()
    {
        PlaceSwitches(_ => { });
        GameConfig.Instance.卡牌全解锁 = true;
        // The reset belongs to the first read only; repeating it here would undo the change just
        // made.
        Assert.True(GameConfig.Instance.卡牌全解锁);
    }

    [Fact]
    public void A_second_switches_object_destroys_itself_and_the_first_survives_scene_loads()
    {
        var first = PlaceSwitches(_ => { });
        _ = GameConfig.Instance;
        var second = PlaceSwitches(_ => { });
        // Gives the engine a step in which the second object's destruction takes effect.
        engine.Step();

        Assert.True(second == null);
        Assert.Same(first, GameConfig.Instance);
        Assert.True(first.gameObject);
    }

    [Fact]
    public void Without_a_tagged_object_the_defaults_still_apply()
    {
        var config = GameConfig.Instance;
        Assert.True(config.引导开关);
        Assert.False(config.无限体力);
        Assert.Same(config, GameConfig.Instance);
    }

    /// <summary>
    /// Seconds since the Unix epoch for a UTC time, the unit in which the last counted start is
    /// kept.
    /// </summary>
    static long Stamp(int year, int month, int day, int hour, int minute)
        => new DateTimeOffset(year, month, day, hour, minute, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    /// <summary>
    /// Calendar dates decide, not elapsed time: two minutes across midnight count, nearly sixteen
    /// hours within one day do not. The New Year row needs the year to be compared too. A stamp of
    /// 0 counts as no earlier start, and a stamp later than now adds nothing.
    /// </summary>
    public static TheoryData<long, DateTime, int, bool> Starts => new()
    {
        // last counted start, now (UTC, zone UTC), count after, saved
        { Stamp(2024, 3, 5, 8, 0), new DateTime(2024, 3, 5, 23, 59, 0), 4, false },
        { Stamp(2024, 3, 5, 23, 59), new DateTime(2024, 3, 6, 0, 1, 0), 5, true },
        { Stamp(2023, 12, 31, 23, 59), new DateTime(2024, 1, 1, 0, 1, 0), 5, true },
        { 0, new DateTime(2024, 3, 5, 8, 0, 0), 5, true },
        { Stamp(2025, 1, 1, 0, 0), new DateTime(2024, 12, 31, 8, 0, 0), 4, false },
    };

    [Theory, MemberData(nameof(Starts))]
    public void Init_counts_the_first_start_of_each_calendar_day(long last, DateTime now, int count, bool saved)
    {
        DeviceClock.Use(new ManualClock(now));
        records.LoginDataGlobal = last;
        records.LoginNumGlobal = 4;

        GameConfig.Instance.Init();

        Assert.Equal(count, records.LoginNumGlobal);
        Assert.Equal(saved, records.Calls.Contains("save"));
        // The stamp moves to now only when the start was counted; otherwise it must keep its old
        // value.
        Assert.Equal(saved ? new DateTimeOffset(now).ToUnixTimeSeconds() : last, records.LoginDataGlobal);
    }

    [Fact]
    public void The_day_follows_the_local_zone()
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");
        // 16:30 UTC is 00:30 the next day at UTC+8.
        DeviceClock.Use(new ManualClock(new DateTime(2024, 3, 5, 16, 30, 0), zone));
        // In the zone used here this is 16:00 on the 5th, while now is already the 6th. By UTC
        // dates both fall on the 5th and nothing would be counted.
        records.LoginDataGlobal = Stamp(2024, 3, 5, 8, 0);

        GameConfig.Instance.Init();

        Assert.Equal(1, records.LoginNumGlobal);
    }

    [Fact]
    public void Init_applies_the_season_and_energy_switches_only_when_on()
    {
        DeviceClock.Use(new ManualClock(new DateTime(2024, 3, 5, 8, 0, 0)));
        // An earlier start on the same day keeps Init from counting a login, whose "save" would
        // break the empty-calls check.
        records.LoginDataGlobal = Stamp(2024, 3, 5, 7, 0);
        var config = GameConfig.Instance;
        config.Init();
        Assert.Empty(records.Calls);

        config.解锁通行证等级 = true;
        config.无限体力 = true;
        config.Init();
        // The season call comes before the energy call, and there is still no "save", as the day
        // was already counted.
        Assert.Equal(new[] { "season 35", "energy 999999" }, records.Calls);
    }

    [Fact]
    public void Switches_do_not_change_outside_develop_mode()
    {
        var config = GameConfig.Instance;
        // The current star is read first, so star + 2 is sure to differ from it and a change that
        // slipped through would show.
        var star = config.TestFightStar();
        Assert.False(config.SetSwitch("卡牌全解锁", true));
        Assert.False(config.SetSwitch("战斗测试初始星级", star + 2));
        Assert.False(config.卡牌全解锁);
        // The battle reads the star through TestFightStar: a refused switch never reaches it.
        Assert.Equal(star, config.TestFightStar());
    }

    [Fact]
    public void The_switches_object_survives_a_scene_load_and_the_scenes_own_copy_goes()
    {
        var first = PlaceSwitches(_ => { });
        _ = GameConfig.Instance;
        GameObject? copy = null;
        // The callback builds the scene's own switches object when the scene loads, and copy keeps
        // a reference to it for the checks below.
        SceneRegistry.Register("GameConfigTestScene", 990, () => copy = PlaceSwitches(_ => { }).gameObject);

        SceneManager.LoadScene("GameConfigTestScene");
        engine.Step(3);

        // NotNull looks at the C# reference and proves that the scene did build its copy. The ==
        // check below uses the engine's own comparison, which treats a destroyed object as null.
        Assert.NotNull(copy);
        Assert.True(copy == null);
        Assert.True(first.gameObject);
        Assert.Same(first, GameConfig.Instance);
    }
}

/// <summary>
/// Kept apart from the tests above because develop mode is chosen when the engine starts, which
/// happens in the constructor.
/// </summary>
public class GameConfigDevelopTests : GameTestBase
{
    readonly TestEngine engine;

    public GameConfigDevelopTests()
    {
        GameConfig.ResetForTests();
        engine = TestEngine.Start(new EngineOptions { Develop = true });
    }

    public override void Dispose()
    {
        GameConfig.ResetForTests();
        engine.Dispose();
        base.Dispose();
    }

    [Fact]
    public void In_develop_mode_a_switch_takes_a_value_of_its_own_type()
    {
        var config = GameConfig.Instance;
        Assert.True(config.SetSwitch("卡牌全解锁", true));
        Assert.True(config.卡牌全解锁);
        Assert.True(config.SetSwitch("战斗初始卡组", "1,2"));
        Assert.Equal("1,2", config.战斗初始卡组);
        // The text "3" is not converted for a numeric switch, and an unknown name is refused with
        // false instead of an exception.
        Assert.False(config.SetSwitch("指定天数", "3"));
        Assert.False(config.SetSwitch("nonsense", 1));
    }

    [Fact]
    public void The_star_switch_set_in_develop_mode_is_the_star_a_test_battle_starts_at()
    {
        var config = GameConfig.Instance;
        Assert.True(config.SetSwitch("战斗测试初始星级", 2));
        Assert.Equal(2, config.TestFightStar());
    }
}
