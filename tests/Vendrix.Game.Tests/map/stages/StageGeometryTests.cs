/*
 * Checks the number work behind the stage map: column positions, link curves and the icon and
 * label of a node. Columns are random, so they are tested by range over many seeded rounds; curve
 * lengths are compared with a fine walk along the same curve; pieces and looks come from tables of
 * cases. No window is opened, and only the piece count needs a live component.
 */
using Vendrix.Data.Tables;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Game.Tests.Data;
using Vendrix.Map;

namespace Vendrix.Game.Tests.Map.Stages;

/// <summary>The stage map's geometry: the jittered columns, the links' curve, length and pieces, the buttons' look table.</summary>
public sealed class StageGeometryTests : RecordFixture
{
    /// <summary>
    /// The first base is -95 × (count - 1), which centres columns 190 apart on zero: 5 gives -380,
    /// 4 gives -285, 1 gives 0.
    /// </summary>
    [Theory]
    [InlineData(5, -380f)]
    [InlineData(3, -190f)]
    [InlineData(1, 0f)]
    [InlineData(4, -285f)]
    [InlineData(2, -95f)]
    public void Columns_start_at_their_base_and_each_steps_190_plus_a_jitter_on_the_one_before(int count, float firstBase)
    {
        // A fixed seed makes the 300 rounds draw the same jitters on each run.
        EngineRandom.InitState(11);
        var sawAccumulation = false;
        for (var round = 0; round < 300; round++)
        {
            var row = StageFloor.GetPosX(count);
            Assert.Equal(count, row.Count);
            // The jitter runs from -15 to 14, so the step between neighbours checked below lies
            // between 190 - 15 = 175 and 190 + 14 = 204.
            Assert.InRange(row[0], firstBase - 15f, firstBase + 14f);
            for (var i = 1; i < count; i++)
            {
                Assert.InRange(row[i] - row[i - 1], 175f, 204f);
                // A jitter kept per column would never stray more than 15 from its base.
                if (Math.Abs(row[i] - (firstBase + 190f * i)) > 15f) sawAccumulation = true;
            }
        }
        // Jitters add up along the row: -10 then -8 puts the second column 18 off its base, past
        // the 15 one jitter could give. A single column has no step, so the flag could not be set
        // there; it is required from three columns up.
        if (count >= 3) Assert.True(sawAccumulation);
    }

    /// <summary>
    /// Start, control and end point of each curve. The fourth row overshoots: y = 600t - 400t²
    /// peaks at 225 when t = 0.75 and falls back to 200, so its length is 250 although its ends are
    /// 200 apart.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Curves => new()
    {
        { new Vector3(0f, 0f, 0f), new Vector3(60f, 150f, 0f), new Vector3(0f, 300f, 0f) },
        { new Vector3(-190f, -378f, 0f), new Vector3(-180f, -189f, 0f), new Vector3(0f, 0f, 0f) },
        // Straight, and straight doubling back past its end: the closed form has no logarithm there.
        { new Vector3(0f, 0f, 0f), new Vector3(0f, 100f, 0f), new Vector3(0f, 200f, 0f) },
        { new Vector3(0f, 0f, 0f), new Vector3(0f, 300f, 0f), new Vector3(0f, 200f, 0f) },
        // z plays no part in the length.
        { new Vector3(10f, 20f, 5f), new Vector3(-70f, 120f, 40f), new Vector3(30f, 260f, -9f) },
    };

    /// <summary>
    /// The reference length is the sum of 20000 short chords, which can only fall slightly under
    /// the true length; hence the tolerance of 0.1 percent plus 0.01.
    /// </summary>
    [Theory]
    [MemberData(nameof(Curves))]
    public void A_links_length_matches_walking_the_curve_in_the_plane(Vector3 a, Vector3 b, Vector3 c)
    {
        double walked = 0;
        var previous = Flat(BezierUtils.CalculateCubicBezierPoint(0f, a, b, c));
        for (var i = 1; i <= 20000; i++)
        {
            var next = Flat(BezierUtils.CalculateCubicBezierPoint(i / 20000f, a, b, c));
            walked += (next - previous).magnitude;
            previous = next;
        }
        var length = BezierUtils.GetCurveLenght(a, b, c);
        Assert.False(float.IsNaN(length));
        Assert.InRange(length, walked * 0.999 - 0.01, walked * 1.001 + 0.01);
    }

