/*
 * Pins down how ValueParseTool turns the text of a table cell into numbers, flags, vectors,
 * strings and ranges. Most tests run rows of cell text with the expected values, and a piece that
 * can't be read must raise CellFormatException instead of being skipped. AddIntRanges is the
 * lenient one: it passes over empty pieces and adds to a list the caller already owns.
 */
using Vendrix.Data.Parsing;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Game.Tests.Data.Parsing;

public class ValueParseToolTests : GameTestBase
{
    public static TheoryData<string, char, int[]> IntCells => new()
    {
        { "3_5", '_', new[] { 3, 5 } },
        { "7", '_', new[] { 7 } },
        { "-4_12", '_', new[] { -4, 12 } },
        { "1|2|3", '|', new[] { 1, 2, 3 } },
        { "1;1003;5", ';', new[] { 1, 1003, 5 } },
        { "1,2,3,4,5", ',', new[] { 1, 2, 3, 4, 5 } },
    };

    [Theory, MemberData(nameof(IntCells))]
    public void ToInts_and_ToIntList_split_on_every_separator(string cell, char separator, int[] expected)
    {
        Assert.Equal(expected, ValueParseTool.ToInts(cell, separator));
        Assert.Equal(expected, ValueParseTool.ToIntList(cell, separator));
    }

    /// <summary>
    /// The empty cell counts as one empty piece, so it is an error and not an empty array. A
    /// separator at the start, at the end or doubled leaves an empty piece too, and "1.5" fails
    /// because it isn't a whole number.
    /// </summary>
    public static TheoryData<string> CellsWithABadPiece => new() { "", "3_", "_3", "3__5", "a_1", "1.5" };

    [Theory, MemberData(nameof(CellsWithABadPiece))]
    public void An_empty_or_non_number_piece_is_a_format_error(string cell)
    {
        Assert.Throws<CellFormatException>(() => ValueParseTool.ToInts(cell, '_'));
        Assert.Throws<CellFormatException>(() => ValueParseTool.ToIntList(cell, '_'));
    }

    [Fact]
    public void ToInts_splits_on_underscores_by_default()
        => Assert.Equal(new[] { 12, 3 }, ValueParseTool.ToInts("12_3"));

    /// <summary>
    /// A null expectation means the cell must throw. Integers other than 1 are valid and read as
    /// false, so "2" differs from "a".
    /// </summary>
    public static TheoryData<string, bool?> BoolCells => new()
    {
        { "1", true }, { "0", false }, { "2", false }, { "-1", false }, { "a", null }, { "", null },
    };

    [Theory, MemberData(nameof(BoolCells))]
    public void ToBool_is_true_only_for_the_integer_1(string cell, bool? expected)
    {
        if (expected is bool value) Assert.Equal(value, ValueParseTool.ToBool(cell));
        else Assert.Throws<CellFormatException>(() => ValueParseTool.ToBool(cell));
    }

    public static TheoryData<string, float[]> FloatCells => new()
    {
        { "0.25_1.5", new[] { 0.25f, 1.5f } },
        { "-2_3e1", new[] { -2f, 30f } },
    };

    [Theory, MemberData(nameof(FloatCells))]
    public void ToFloats_reads_dot_decimals_whatever_the_system_culture(string cell, float[] expected)
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German uses the dot to group digits and the comma for decimals, so a parse that
            // followed the culture would not read "0.25" as a quarter. The old culture is put back
            // in the finally block so that a failed assertion can't leak this one into other
            // tests.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal(expected, ValueParseTool.ToFloats(cell, '_'));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void ToVector_takes_the_first_three_pieces()
    {
        // The fourth piece, 9, is ignored, while fewer than three pieces is an error whose message
        // quotes the cell and the count.
        Assert.Equal(new Vector3(1f, -2.5f, 3f), ValueParseTool.ToVector("1_-2.5_3_9", '_'));
        var e = Assert.Throws<CellFormatException>(() => ValueParseTool.ToVector("1|2", '|'));
        Assert.Equal("'1|2' has 2 piece(s); expected x, y and z", e.Message);
    }

    [Fact]
    public void ToStrs_keeps_empty_pieces()
        => Assert.Equal(new[] { "a", "", "b", "" }, ValueParseTool.ToStrs("a||b|", '|'));

    /// <summary>
    /// Each row gives the text, the list's content beforehand and the content expected after. For
    /// "|3-4||1-1|" on a list holding 4, the range 3-4 adds only 3 and 1-1 adds 1, giving 4, 3, 1:
    /// ranges are appended in turn and the whole list is not sorted. A reversed range such as 4-2
    /// adds nothing. The last row ends at the largest int, where a loop counting one past the end
    /// would overflow.
    /// </summary>
    public static TheoryData<string?, int[], int[]> Ranges => new()
    {
        { "1-3|2-4", Array.Empty<int>(), new[] { 1, 2, 3, 4 } },
        { "5-5", Array.Empty<int>(), new[] { 5 } },
        { "||", Array.Empty<int>(), Array.Empty<int>() },
        { "", new[] { 9 }, new[] { 9 } },
        { null, new[] { 9 }, new[] { 9 } },
        { "4-2", Array.Empty<int>(), Array.Empty<int>() },
        { "|3-4||1-1|", new[] { 4 }, new[] { 4, 3, 1 } },
        { "2147483646-2147483647", Array.Empty<int>(), new[] { 2147483646, 2147483647 } },
    };

    [Theory, MemberData(nameof(Ranges))]
    public void AddIntRanges_adds_each_range_once_in_increasing_order(string? text, int[] start, int[] expected)
    {
        var list = new List<int>(start);
        ValueParseTool.AddIntRanges(text, list, '|', '-');
        Assert.Equal(expected, list);
    }
}
