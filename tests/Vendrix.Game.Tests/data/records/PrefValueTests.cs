/*
 * Checks PrefValue, a typed view of one preference key. Each read builds a new PrefValue on the
 * same key, so a value that comes back must have passed through the store and not through the
 * object.
 */
using Vendrix.Data.Records;
using Vendrix.Engine.Storage;

namespace Vendrix.Game.Tests.Data.Records;

public class PrefValueTests : RecordFixture
{
    [Fact]
    public void Each_kind_reads_its_default_when_absent_and_round_trips_its_value()
    {
        Assert.Equal((0, "", 0f, false), (new PrefValue<int>("i").Value, new PrefValue<string>("s").Value, new PrefValue<float>("f").Value, new PrefValue<bool>("b").Value));

        new PrefValue<int>("i").Value = 4;
        new PrefValue<string>("s").Value = "x";
        new PrefValue<float>("f").Value = 0.25f;
        new PrefValue<bool>("b").Value = true;

        Assert.Equal((4, "x", 0.25f, true), (new PrefValue<int>("i").Value, new PrefValue<string>("s").Value, new PrefValue<float>("f").Value, new PrefValue<bool>("b").Value));
        // A bool is kept as an int, with true stored as 1.
        Assert.Equal(1, Prefs.GetInt("b"));
    }

    [Fact]
    public void Any_other_kind_reads_as_nothing_and_is_not_stored()
    {
        // Setting an unsupported kind raises no error: the 9 is dropped, and reading gives null.
        var value = new PrefValue<long?>("l") { Value = 9 };
        Assert.Null(value.Value);
        Assert.False(Prefs.HasKey("l"));
    }
}
