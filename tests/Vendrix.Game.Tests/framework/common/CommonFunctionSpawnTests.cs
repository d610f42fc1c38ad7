/*
 * Checks the CommonFunction helpers that decide where things stand on the battlefield: formation
 * offsets, circle points, unit placement, free-spot searches, random and ground points, and
 * colliders that hold a spot for a while. Tests place real colliders through Block or
 * PutOneEmptyCollider and then ask a search for a point. A free spot comes back unchanged, so a
 * moved result is how these tests tell that a spot is blocked. The timed tests replace the device
 * clock and must step the engine after advancing it for a hold to end.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Time;
using Vendrix.Framework;
using Vendrix.Game.Tests.Battle;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Game.Tests.Framework.Common;

public class CommonFunctionSpawnTests : BattlefieldFixture
{
    /// <summary>
    /// Each row is a unit count and its expected offsets as flat x, z pairs, all for a spacing
    /// argument of 2. Count 5 has no layout of its own and yields five zero offsets, so its units
    /// would share one point; count 0 yields an empty array.
    /// </summary>
    public static TheoryData<int, float[]> Formations => new()
    {
        { 1, new[] { 0f, 0f } },
        { 2, new[] { 0f, -2.5f, 0f, 2.5f } },
        { 3, new[] { -1.5f, -2.5f, -1.5f, 2.5f, 2.5f, 0f } },
        { 4, new[] { -2.5f, -2.5f, -2.5f, 2.5f, 2.5f, 2.5f, 2.5f, -2.5f } },
        { 6, new[] { -2.4f, -5f, -2.4f, 0f, -2.4f, 5f, 2.4f, -5f, 2.4f, 0f, 2.4f, 5f } },
        { 5, new[] { 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f } },
        { 0, Array.Empty<float>() },
    };

    [Theory, MemberData(nameof(Formations))]
    public void GetUnitGroupPos_lays_out_the_formation_of_the_count(int count, float[] xz)
    {
        var offsets = CommonFunction.GetUnitGroupPos(count, 2f);
        Assert.Equal(xz.Length / 2, offsets.Length);
        for (var i = 0; i < offsets.Length; i++)
        {
            // Pair i sits at indexes 2i and 2i + 1, so for count 2 the second offset is read from
            // indexes 2 and 3: (0, 2.5).
            Assert.Equal(xz[2 * i], offsets[i].x, 5);
            Assert.Equal(0f, offsets[i].y);
            Assert.Equal(xz[2 * i + 1], offsets[i].z, 5);
        }
    }

    [Fact]
    public void GetCircle_steps_the_angle_up_to_a_full_turn_inclusive()
    {
        // A full turn is about 6.283, so steps of 0.25 run from 0 to 6.25: 25 steps and therefore
        // 26 points, the last one just short of the first.
        var points = CommonFunction.GetCircle(new Vector3(1f, 2f, 3f), 2f, 0.25f);
        Assert.Equal(26, points.Count);
        Assert.Equal(new Vector3(3f, 2f, 3f), points[0]);
        Assert.Equal(1f + MathF.Cos(6.25f) * 2f, points[^1].x, 5);
        Assert.All(points, p => Assert.Equal(2f, p.y));
    }

    [Fact]
    public void PlaceUnit_parks_one_unit_per_member_with_HP_and_sets_the_group_id()
    {
        // The card's members have 50, 0 and 20 HP. The one with 0 is skipped but keeps its index
        // and its position, so the units get indexes 0 and 2 and stand at x 0 and 4; the fourth
        // position stays unused.
        var positions = new List<Vector3> { new(0f, 0f, 0f), new(2f, 0f, 0f), new(4f, 0f, 0f), new(6f, 0f, 0f) };
        var units = CommonFunction.PlaceUnit(77, Card(1, 50f, 0f, 20f), positions, UnitType.Player, -90f, 1f);
        Assert.Equal(new[] { 0, 2 }, units.Select(u => u.groupIndex));
        Assert.Equal(new[] { 0f, 4f }, units.Select(u => u.transform.position.x));
        Assert.All(units, u =>
        {
            // Placed units are parked: they carry the group id but are disabled and count as dead,
            // even though their members have HP.
            Assert.Equal(77, u.GroupID);
            Assert.False(u.enabled);
            Assert.True(u.Dead);
            // The -90 degrees passed in reads back as 270, because Euler angles are reported from
            // 0 up to 360.
            Assert.Equal(270f, u.transform.localEulerAngles.y, 3);
            Assert.Same(Mode.transform, u.transform.parent);
        });
        // Placement also registers the units by type, so only the two real units may appear here.
        Assert.Equal(2, Registry.unitDic[UnitType.Player].Count);
    }

    [Fact]
    public void PlaceUnit_for_a_card_without_a_monster_row_places_nothing_and_says_so()
    {
        var units = CommonFunction.PlaceUnit(1, Card(999, 50f), new List<Vector3> { Vector3.zero }, UnitType.Enemy, 0f, 1f);
        Assert.Empty(units);
        Assert.True(Log.Contains("卡牌没有怪物表数据, Id: 999"));
    }

    /// <summary>
    /// Puts a sphere collider on the given layer as an obstacle for the searches; the default
    /// radius of 0.5 covers the spot it is centred on.
    /// </summary>
    static GameObject Block(Vector3 at, string layer = "Default", float radius = 0.5f)
    {
        var go = new GameObject("Block") { layer = LayerMask.NameToLayer(layer) };
        go.AddComponent<SphereCollider>().radius = radius;
        go.transform.position = at;
        return go;
    }

    [Fact]
    public void A_free_spot_comes_back_unchanged_without_any_search()
    {
        // The blocks below sit 1.2 out with radius 0.6, so they come no nearer than 0.6: clear of
        // a 0.3 radius at the centre, but in the way on a ring 1 unit out.
        var spot = new Vector3(3f, 0f, 3f);
        // The ring around it is full: a search would have moved the point.
        for (var i = 0; i < 16; i++) Block(spot + new Vector3(MathF.Cos(i * 0.4f), 0f, MathF.Sin(i * 0.4f)) * 1.2f, radius: 0.6f);
        Assert.Equal(spot, CommonFunction.GetSavePoint(spot, 0.3f, 3));
        Assert.Equal(spot, CommonFunction.GetSaveJumpPoint(spot, 0.3f, Vector3.zero, 3, true));
    }

    [Fact]
    public void An_occupied_spot_moves_to_the_first_free_point_of_the_first_ring_or_stays_without_rings()
    {
        var spot = new Vector3(3f, 0f, 3f);
        Block(spot);
        // With zero rings there is nowhere to look, so the occupied spot itself comes back; a
        // caller cannot tell this from a free spot.
        Assert.Equal(spot, CommonFunction.GetSavePoint(spot, 0.3f, 0));
        // Angle 0 of the 1-wide ring is the first point tried.
        Assert.Equal(spot + new Vector3(1f, 0f, 0f), CommonFunction.GetSavePoint(spot, 0.3f, 2));
    }

    public static TheoryData<string, bool, bool> Layers => new()
    {
        // The plain search sees only "Default"; the jump search sees every layer; disabled colliders nobody sees.
        { "Default", true, true },
        { "Place", false, true },
        { "disabled", false, false },
    };

    [Theory, MemberData(nameof(Layers))]
    public void The_two_searches_see_different_layers(string layer, bool blocksPlain, bool blocksJump)
    {
        var spot = new Vector3(-4f, 0f, 2f);
        var block = Block(spot, layer == "disabled" ? "Default" : layer);
        if (layer == "disabled") block.GetComponent<SphereCollider>()!.enabled = false;
        // One ring is allowed in both calls, because with none an occupied spot would also come
        // back unchanged and the comparison would prove nothing.
        Assert.Equal(blocksPlain, CommonFunction.GetSavePoint(spot, 0.3f, 1) != spot);
        Assert.Equal(blocksJump, CommonFunction.GetSaveJumpPoint(spot, 0.3f, Vector3.zero, 1, false) != spot);
    }

    /// <summary>
    /// The third point lies far out on +x, so distance to it is decided by the cosine of the ring
    /// angle: angle 0 is nearest with x = 1, and angle 3 is farthest with x of about -0.99, ahead
    /// of 3.5 with about -0.94.
    /// </summary>
    public static TheoryData<bool, float> JumpChoices => new()
    {
        // Ring points lie 0.5 rad apart, so the far side is the point at angle 3.
        { true, MathF.Cos(3f) },
        { false, 1f },
    };

    [Theory, MemberData(nameof(JumpChoices))]
    public void GetSaveJumpPoint_picks_the_free_ring_point_farthest_or_nearest_to_the_third_point(bool sortFar, float expectedX)
    {
        var spot = Vector3.zero;
        Block(spot);
        var chosen = CommonFunction.GetSaveJumpPoint(spot, 0.3f, new Vector3(10f, 0f, 0f), 3, sortFar);
        // Three rings are allowed, yet the result lies 1 away even when the farthest point is
        // wanted: the choice is made among the free points of the first ring that has any.
        Assert.Equal(1f, Vector3.Distance(chosen, spot), 3);
        Assert.Equal(expectedX, chosen.x, 4);
    }

    [Fact]
    public void getRandomPosition_lands_on_the_ground_at_least_one_away()
    {
        // The box is 1 high and centred on y = 0, so its top is at 0.5, the height each result
        // must have.
        var raised = new GameObject("Raised") { layer = LayerMask.NameToLayer("Ground") };
        raised.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 40f);
        raised.transform.position = new Vector3(0f, 0f, 0f);
        var area = new GameObject("Area").AddComponent<WalkArea>();
        area.center = new Vector3(2f, 0f, 2f);
        // The area is a full size around its centre: 8 by 4 around (2, 2) gives x from -2 to 6 and
        // z from 0 to 4.
        area.area = new Vector3(8f, 0f, 4f);
        // The points are random, so the bounds and the minimum distance are checked over repeated
        // draws.
        for (var i = 0; i < 20; i++)
        {
            var p = CommonFunction.getRandomPosition(area, new Vector3(2f, 0.5f, 2f));
            Assert.Equal(0.5f, p.y, 3);
            Assert.InRange(p.x, -2f, 6f);
            Assert.InRange(p.z, 0f, 4f);
            Assert.True(Vector3.Distance(p, new Vector3(2f, 0.5f, 2f)) >= 1f);
        }
    }

    [Fact]
    public void getRandomPosition_in_an_empty_area_gives_up_after_a_hundred_tries()
    {
        // No size is set, so the area offers just its centre, which is also the point to get away
        // from; the distance of 1 can never be reached and the search must end by itself.
        var area = new GameObject("Area").AddComponent<WalkArea>();
        area.center = new Vector3(5f, 0f, 5f);
        Log.ClearCapture();
        var p = CommonFunction.getRandomPosition(area, new Vector3(5f, 0f, 5f));
        Assert.Equal(new Vector3(5f, 0f, 5f), p);
        // The failure is logged once for the whole search, not once per try; clearing the capture
        // beforehand keeps older entries out of the count.
        Assert.Single(Log.Captured, l => l.Text.Contains("寻找随机点出错，请检查"));
    }

    [Fact]
    public void A_spot_holder_blocks_for_its_wall_clock_life_also_while_paused()
    {
        var clock = new ManualClock(new DateTime(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        DeviceClock.Use(clock);
        try
        {
            var spot = new Vector3(8f, 0f, 8f);
            CommonFunction.PutOneEmptyCollider(spot, 0.4f, 0.5f);
            // Game time stands still from here on, so only the manual clock can end the hold.
            EngineTime.timeScale = 0f;
            Engine.Step();
            Assert.NotEqual(spot, CommonFunction.GetSavePoint(spot, 0.3f, 1));
            // 450 ms is still inside the 0.5 s life; the 60 ms added below make 510 and end it at
            // the next step.
            clock.Advance(TimeSpan.FromMilliseconds(450));
            Engine.Step();
            Assert.NotEqual(spot, CommonFunction.GetSavePoint(spot, 0.3f, 1));
            clock.Advance(TimeSpan.FromMilliseconds(60));
            Engine.Step();
            Assert.Equal(spot, CommonFunction.GetSavePoint(spot, 0.3f, 1));
            // The expired collider goes back to its pool instead of being destroyed, which is what
            // allows its reuse.
            Assert.Single(Pool.Queued("Prefab_EmptyCollider"));
        }
        finally
        {
            // The clock is static and outlives the test, so it is put back even when an assertion
            // throws.
            DeviceClock.Use(null);
        }
    }

    // The second hold starts while the first still holds (its release is a second job), or after the first
    // released (its job may be handed out again): each spot is held for its own life, then free.
    [Theory]
    [InlineData(200, 2)]
    [InlineData(700, 1)]
    public void Spots_held_one_after_another_are_each_freed_at_the_end_of_their_own_life(int secondAfterMs, int colliders)
    {
        var clock = new ManualClock(new DateTime(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        DeviceClock.Use(clock);
        try
        {
            var first = new Vector3(8f, 0f, 8f);
            var second = new Vector3(-8f, 0f, 8f);
            // Expected holds in milliseconds since the start. With 200 the second runs from 200 to
            // 600 and overlaps the first; with 700 it runs from 700 to 1100, after the first has
            // ended at 500.
            var held = new Dictionary<Vector3, (int From, int To)> { [first] = (0, 500), [second] = (secondAfterMs, secondAfterMs + 400) };
            CommonFunction.PutOneEmptyCollider(first, 0.4f, 0.5f);
            for (var ms = 0; ms <= 1300; ms += 50)
            {
                // The hold is placed before the step and the check, so its spot must be blocked
                // from its very first moment. The clock advances only at the end of the loop,
                // which keeps ms equal to the elapsed time.
                if (ms == secondAfterMs) CommonFunction.PutOneEmptyCollider(second, 0.4f, 0.4f);
                Engine.Step();
                foreach (var (spot, (from, to)) in held)
                {
                    // A step within 10 ms of either end can fall on either side of it.
                    if (ms < from || Math.Abs(ms - to) <= 10) continue;
                    var blocked = CommonFunction.GetSavePoint(spot, 0.3f, 1) != spot;
                    Assert.True(blocked == (ms < to), $"spot {spot} at {ms} ms: blocked {blocked}");
                }
                clock.Advance(TimeSpan.FromMilliseconds(50));
            }
            // Every collider is back in the pool (the later hold reuses the first's when it was back already).
            Assert.Equal(colliders, Pool.Queued("Prefab_EmptyCollider").Count());
        }
        finally
        {
            DeviceClock.Use(null);
        }
    }

    [Fact]
    public void GetGroundPoint_finds_the_ground_under_a_point_or_keeps_the_raised_point()
    {
        // The start lies below the ground at y = -3 and still finds it at 0, because the point is
        // raised before looking down. At x = 500 there is no ground, and the raised height of 500
        // stays in the result.
        Assert.Equal(0f, CommonFunction.GetGroundPoint(new Vector3(1f, -3f, 2f)).y, 3);
        Assert.Equal(new Vector3(500f, 500f, 0f), CommonFunction.GetGroundPoint(new Vector3(500f, 0f, 0f)));
    }
}
