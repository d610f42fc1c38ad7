/*
 * Fixes the exact text RecordJson writes and the texts it accepts or refuses. DefaultRecord, the
 * written form of a fresh Record, is the baseline, and the tables Writes, Reads and Malformed each
 * feed a theory with one rule per row. The remaining tests cover round trips, overwriting in
 * place, nesting, cycles and the types allowed at the top level. Unlike GeneralJson, this form
 * writes null lists and most null records out in full.
 */
using Vendrix.Engine.Storage;

namespace Vendrix.Engine.Tests.Storage;

public class RecordJsonTests
{
    /// <summary>
    /// The base class's fields come first, then Record's own in the order they are declared. Kind
    /// is 3, the number of Fire. Item was constructed and shows Lv 1, while NoInitItem is null and
    /// is written with zeros and an empty name. Any change to the fixture has to be repeated here.
    /// </summary>
    const string DefaultRecord =
        "{\"BaseId\":5,\"Title\":\"base\",\"Gold\":1,\"Rate\":0.5,\"Kind\":3,\"Note\":\"note\","
        + "\"Item\":{\"Id\":0,\"Lv\":1,\"Name\":\"item\"},\"Ids\":[1],\"Items\":[],\"Numbers\":[],"
        + "\"Pos\":{\"x\":0,\"y\":0},\"Flag\":false,\"Precise\":0,\"NoInitList\":[],"
        + "\"NoInitItem\":{\"Id\":0,\"Lv\":0,\"Name\":\"\"}}";

    [Fact]
    public void Writes_public_fields_base_first_in_declaration_order_and_nothing_else()
    {
        // Compares the whole text, so an extra member, a changed order or a stray space fails too.
        Assert.Equal(DefaultRecord, RecordJson.ToJson(new Record()));
    }

    /// <summary>
    /// Each row holds a label, a record and a fragment its text must contain. A closing comma in a
    /// fragment pins the end of the value, so "Kind":7, cannot match 70. Floats get the shortest
    /// digits that read back the same: 0.1f gives 0.1 and 1.1f * 3 gives 3.3000002. NaN and
    /// infinity have no number form in JSON and are written as strings.
    /// </summary>
    public static TheoryData<string, Record, string> Writes => new()
    {
        // A null nested record is spelled out with zeros, not with its constructor's values.
        { "nulls", new Record { Note = null, Item = null, Ids = null, Items = null, Numbers = null },
            "\"Note\":\"\",\"Item\":{\"Id\":0,\"Lv\":0,\"Name\":\"\"},\"Ids\":[],\"Items\":[],\"Numbers\":[]," },
        { "null list element", new Record { Items = new() { null!, new Item { Id = 4 } } },
            "\"Items\":[{\"Id\":0,\"Lv\":0,\"Name\":\"\"},{\"Id\":4,\"Lv\":1,\"Name\":\"item\"}]" },
        { "long above 2^31", new Record { Gold = 3_000_000_000L }, "\"Gold\":3000000000," },
        { "negative long", new Record { Gold = long.MinValue }, "\"Gold\":-9223372036854775808," },
        { "enum as number", new Record { Kind = Kind.Ice }, "\"Kind\":7," },
        { "enum value with no name", new Record { Kind = (Kind)42 }, "\"Kind\":42," },
        { "float 0.1", new Record { Rate = 0.1f }, "\"Rate\":0.1," },
        { "float 1.1 x 3", new Record { Rate = 1.1f * 3 }, "\"Rate\":3.3000002," },
        { "whole float", new Record { Rate = 2f }, "\"Rate\":2," },
        { "large float", new Record { Rate = 1e20f }, "\"Rate\":1E+20," },
        { "tiny float", new Record { Rate = 1.5e-7f }, "\"Rate\":1.5E-07," },
        { "NaN", new Record { Rate = float.NaN }, "\"Rate\":\"NaN\"," },
        { "infinity", new Record { Rate = float.NegativeInfinity }, "\"Rate\":\"-Infinity\"," },
        { "double", new Record { Precise = 0.1 }, "\"Precise\":0.1," },
        { "escapes", new Record { Note = "a\"b\\c\n\t\u0001" }, "\"Note\":\"a\\\"b\\\\c\\n\\t\\u0001\"," },
        { "unicode stays as is", new Record { Note = "中文 é 😀 / </script>" }, "\"Note\":\"中文 é 😀 / </script>\"," },
        { "lone surrogate escaped", new Record { Note = "x\ud800y" }, "\"Note\":\"x\\ud800y\"," },
        { "struct as x and y", new Record { Pos = new GridPoint(3, -5) }, "\"Pos\":{\"x\":3,\"y\":-5}," },
        { "array", new Record { Numbers = new[] { 3, 1, 2 } }, "\"Numbers\":[3,1,2]," },
        { "bool", new Record { Flag = true }, "\"Flag\":true," },
    };

