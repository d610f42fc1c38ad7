/*
 * Checks how RefLanguageList picks a text by id and language setting and fills its placeholders.
 * The constructor loads the same five rows for each test; a test then points RefDataLinks.Language
 * at a setting and calls Get. The setting is read through a delegate at lookup time, so it can
 * change after the table is loaded.
 */
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;

namespace Vendrix.Game.Tests.Data.Tables;

public class RefLanguageListTests : RefDataFixture
{
    /// <summary>
    /// Row 2 lacks a traditional text, row 3 has two placeholders, row 4 asks for an argument index
    /// the test doesn't supply, and row 5 has a traditional text alone.
    /// </summary>
    const string Rows = """
        [
          {"ItemId": 1, "Name": "金币", "English": "Gold", "Traditional": "金幣"},
          {"ItemId": 2, "Name": "简体", "English": "English only", "Traditional": ""},
          {"ItemId": 3, "Name": "{0}级 {1}", "English": "Lv {0} {1}", "Traditional": "{0}級 {1}"},
          {"ItemId": 4, "Name": "缺{2}", "English": "missing {2}", "Traditional": ""},
          {"ItemId": 5, "Name": "", "English": "", "Traditional": "繁"}
        ]
        """;

    /// <summary>
    /// xunit builds a new instance per test case, so the rows are loaded again before each one.
    /// </summary>
    public RefLanguageListTests() => Load(RefLanguageList.Instance, Rows);

    /// <summary>
    /// An empty, null or unknown setting falls back to the simplified column. The fallback from
    /// Chinese2 goes one way: row 5 stays empty for Chinese although a traditional text exists.
    /// </summary>
    public static TheoryData<string?, int, string> Columns => new()
    {
        { "Chinese", 1, "金币" },
        { "English", 1, "Gold" },
        { "Chinese2", 1, "金幣" },
        { "Chinese2", 2, "简体" },      // no traditional text: the simplified column
        { "English", 5, "" },           // English never borrows another column
        { "Chinese", 5, "" },
        { "Chinese2", 5, "繁" },
        { "", 1, "金币" },
        { null, 1, "金币" },
        { "Japanese", 1, "金币" },
        { "english", 1, "金币" },       // only the exact setting reads English
    };

    [Theory, MemberData(nameof(Columns))]
    public void Get_reads_the_column_of_the_language_setting(string? language, int id, string expected)
    {
        RefDataLinks.Language = () => language;
        Assert.Equal(expected, RefLanguageList.Instance.Get(id));
    }

    /// <summary>
    /// An empty array and a null array both skip formatting, so the braces of row 3 stay visible.
    /// </summary>
    public static TheoryData<string, object?[]?, string> Formats => new()
    {
        { "English", new object?[] { 3, 5 }, "Lv 3 5" },
        { "Chinese", new object?[] { 3, "剑" }, "3级 剑" },
        { "Chinese2", new object?[] { 3, 5 }, "3級 5" },
        { "English", Array.Empty<object?>(), "Lv {0} {1}" },
        { "English", null, "Lv {0} {1}" },
    };

    [Theory, MemberData(nameof(Formats))]
    public void Get_fills_placeholders_only_when_arguments_are_given(string language, object?[]? args, string expected)
    {
        RefDataLinks.Language = () => language;
        Assert.Equal(expected, RefLanguageList.Instance.Get(3, args));
    }

    [Fact]
    public void A_placeholder_beyond_the_arguments_shows_the_raw_text_and_logs_once()
    {
        RefDataLinks.Language = () => "English";
        // One argument fills index 0 at most, while the text wants index 2. Instead of throwing,
        // Get returns the unformatted text, and the repeated call adds no second log line.
        Assert.Equal("missing {2}", RefLanguageList.Instance.Get(4, 1));
        Assert.Equal("missing {2}", RefLanguageList.Instance.Get(4, 1));
        Assert.Single(Log.Captured, line => line.Text.Contains("Language 4", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unknown_id_is_an_empty_text_with_or_without_arguments()
    {
        Assert.Equal("", RefLanguageList.Instance.Get(999));
        Assert.Equal("", RefLanguageList.Instance.Get(999, 1, 2));
    }

    /// <summary>
    /// Spaces are replaced one for one, so the double space before "c" becomes two no-break spaces.
    /// </summary>
    [Theory]
    [InlineData("a b  c", "a\u00A0b\u00A0\u00A0c")]
    [InlineData("abc", "abc")]
    public void ClearSpace_turns_spaces_into_no_break_spaces(string text, string expected)
        => Assert.Equal(expected, RefLanguageList.ClearSpace(text));
}