    /// <summary>
    /// Drops z so that the walked length is measured in the same plane as GetCurveLenght, which
    /// ignores it.
    /// </summary>
    static Vector3 Flat(Vector3 v) => new(v.x, v.y, 0f);

    /// <summary>
    /// Whole 60s in the length, held between 1 and 8: 30 gives 0 and is raised to 1, 119 gives 1,
    /// 479 gives 7, and 2000 gives 33 and is cut to 8.
    /// </summary>
    [Theory]
    [InlineData(30f, 1)]
    [InlineData(119f, 1)]
    [InlineData(120f, 2)]
    [InlineData(479f, 7)]
    [InlineData(480f, 8)]
    [InlineData(2000f, 8)]
    public void A_link_has_a_piece_per_60_units_from_1_to_8(float length, int pieces)
    {
        var line = new Engine.Core.GameObject("line").AddComponent<LineMono>();
        line.startPoint = Vector3.zero;
        // A control point halfway between the ends keeps the curve straight, so its length is
        // exactly the case's length.
        line.controlPoint = new Vector3(0f, length / 2f, 0f);
        line.endPoint = new Vector3(0f, length, 0f);
        Assert.Equal(pieces, line.GetCount());
    }

    /// <summary>
    /// Four points stand at t = 0.25, 0.5, 0.75 and 1, so the first is already a quarter along and
    /// a caller who needs the start must add it.
    /// </summary>
    [Fact]
    public void The_point_list_leaves_the_start_out_and_ends_on_the_end()
    {
        var points = BezierUtils.GetBeizerList(4, Vector3.zero, new Vector3(50f, 50f, 0f), new Vector3(100f, 0f, 0f));
        Assert.Equal(4, points.Length);
        Assert.Equal(new Vector3(100f, 0f, 0f), points[3]);
        Assert.Equal(BezierUtils.CalculateCubicBezierPoint(0.25f, Vector3.zero, new Vector3(50f, 50f, 0f), new Vector3(100f, 0f, 0f)), points[0]);
    }

    /// <summary>
    /// A finished fight changes both icon and label, while a finished shop keeps its own. A fight
    /// still ahead or open is labelled with its day number, and a node of type None has no label.
    /// </summary>
    public static TheoryData<StageType, int, int, StageStateType, string, string?> Looks => new()
    {
        // type, node day, run day, state, icon, label
        { StageType.Fight, 20, 20, StageStateType.CanPick, "Boss", "Boss" },
        { StageType.Fight, 3, 5, StageStateType.Finished, "Fighted", "Fought" },
        { StageType.Fight, 4, 5, StageStateType.Finished, "Fighted", "Fought" },
        { StageType.Fight, 5, 5, StageStateType.CanPick, "Fight", "5" },
        { StageType.Fight, 7, 5, StageStateType.Lock, "Fight", "7" },
        { StageType.Fire, 15, 15, StageStateType.CanPick, "Fire", "Campfire" },
        { StageType.Cemetery, 6, 5, StageStateType.Lock, "Cemetery", "Graveyard" },
        { StageType.Chest, 9, 5, StageStateType.Lock, "Chest", "Chest" },
        { StageType.Business, 3, 5, StageStateType.Finished, "Business", "Shop" },
        { StageType.None, 0, 5, StageStateType.Finished, "None", null },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Each_node_shows_its_types_icon_and_label(StageType type, int day, int runDay, StageStateType state, string icon, string? label)
    {
        LoadLanguage((300108, "Graveyard"), (300110, "Fought"), (300111, "Campfire"), (300112, "Boss"), (300113, "Chest"), (300114, "Shop"));
        var node = new StageConfigData { Id = 7, Day = day, StageType = (int)type };
        // On BossDay the icon name is not asked of IconName, so that case speaks for the label and
        // its position only.
        var shown = day == StageBtn.BossDay ? "Boss" : StageBtn.IconName(node, runDay);
        Assert.Equal(icon, shown);
        var (text, position) = StageBtn.Label(node, state);
        Assert.Equal(label, text);
        Assert.Equal(day == StageBtn.BossDay ? -63f : -62f, position.y);
    }
}
