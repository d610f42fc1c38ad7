/*
 * Pins how the random helpers tie a static counter to the engine's generator. A draw takes its
 * value from the generator, then moves the counter on by one and reseeds the generator with it, so
 * the first draw depends on what the generator held and later ones on the counter alone. Tests set
 * the counter by hand and compare the next engine value with FirstDrawAfterSeeding. Some install a
 * scripted source, which Dispose removes before the engine goes.
 */
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Platform;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.Random;

public sealed class RandomToolTests : GameTestBase
{
    readonly TestEngine _engine = TestEngine.Start();

    public override void Dispose()
    {
        EngineRandom.UseSource(null);
        _engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// This reseeds the shared generator, so the value under test must be drawn before it is
    /// called, as the tests here do.
    /// </summary>
    static int FirstDrawAfterSeeding(int seed)
    {
        EngineRandom.InitState(seed);
        return EngineRandom.Range(0, 1_000_000);
    }

    [Fact]
    public void Table_draws_before_the_boot_wires_them_follow_the_seeded_engine_generator()
    {
        EngineRandom.InitState(42);
        var expected = Enumerable.Range(0, 6).Select(_ => EngineRandom.Range(0, 1000)).ToArray();
        EngineRandom.InitState(42);
        // Select is lazy, so these six draws happen inside the assertion, after the second
        // seeding, and must repeat the recorded values.
        Assert.Equal(expected, Enumerable.Range(0, 6).Select(_ => Vendrix.Data.Tables.RefDataLinks.EngineRange(0, 1000)));
    }

    [Fact]
    public void The_counter_starts_between_1000_and_1999()
    {
        for (var i = 0; i < 50; i++)
        {
            // The starting value varies from reset to reset, so the range is tried fifty times.
            RandomTool.ResetForTests();
            Assert.InRange(RandomTool.Seed, 1000, 1999);
        }
    }

    [Fact]
    public void An_empty_range_still_advances_the_counter_and_reseeds()
    {
        // Range(5, 5) can only return 5, yet it counts as a draw: the counter goes to 5001 and the
        // generator restarts from 5001.
        RandomTool.Seed = 5000;
        Assert.Equal(5, RandomTool.Range(5, 5));
        Assert.Equal(5001, RandomTool.Seed);
        var next = EngineRandom.Range(0, 1_000_000);
        Assert.Equal(FirstDrawAfterSeeding(5001), next);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_counter_wraps_to_1000_before_the_largest_int(bool floatDraw)
    {
        // One more step would reach int.MaxValue; the counter goes to 1000 instead, and the reseed
        // uses 1000 too.
        RandomTool.Seed = int.MaxValue - 1;
        if (floatDraw) RandomTool.Range(0f, 1f);
        else RandomTool.Range(0, 10);
        Assert.Equal(1000, RandomTool.Seed);
        var next = EngineRandom.Range(0, 1_000_000);
        Assert.Equal(FirstDrawAfterSeeding(1000), next);
    }

    [Fact]
    public void From_a_given_counter_every_draw_after_the_first_repeats_whatever_the_generator_held()
    {
        int[] Series(int generatorSeed)
        {
            EngineRandom.InitState(generatorSeed);
            RandomTool.Seed = 1234;
            return Enumerable.Range(0, 12).Select(_ => RandomTool.Range(0, 1_000_000)).ToArray();
        }

        // Generator seeds 1 and 99 can only affect the first draw, which is why it is skipped
        // below. Twelve draws take the counter from 1234 to 1246.
        var a = Series(1);
        var b = Series(99);
        Assert.Equal(a.Skip(1), b.Skip(1));
        Assert.Equal(1234 + 12, RandomTool.Seed);
        // Each draw is the first value after seeding with the counter the previous draw left.
        Assert.Equal(FirstDrawAfterSeeding(1235), a[1]);
    }

    [Fact]
    public void Float_draws_include_both_ends_and_reseed_too()
    {
        // Fractions 0 and 1 map to 2 and 7, so the upper bound of a float range can be drawn.
        EngineRandom.UseSource(ScriptedRandomSource.FromFractions(0f, 1f));
        RandomTool.Seed = 2000;
        Assert.Equal(2f, RandomTool.Range(2f, 7f));
        Assert.Equal(7f, RandomTool.Range(2f, 7f));
        Assert.Equal(2002, RandomTool.Seed);
    }

    /// <summary>
    /// With weights 30 and 70 out of 100, a draw of 29 falls in the first band and 30 already in
    /// the second, so a band excludes its upper end. A draw of exactly 100 lies past both bands and
    /// yields index 0.
    /// </summary>
    public static TheoryData<float, int> WeightedDraws => new()
    {
        { 0f, 0 },
        { 0.29f, 0 },
        { 0.30f, 1 },
        { 0.99f, 1 },
        { 1f, 0 },
    };

    [Theory, MemberData(nameof(WeightedDraws))]
    public void ReturnResultIndex_picks_the_entry_whose_band_holds_the_draw(float fraction, int expected)
    {
        EngineRandom.UseSource(ScriptedRandomSource.FromFractions(fraction));
        Assert.Equal(expected, RandomTool.ReturnResultIndex(new[] { 30f, 70f }, 100));
    }

    [Fact]
    public void ReturnResultIndex_of_nothing_is_zero_and_draws_stay_in_range()
    {
        // An empty array also gives 0, so the result alone doesn't prove that there is an entry to
        // read.
        Assert.Equal(0, RandomTool.ReturnResultIndex(Array.Empty<float>(), 100));
        for (var i = 0; i < 200; i++) Assert.InRange(RandomTool.ReturnResultIndex(new[] { 30f, 70f }, 100), 0, 1);
    }

    [Fact]
    public void CommonFunction_Range_keeps_its_own_counter()
    {
        // The counters start far apart to show which one moves. Only CommonFunction's goes up, but
        // it reseeds the same engine generator that RandomTool draws from.
        RandomTool.Seed = 3000;
        CommonFunction.RangeSeed = 7000;
        CommonFunction.Range(0, 10);
        var next = EngineRandom.Range(0, 1_000_000);
        Assert.Equal(3000, RandomTool.Seed);
        Assert.Equal(7001, CommonFunction.RangeSeed);
        Assert.Equal(FirstDrawAfterSeeding(7001), next);
        CommonFunction.RangeSeed = int.MaxValue - 1;
        CommonFunction.Range(0, 10);
        Assert.Equal(1000, CommonFunction.RangeSeed);
    }
}
