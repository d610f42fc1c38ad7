/*
 * Checks RoomDataManager, the registry that keeps the units of a battle in one list per side. The
 * constructor places a fixed set of units around the origin, and the tests query Registry from
 * there: counted, nearest and furthest searches, lists by side or damage target, ids, the centre
 * point and the camera state. The searches skip dead units and the third side, whereas the lists,
 * the centre and the camera state include them. The duplicate, second registry and ClearData tests
 * cover the life of the registry itself.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;

namespace Vendrix.Game.Tests.Battle.Units;

public sealed class RoomDataManagerTests : BattleFixture
{
    // Enemies east of the player, a dead enemy nearest of all, a third-side unit between, one enemy up high.
    readonly Unit _player, _e1, _e2, _dead, _third, _high;

    /// <summary>
    /// The order of creation matters: the list tests expect the enemies as E1, E2, Dead, High.
    /// </summary>
    public RoomDataManagerTests()
    {
        _player = MakeUnit("P", UnitType.Player, new Vector3(0, 0, 0));
        _e1 = MakeUnit("E1", UnitType.Enemy, new Vector3(1, 0, 0));
        _e2 = MakeUnit("E2", UnitType.Enemy, new Vector3(3, 0, 0));
        _dead = MakeUnit("Dead", UnitType.Enemy, new Vector3(0.5f, 0, 0));
        // The unit dies after it was registered, so it stays in the lists and the searches have to
        // skip it themselves.
        _dead.dead = true;
        _third = MakeUnit("T", UnitType.ThirdSide, new Vector3(0.2f, 0, 0));
        _high = MakeUnit("High", UnitType.Enemy, new Vector3(0, 6, 2));
    }

    static string Names(IEnumerable<Unit> units) => string.Join(",", units.Select(u => u.gameObject.name));

    [Fact]
    public void Five_asked_of_two_candidates_gives_both_nearest_first_then_three_uniform_picks()
    {
        // Within 4 there are two candidates, so three of the five places are drawn. The scripted
        // indexes 1, 0, 1 out of two give E2, E1, E2.
        var random = ScriptedRandom.Install(ScriptedRandom.Index(1, 2), ScriptedRandom.Index(0, 2), ScriptedRandom.Index(1, 2));

        var found = Registry.GetNearlyUnits(UnitType.Player, Vector3.zero, 5, 4f);

        Assert.Equal("E1,E2,E2,E1,E2", Names(found));
        Assert.Equal(3, random.Draws);
    }

    public static TheoryData<UnitType, int, float, string> CountedSearches => new()
    {
        // 3D range: the high enemy is 2 away on the ground but 6.3 in space.
        { UnitType.Player, 3, 6f, "E1,E2,E1" },
        { UnitType.Player, 1, 10f, "E1" },
        // E1 stands exactly at 1: the bound is strict.
        { UnitType.Player, 2, 1f, "" },
        { UnitType.Player, 0, 10f, "" },
        // Enemies search players; the third side is never found, and finds nothing.
        { UnitType.Enemy, 2, 10f, "P,P" },
        { UnitType.ThirdSide, 2, 10f, "" },
        { UnitType.None, 2, 10f, "" },
    };

    [Theory]
    [MemberData(nameof(CountedSearches))]
    public void Counted_search_takes_living_opposite_units_within_a_strict_3d_range(UnitType self, int count, float distance, string expected)
    {
        // A draw of 0.1 falls on the first candidate, which is why the extra places repeat E1 or
        // P.
        ScriptedRandom.Install(0.1, 0.1, 0.1);
        Assert.Equal(expected, Names(Registry.GetNearlyUnits(self, Vector3.zero, count, distance)));
    }

    [Fact]
    public void Counted_search_with_fewer_asked_than_found_makes_no_draw()
    {
        // Three living enemies are in range and two are asked for, so an empty script is enough.
        var random = ScriptedRandom.Install();
        Registry.GetNearlyUnits(UnitType.Player, Vector3.zero, 2, 10f);
        Assert.Equal(0, random.Draws);
    }

    /// <summary>
    /// The bound is strict here too: at distance 2 High stands exactly on it, and at 1 so does E1,
    /// so both rows find nothing. The third row gives E1 although the dead enemy is nearer.
    /// </summary>
    public static TheoryData<UnitType, float, string[], string?> NearestWithExclusions => new()
    {
        // Ground distance: the high enemy (2 on the ground) is nearer than E2.
        { UnitType.Player, 10f, new[] { "E1" }, "High" },
        { UnitType.Player, 2f, new[] { "E1" }, null },
        { UnitType.Player, 10f, Array.Empty<string>(), "E1" },
        { UnitType.Player, 1f, Array.Empty<string>(), null },
        { UnitType.ThirdSide, 10f, Array.Empty<string>(), null },
    };

    [Theory]
    [MemberData(nameof(NearestWithExclusions))]
    public void Nearest_with_exclusions_measures_on_the_ground(UnitType self, float distance, string[] except, string? expected)
    {
        // The cases hold names because the static data can't refer to units that the constructor
        // makes for each test.
        var exceptList = except.Select(n => Registry.GetAllUnitList().First(u => u.gameObject.name == n)).ToList();
        var found = Registry.GetNearlyUnits(self, Vector3.zero, distance, exceptList);
        Assert.Equal(expected, found == null ? null : found.gameObject.name);
    }

    [Fact]
    public void Furthest_has_no_range_and_skips_the_dead_and_the_third_side()
    {
        var far = MakeUnit("Far", UnitType.Enemy, new Vector3(100, 0, 0));
        Assert.Same(far, Registry.GetFurthestUnits(UnitType.Player, Vector3.zero));
        far.dead = true;
        // E2 and not High shows that this search measures on the ground: 3 against 2, while in
        // space High would win with 6.3.
        Assert.Same(_e2, Registry.GetFurthestUnits(UnitType.Player, Vector3.zero));
        Assert.Null(Registry.GetFurthestUnits(UnitType.ThirdSide, Vector3.zero));
        Assert.Same(_player, Registry.GetFurthestUnits(UnitType.Enemy, Vector3.zero));
    }

    [Fact]
    public void Lists_concatenate_enemies_players_third_side_and_are_copies_except_the_two_own_lists()
    {
        Assert.Equal("E1,E2,Dead,High,P,T", Names(Registry.GetAllUnitList()));
        // Attack targets are the opposite side plus the third side, dead units included. With None
        // as the asking side the result is every side.
        Assert.Equal("E1,E2,Dead,High,T", Names(Registry.GetAtkTargetUnitList(UnitType.Player)));
        Assert.Equal("P,T", Names(Registry.GetAtkTargetUnitList(UnitType.Enemy)));
        Assert.Equal("E1,E2,Dead,High,P,T", Names(Registry.GetAtkTargetUnitList(UnitType.None)));

        var copy = Registry.GetAtkTargetUnitList(UnitType.Player);
        // Clearing the result leaves the four enemies registered, so a caller may change this
        // list.
        copy.Clear();
        Assert.Equal(4, Registry.GetSameTypeUnitList(UnitType.Enemy).Count);

        // PlayerAll and ComputerAll return the registry's own lists, so a change to the result
        // would change the registry. SameSide gives a copy.
        Assert.Same(Registry.unitDic[UnitType.Player], Registry.GetUnitsByDamageTarget(UnitType.Enemy, SkillDamageTarget.PlayerAll));
        Assert.Same(Registry.unitDic[UnitType.Enemy], Registry.GetUnitsByDamageTarget(UnitType.Enemy, SkillDamageTarget.ComputerAll));
        Assert.NotSame(Registry.unitDic[UnitType.Enemy], Registry.GetUnitsByDamageTarget(UnitType.Enemy, SkillDamageTarget.SameSide));
        // Enemy is relative to the asking side: for an enemy unit it means the player and the
        // third side.
        Assert.Equal("P,T", Names(Registry.GetUnitsByDamageTarget(UnitType.Enemy, SkillDamageTarget.Enemy)!));
        // An undefined target gives null, not an empty list.
        Assert.Null(Registry.GetUnitsByDamageTarget(UnitType.Enemy, (SkillDamageTarget)9));
    }

    [Fact]
    public void Same_param_list_matches_player_star_and_monster_id()
    {
        var twin = MakeUnit("P2", UnitType.Player, Vector3.zero, monsterId: 1001, star: 2);
        // Same star and monster id on the enemy side, to show that only players are matched.
        MakeUnit("EnemyTwin", UnitType.Enemy, Vector3.zero, monsterId: 1001, star: 2);
        Assert.Equal(new[] { twin }, Registry.GetSameParamUnitList(2, 1001));
        Assert.Empty(Registry.GetSameParamUnitList(2, 1002));
    }

    [Fact]
    public void A_duplicate_registration_is_logged_once_and_kept_once()
    {
        // MakeUnit has already registered E1. Clearing first means that the one error found below
        // comes from the repeated call.
        Log.ClearCapture();
        Registry.AddUnit(_e1);
        Assert.Equal(4, Registry.unitDic[UnitType.Enemy].Count);
        var errors = Log.Captured.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        Assert.Equal(new[] { "重复添加E1,请检查" }, errors);
    }

    [Fact]
    public void A_second_registry_destroys_itself_and_the_first_survives_until_its_own_end()
    {
        var second = new GameObject("Second").AddComponent<RoomDataManager>();
        // The second registry is gone after a step. A destroyed engine object then converts to
        // false, which the next line relies on.
        Engine.Step();
        Assert.False(second);
        Assert.Same(Registry, RoomDataManager.Ins);

        EngineObject.Destroy(Registry.gameObject);
        Engine.Step();
        Assert.Null(RoomDataManager.Ins);
        // With the first registry gone the place is free, so a new one becomes Ins.
        var next = new GameObject("Next").AddComponent<RoomDataManager>();
        Assert.Same(next, RoomDataManager.Ins);
    }

    [Fact]
    public void ClearData_destroys_every_unit_and_ids_keep_counting()
    {
        // Reading UnitIDNow takes an id, so the read after ClearData gives one more if the counter
        // was left alone.
        var last = RoomDataManager.UnitIDNow;
        Registry.ClearData();

        Assert.All(RoomDataManager.KeyOrder, k => Assert.Empty(Registry.unitDic[k]));
        Assert.True(_e1.Dead && _player.Dead && _third.Dead);
        Assert.Equal(last + 1, RoomDataManager.UnitIDNow);
    }

    [Fact]
    public void Id_counters_start_one_above_their_bases()
    {
        // The counters are static and may have moved while the fixture made its units, so they are
        // put back first.
        RoomDataManager.ResetForTests();
        Assert.Equal(1000001, RoomDataManager.UnitIDNow);
        Assert.Equal(10001, RoomDataManager.GroupIDNow);
        Assert.Equal(8000001, RoomDataManager.CardIDNow);
        Assert.Equal(8000002, RoomDataManager.CardIDNow);
    }

    [Fact]
    public void Centre_point_is_the_grown_box_of_first_renderers_on_the_ground()
    {
        var units = new List<Unit>
        {
            MakeUnit("A", UnitType.Player, new Vector3(0, 3, 0)),
            MakeUnit("B", UnitType.Player, new Vector3(0, 3, 0)),
            MakeUnit("C", UnitType.Player, new Vector3(6, 3, 4)),
        };
        // Unit cubes: the box runs -0.5..6.5 on x and -0.5..4.5 on z; the average (2, 3, 1.33) would differ.
        var centre = Registry.GetUnitsCenterPoint(units);
        // The middle of -0.5..6.5 is 3 and of -0.5..4.5 is 2. Height is dropped to 0 although the
        // units stand at 3.
        Assert.Equal(new Vector3(3, 0, 2), centre);
        // Over every registered side, one enemy among them: the same as the joined list of all units.
        MakeUnit("D", UnitType.Enemy, new Vector3(-4, 3, -2));
        Assert.Equal(Registry.GetUnitsCenterPoint(Registry.GetAllUnitList()), Registry.GetUnitsCenterPoint());
        // The fixture's units lie inside this box too: x runs -4.5..6.5 and z -2.5..4.5, and both
        // have their middle at 1.
        Assert.Equal(new Vector3(1, 0, 1), Registry.GetUnitsCenterPoint());

        // None: not a number on the ground, which the battle camera takes as "keep looking where you are".
        var none = Registry.GetUnitsCenterPoint(new List<Unit>());
        Assert.True(float.IsNaN(none.x) && float.IsNaN(none.z));
    }

    [Fact]
    public void Far_state_counts_dead_units_and_is_1_with_none()
    {
        var cam = new GameObject("Cam").AddComponent<Camera>();
        // GetCameraFarState takes no camera, so the tag makes this one the main camera.
        cam.gameObject.tag = Camera.MainCameraTag;
        cam.transform.position = new Vector3(0, 0, -10);
        // Depth 10 from a camera at z -10 puts the units on the plane z = 0, at a chosen share of
        // the screen.
        Vector3 At(float vx, float vy) => cam.ViewportToWorldPoint(new Vector3(vx, vy, 10));

        // The fixture's units would count as well, so they are removed before the empty case.
        Registry.ClearData();
        Assert.Equal(1, Registry.GetCameraFarState());

        var a = MakeUnit("A", UnitType.Enemy, At(0.5f, 0.5f));
        Assert.Equal(1, Registry.GetCameraFarState());
        var b = MakeUnit("B", UnitType.Player, At(0.8f, 0.5f));
        Assert.Equal(0, Registry.GetCameraFarState());
        var edge = MakeUnit("Edge", UnitType.ThirdSide, At(0.5f, 0.97f));
        // The unit closest to the screen edge decides: 1 with one in the centre, 0 with one at
        // 0.8, -1 with one at 0.97, even though that one is dead and of the third side.
        edge.dead = true;
        Assert.Equal(-1, Registry.GetCameraFarState());
    }
}