    [Theory, MemberData(nameof(Writes))]
    public void Writes_each_value_kind(string why, Record record, string fragment)
    {
        var json = RecordJson.ToJson(record);
        // On failure the message shows the label and the full text, as the fragment alone would
        // not tell what was written instead.
        Assert.True(json.Contains(fragment, StringComparison.Ordinal), $"{why}: {json}");
    }

    [Fact]
    public void Properties_statics_private_fields_dictionaries_and_delegates_never_travel()
    {
        // Both values differ from the constructor's, 4 and 3, so a leak in either direction would
        // show.
        var record = new Record { Hidden = 99, Callback = () => { } };
        record.SetSecret(77);
        var json = RecordJson.ToJson(record);
        // The quotes make this a match on whole names: Secret is not found inside _secret, nor one
        // inside None.
        foreach (var name in new[] { "Hidden", "Counter", "Version", "_secret", "Secret", "Map", "Callback", "Transient", "Sum", "one" })
            Assert.DoesNotContain("\"" + name + "\"", json);

        // In reading, these names count as unknown members and are skipped, so each asserted value
        // is still the one its initialiser gave, and the static Counter stays 9.
        var back = RecordJson.FromJson<Record>(
            "{\"Hidden\":99,\"Counter\":1,\"_secret\":1,\"Map\":{\"b\":2},\"Transient\":8,\"Callback\":null}");
        Assert.Equal(4, back.Hidden);
        Assert.Equal(9, BaseRecord.Counter);
        Assert.Equal(3, back.Secret);
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1 }, back.Map);
        Assert.Equal(2, back.Transient);
    }

    [Fact]
    public void Empty_object_reads_as_the_constructor_defaults_with_lists_and_records_never_null()
    {
        var record = RecordJson.FromJson<Record>("{}");
        // A record field the constructor leaves null is filled with a constructed one, initialisers and all.
        var expected = DefaultRecord.Replace("\"NoInitItem\":{\"Id\":0,\"Lv\":0,\"Name\":\"\"}", "\"NoInitItem\":{\"Id\":0,\"Lv\":1,\"Name\":\"item\"}");
        Assert.Equal(expected, RecordJson.ToJson(record));
        // Needed besides the text comparison, because a null list and an empty one are both
        // written as [].
        Assert.NotNull(record.NoInitList);
    }

    /// <summary>
    /// Each row picks one value out of the record it reads. A null list or array becomes empty and
    /// a null record becomes a constructed one with Lv 1, but a null string stays null.
    /// Whole-number fields accept any spelling of a whole value: 3.0 is 3 and 1e3 is 1000.
    /// 9.223372036854775807e18 is exactly long.MaxValue; as a double it would round up to 2^63 and
    /// no longer fit. Zero stays zero whatever its exponent.
    /// </summary>
    public static TheoryData<string, string, Func<Record, object?>, object?> Reads => new()
    {
        { "missing member keeps its initialiser", "{\"Gold\":7}", r => r.Title, "base" },
        { "present member", "{\"Gold\":7}", r => r.Gold, 7L },
        { "unknown members skipped whole", "{\"Nope\":{\"a\":[1,{\"b\":null}]},\"Gold\":7,\"More\":[[]]}", r => r.Gold, 7L },
        { "null list reads as empty", "{\"Ids\":null}", r => r.Ids!.Count, 0 },
        { "list replaces the initialised one", "{\"Ids\":[4,5]}", r => string.Join(",", r.Ids!), "4,5" },
        { "null array reads as empty", "{\"Numbers\":null}", r => r.Numbers!.Length, 0 },
        { "null record reads as a default one", "{\"Item\":null}", r => r.Item!.Lv, 1 },
        { "missing nested member keeps its initialiser", "{\"Item\":{\"Id\":3}}", r => r.Item!.Name, "item" },
        { "null element of a record list", "{\"Items\":[null]}", r => r.Items![0].Name, "item" },
        { "null string stays null", "{\"Note\":null}", r => r.Note, null },
        { "enum from a number", "{\"Kind\":7}", r => r.Kind, Kind.Ice },
        { "undefined enum number kept", "{\"Kind\":42}", r => (int)r.Kind, 42 },
        { "long above 2^31", "{\"Gold\":3000000000}", r => r.Gold, 3_000_000_000L },
        { "whole number written with a fraction", "{\"Gold\":3.0}", r => r.Gold, 3L },
        { "whole number with an exponent", "{\"Gold\":1e3}", r => r.Gold, 1000L },
        { "whole number past double precision", "{\"Gold\":9007199254740993.0}", r => r.Gold, 9007199254740993L },
        { "largest long with an exponent", "{\"Gold\":9.223372036854775807e18}", r => r.Gold, long.MaxValue },
        { "zero with a tiny exponent", "{\"BaseId\":0e-400}", r => r.BaseId, 0 },
        { "float from an integer", "{\"Rate\":2}", r => r.Rate, 2f },
        { "float NaN", "{\"Rate\":\"NaN\"}", r => float.IsNaN(r.Rate), true },
        { "struct from x and y", "{\"Pos\":{\"y\":5,\"x\":3,\"z\":1}}", r => r.Pos, new GridPoint(3, 5) },
        { "escapes", "{\"Note\":\"a\\\"\\\\\\/\\b\\f\\n\\r\\t\\u4e2d\\ud83d\\ude00\"}", r => r.Note, "a\"\\/\b\f\n\r\t中😀" },
        { "whitespace anywhere", " \r\n{ \"Gold\" :\t7 , \"Flag\" : true }\n", r => r.Flag, true },
        { "byte-order mark", "\uFEFF{\"Gold\":7}", r => r.Gold, 7L },
        { "later duplicate wins", "{\"Gold\":1,\"Gold\":2}", r => r.Gold, 2L },
        { "base member", "{\"BaseId\":11}", r => r.BaseId, 11 },
    };

    [Theory, MemberData(nameof(Reads))]
    public void Reads_each_rule(string why, string json, Func<Record, object?> read, object? expected)
    {
        // Both sides are boxed, so the expected value must have the field's own type, such as 7L
        // for Gold.
        Assert.True(Equals(expected, read(RecordJson.FromJson<Record>(json))), why);
    }

    /// <summary>
    /// Three sorts of bad text: broken or non-standard JSON, valid JSON of the wrong shape, and
    /// numbers that do not fit the field. Nothing is converted on the way, so "7" is no number, 1
    /// is no bool and "Ice" is no enum value. 9.3e18 is above the long limit of about 9.22e18.
    /// 1e-400 and 9007199254740992.5 are fractions that a double would hide by rounding them to
    /// whole numbers.
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        { "empty", "" },
        { "blank", "   " },
        { "truncated after a value", "{\"Gold\":1" },
        { "truncated after a colon", "{\"Gold\":" },
        { "truncated string", "{\"Note\":\"ab" },
        { "truncated list", "{\"Ids\":[1,2" },
        { "truncated nested", "{\"Item\":{\"Id\":1}" },
        { "trailing comma", "{\"Gold\":1,}" },
        { "single quotes", "{'Gold':1}" },
        { "leading zero", "{\"Gold\":01}" },
        { "text after the object", "{} x" },
        { "top level array", "[{}]" },
        { "top level null", "null" },
        { "top level number", "5" },
        { "string for a number", "{\"Gold\":\"7\"}" },
        { "fraction for an integer", "{\"Gold\":3.5}" },
        { "integer overflow", "{\"BaseId\":3000000000}" },
        { "long one above its range", "{\"Gold\":9223372036854775808}" },
        { "long one below its range", "{\"Gold\":-9223372036854775809}" },
        { "long above its range with an exponent", "{\"Gold\":9.3e18}" },
        { "fraction too small for a double", "{\"BaseId\":1e-400}" },
        { "fraction hidden past double precision", "{\"Gold\":9007199254740992.5}" },
        { "huge exponent", "{\"Gold\":1e999999999999}" },
        { "enum by name", "{\"Kind\":\"Ice\"}" },
        { "number for a string", "{\"Note\":5}" },
        { "object for a list", "{\"Ids\":{}}" },
        { "number for a record", "{\"Item\":1}" },
        { "number for a bool", "{\"Flag\":1}" },
        { "bad escape", "{\"Note\":\"\\x\"}" },
        { "raw newline in a string", "{\"Note\":\"a\nb\"}" },
        { "bare word", "{\"Flag\":tru}" },
    };

    [Theory, MemberData(nameof(Malformed))]
    public void Malformed_text_or_a_mismatch_is_a_parse_error(string why, string json)
    {
        // Xunit.Record is written out because plain Record means the fixture class here. The
        // exception is caught, not asserted with Throws, so that the message can name the row.
        var ex = Xunit.Record.Exception(() => RecordJson.FromJson<Record>(json));
        Assert.True(ex is JsonParseException, $"{why}: {ex?.GetType().Name ?? "no error"}");
    }

    [Fact]
    public void Deep_nesting_is_refused_rather_than_overflowing_the_stack()
    {
        // The nesting sits under a member that Record does not have, so the code that skips
        // unknown values must limit its depth as well. A stack overflow cannot be caught in .NET
        // and would end the whole test run.
        var json = "{\"Nope\":" + new string('[', 100_000) + new string(']', 100_000) + "}";
        Assert.Throws<JsonParseException>(() => RecordJson.FromJson<Record>(json));
    }

    [Fact]
    public void The_array_wrapper_reads_a_table()
    {
        // The member is named array just like the field in Wrapper. The first row has no Name and
        // keeps the initialiser's "item".
        var rows = RecordJson.FromJson<Wrapper<Item>>("{ \"array\": [{\"Id\":1},{\"Id\":2,\"Name\":\"b\"}]}").array;
        Assert.Equal(new[] { 1, 2 }, rows.Select(r => r.Id));
        Assert.Equal(new[] { "item", "b" }, rows.Select(r => r.Name));
    }

    [Fact]
    public void Initialisers_run_once_per_created_object_list_elements_included()
    {
        // Made is static and other tests may have raised it, so only the difference counts.
        int before = Counted.Made;
        var team = RecordJson.FromJson<CountedTeam>("{\"Units\":[{},{\"Uid\":50},{}]}");
        // One team and three units make 4. The unit with Uid 50 is constructed like the others and
        // has its number replaced afterwards; building an element twice would push the count above
        // 4.
        Assert.Equal(before + 4, Counted.Made);
        Assert.Equal(50, team.Units[1].Uid);
    }

    /// <summary>
    /// Values that are easily damaged: the smallest and the largest float, negative zero, and sums
    /// and fractions with no short decimal form. 16777217 is 2^24 + 1, which a float cannot hold,
    /// so the value tested is really 16777216.
    /// </summary>
    public static TheoryData<float> Floats => new() { 0.1f, 1.1f * 3, 1f / 3, 16777217f, float.Epsilon, float.MaxValue, -0.0f, 123456.79f };

    [Theory, MemberData(nameof(Floats))]
    public void Floats_round_trip_exactly(float value)
    {
        var back = RecordJson.FromJson<Numbers>(RecordJson.ToJson(new Numbers { F = value }));
        // Compares bits because 0 and -0 are equal as floats, and a lost sign would go unnoticed.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back.F));
    }

    [Fact]
    public void Every_integer_and_float_kind_round_trips_at_its_limits()
    {
        // S and F take their lowest value and the others their highest, so both ends occur.
        var max = new Numbers { I = int.MaxValue, L = long.MaxValue, S = short.MinValue, B = byte.MaxValue, U = uint.MaxValue, UL = ulong.MaxValue, F = float.MinValue, D = double.MaxValue };
        var json = RecordJson.ToJson(max);
        Assert.Equal(json, RecordJson.ToJson(RecordJson.FromJson<Numbers>(json)));
        // 256 is one above a byte and -1 one below a uint; both must be refused and not wrapped
        // around.
        Assert.Throws<JsonParseException>(() => RecordJson.FromJson<Numbers>("{\"B\":256}"));
        Assert.Throws<JsonParseException>(() => RecordJson.FromJson<Numbers>("{\"U\":-1}"));
    }

    [Fact]
    public void A_full_record_round_trips()
    {
        var record = new Record
        {
            BaseId = 2, Title = "标题", Gold = 5_000_000_000, Rate = 0.285f, Kind = Kind.Ice, Note = "",
            Item = new Item { Id = 3, Lv = 9, Name = "x" }, Ids = new() { 3, 1 },
            Items = new() { new Item { Id = 1 }, new Item { Id = 2, Name = "二" } }, Numbers = new[] { -1 },
            Pos = new GridPoint(2, 4), Flag = true, Precise = 1e-300,
        };
        // NoInitItem is still null here. It is written with zeros and read back as a real Item
        // holding those zeros, Lv 0 included, so the second text matches the first.
        var json = RecordJson.ToJson(record);
        Assert.Equal(json, RecordJson.ToJson(RecordJson.FromJson<Record>(json)));
        // The overload that takes a Type has to give the same result as the generic one.
        Assert.Equal(json, RecordJson.ToJson(RecordJson.FromJson(json, typeof(Record))));
    }

    [Fact]
    public void Overwrite_changes_only_the_members_in_the_text()
    {
        var record = new Record { Gold = 40, Title = "kept" };
        // A null in the text counts as present: Ids changes from [1] to an empty list, while
        // Title, which is not mentioned, keeps its value.
        RecordJson.FromJsonOverwrite("{\"Gold\":41,\"Ids\":null}", record);
        Assert.Equal(41, record.Gold);
        Assert.Equal("kept", record.Title);
        Assert.Empty(record.Ids!);
    }

    [Fact]
    public void Overwrite_with_truncated_text_changes_nothing()
    {
        var record = new Record { Gold = 40 };
        // The text breaks off inside Title, after a complete Gold. Gold still being 40 shows that
        // no field is assigned until the whole text has been parsed.
        Assert.Throws<JsonParseException>(() => RecordJson.FromJsonOverwrite("{\"Gold\":41,\"Title\":\"x", record));
        Assert.Equal(40, record.Gold);
        Assert.Equal("base", record.Title);
    }

    [Fact]
    public void A_type_that_contains_itself_leaves_null_links_out_and_round_trips_stably()
    {
        // The last Next is null and is left out, not spelled out with zeros as for other records,
        // because the zeros of a Node would need another Node inside, without end.
        var chain = new Node { V = 1, Next = new Node { V = 2 } };
        var json = RecordJson.ToJson(chain);
        Assert.Equal("{\"V\":1,\"Next\":{\"V\":2}}", json);
        Assert.Equal(json, RecordJson.ToJson(RecordJson.FromJson<Node>(json)));
        Assert.Null(RecordJson.FromJson<Node>("{}").Next);
    }

    [Fact]
    public void A_cycle_of_objects_is_a_programming_error_not_a_stack_overflow()
    {
        var loop = new Node { V = 1 };
        loop.Next = loop;
        // The node points to itself, so writing must notice the loop. It is reported as an
        // InvalidOperationException because the object is at fault and no text is being parsed.
        Assert.Throws<InvalidOperationException>(() => RecordJson.ToJson(loop));
    }

    [Fact]
    public void Top_level_values_that_are_not_records_are_refused()
    {
        // A null is written as an empty object. Numbers, lists and strings are refused for their
        // type, with an ArgumentException and not a parse error, even where the text "{}" itself
        // is valid.
        Assert.Equal("{}", RecordJson.ToJson(null));
        Assert.Throws<ArgumentException>(() => RecordJson.ToJson(5));
        Assert.Throws<ArgumentException>(() => RecordJson.ToJson(new List<Item>()));
        Assert.Throws<ArgumentException>(() => RecordJson.FromJson<string>("{}"));
    }

    [Fact]
    public void Struct_records_read_and_write_at_the_top_level()
    {
        Assert.Equal("{\"x\":3,\"y\":5}", RecordJson.ToJson(new GridPoint(3, 5)));
        // A struct inherits equality by field values, so the result can be compared directly,
        // unlike a Record.
        Assert.Equal(new GridPoint(-2, 7), RecordJson.FromJson<GridPoint>("{\"x\":-2,\"y\":7}"));
    }

    [Fact]
    public void Engine_vectors_travel_as_their_public_fields_only()
    {
        var cell = new MapCell
        {
            Index = new Vendrix.Engine.Mathematics.Vector2Int(3, 5),
            Position = new Vendrix.Engine.Mathematics.Vector3(1.5f, 0f, -2f),
            Path = new() { new(1, 2) },
        };
        // Whole floats carry no fraction here: 0f is written as 0 and -2f as -2.
        const string expected = "{\"Index\":{\"x\":3,\"y\":5},\"Position\":{\"x\":1.5,\"y\":0,\"z\":-2},\"Path\":[{\"x\":1,\"y\":2}]}";
        Assert.Equal(expected, RecordJson.ToJson(cell));
        Assert.Equal(expected, RecordJson.ToJson(RecordJson.FromJson<MapCell>(expected)));
        // The text of GeneralJson may spell whole floats differently, so the cell is read back and
        // written by RecordJson before the comparison.
        Assert.Equal(expected, RecordJson.ToJson(GeneralJson.FromJson<MapCell>(GeneralJson.ToJson(cell))));
        // The length of a vector is computed, not stored, and must stay out of the general form
        // too.
        Assert.DoesNotContain("magnitude", GeneralJson.ToJson(cell));
    }
}
