/*
 * Sets the rules for GeneralJson, which treats null differently from RecordJson: it leaves null
 * members out when writing and keeps the default when it reads one. Most cases use the Record
 * fixture, and some feed it text written by RecordJson to show that it reads that form too. Text
 * that is cut short or does not fit the field must end in a JsonParseException, never in a rounded
 * or partial value.
 */
using Vendrix.Engine.Storage;

namespace Vendrix.Engine.Tests.Storage;

public class GeneralJsonTests
{
    [Fact]
    public void Writes_indented_with_null_members_left_out()
    {
        // NoInitList and NoInitItem are null from the constructor already, so together with the
        // three cleared here five members have to be missing.
        var json = GeneralJson.ToJson(new Record { Note = null, Item = null, Ids = null });
        Assert.Contains("\n", json);
        Assert.Contains("  \"Gold\": 1", json);
        foreach (var name in new[] { "Note", "Item", "Ids", "NoInitList", "NoInitItem" })
            Assert.DoesNotContain("\"" + name + "\"", json);
    }

    [Fact]
    public void Writes_the_record_members_in_the_record_order_with_enums_as_numbers()
    {
        // The two members without an initialiser are filled because a null would be left out here
        // but spelled out by RecordJson, and the texts could not match. Hidden is set to show that
        // a property stays out.
        var record = new Record { Kind = Kind.Ice, Hidden = 99, NoInitList = new() { 2 }, NoInitItem = new Item() };
        var compact = GeneralJson.ToJson(record, indented: false);
        // Same members and order as the record form; only the spelling of whole floats may differ.
        var recordForm = RecordJson.ToJson(record).Replace("\"Precise\":0,", "\"Precise\":0.0,");
        Assert.Equal(recordForm, compact);
    }

    [Fact]
    public void Reads_record_form_output()
    {
        var record = new Record
        {
            Gold = 5_000_000_000, Rate = 1.1f * 3, Kind = Kind.Ice, Note = "中文", Item = new Item { Id = 3 },
            Ids = new() { 9 }, Items = new() { new Item { Id = 1, Name = "a" } }, Pos = new GridPoint(2, 4),
        };
        var json = RecordJson.ToJson(record);
        // Record defines no equality of its own, so the objects are compared through their written
        // text.
        Assert.Equal(json, RecordJson.ToJson(GeneralJson.FromJson<Record>(json)));
    }

    /// <summary>
    /// Each row holds a label, the text, a function that picks one value, and the expected value.
    /// The expected value needs the exact type, as a boxed 7 does not equal a boxed 7L.
    /// 9007199254740993 is 2^53 + 1, which a double would turn into 9007199254740992, so these rows
    /// fail if whole numbers are read through a double.
    /// </summary>
    public static TheoryData<string, string, Func<Record, object?>, object?> Reads => new()
    {
        { "member order is free", "{\"Title\":\"t\",\"BaseId\":2}", r => r.BaseId, 2 },
        { "unknown members ignored", "{\"Nope\":{\"a\":1},\"Gold\":7}", r => r.Gold, 7L },
        { "extra members in a struct", "{\"Pos\":{\"x\":1,\"y\":2,\"z\":3}}", r => r.Pos, new GridPoint(1, 2) },
        { "missing member keeps its default", "{}", r => r.Note, "note" },
        { "null member keeps its default", "{\"Note\":null}", r => r.Note, "note" },
        { "null record keeps its default", "{\"Item\":null}", r => r.Item!.Name, "item" },
        { "list replaces the initialised one", "{\"Ids\":[7]}", r => string.Join(",", r.Ids!), "7" },
        { "missing list with no initialiser reads empty", "{}", r => r.NoInitList!.Count, 0 },
        { "enum from a number", "{\"Kind\":7}", r => r.Kind, Kind.Ice },
        { "long above 2^31", "{\"Gold\":3000000000}", r => r.Gold, 3_000_000_000L },
        { "whole number past double precision", "{\"Gold\":9007199254740993.0}", r => r.Gold, 9007199254740993L },
        { "whole number past double precision, on a later line", "{\r\n\"Note\":\"x\",\n\r\n  \"Gold\": 9007199254740993.0e0 }", r => r.Gold, 9007199254740993L },
        { "type names are plain members", "{\"$type\":\"System.Object\",\"Gold\":7}", r => r.Gold, 7L },
        { "properties are not read", "{\"Hidden\":99}", r => r.Hidden, 4 },
        { "date-like strings stay text", "{\"Note\":\"2024-01-02T03:04:05Z\"}", r => r.Note, "2024-01-02T03:04:05Z" },
    };

    [Theory, MemberData(nameof(Reads))]
    public void Reads_tolerantly(string why, string json, Func<Record, object?> read, object? expected)
    {
        // The static Equals also copes with null on either side, and the label becomes the failure
        // message.
        Assert.True(Equals(expected, read(GeneralJson.FromJson<Record>(json))), why);
    }

    /// <summary>
    /// An empty text and a bare null are errors, not a null record. The number rows would slip
    /// through a reader that goes by way of double: 1e-400 becomes 0, and 9007199254740992.5
    /// becomes 9007199254740992, both looking like whole numbers. 9223372036854775808 is one more
    /// than a long can hold.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"Gold\":1")]
    [InlineData("{\"Items\":[{\"Id\":1}")]
    [InlineData("{\"Gold\":\"lots\"}")]
    [InlineData("{\"Gold\":9223372036854775808}")]
    [InlineData("{\"Gold\":-9223372036854775809}")]
    [InlineData("{\"BaseId\":1e-400}")]
    [InlineData("{\"Gold\":9007199254740992.5}")]
    [InlineData("{\"Ids\":[1,2.5]}")]
    public void Truncated_or_mismatched_text_is_a_parse_error(string json)
    {
        Assert.Throws<JsonParseException>(() => GeneralJson.FromJson<Record>(json));
    }

    [Fact]
    public void Floats_round_trip_exactly_through_both_forms()
    {
        // The fixed seed gives the same values on each run, so a failure can be repeated.
        var rng = new Random(1234);
        for (int i = 0; i < 20_000; i++)
        {
            // Next returns at most 31 bits and never a negative number; the second draw, shifted
            // left by one, also reaches the sign bit, so negative floats and tiny or huge
            // exponents turn up.
            float f = BitConverter.Int32BitsToSingle(rng.Next() ^ (rng.Next() << 1));
            // Skips the bit patterns that stand for infinity or NaN; this test is about finite
            // values.
            if (!float.IsFinite(f)) continue;
            var n = new Numbers { F = f };
            Assert.Equal(f, GeneralJson.FromJson<Numbers>(GeneralJson.ToJson(n)).F);
            Assert.Equal(f, RecordJson.FromJson<Numbers>(RecordJson.ToJson(n)).F);
            // The mixed path: text written by RecordJson has to give GeneralJson the same float.
            Assert.Equal(f, GeneralJson.FromJson<Numbers>(RecordJson.ToJson(n)).F);
        }
    }

    [Fact]
    public void Overwrite_keeps_the_members_missing_from_the_text()
    {
        var record = new Record { Gold = 40, Title = "kept" };
        GeneralJson.FromJsonOverwrite("{\"Gold\":41}", record);
        Assert.Equal(41, record.Gold);
        Assert.Equal("kept", record.Title);
    }
}
