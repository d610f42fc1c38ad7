/*
 * Checks how the home page turns numbers into text: large amounts with a unit suffix, the energy
 * countdown, and the level bar's text and fill. The tests call static methods of WndNewMain and
 * build no page. What those methods read from elsewhere, the tables and the current language, is
 * set first inside the test that needs it.
 */
using System.Globalization;
using Vendrix.Data.Tables;
using Vendrix.Game.Tests.Data;
using Vendrix.Home;

namespace Vendrix.Game.Tests.Home;

public class HomeTextTests : RefDataFixture
{
    /// <summary>
    /// English switches to units at 1000, the two Chinese settings at 10000. The unit value is
    /// rounded to two decimals with trailing zeros dropped, so English 9999 gives 9.999, then 10. A
    /// negative amount stays below the threshold and prints whole.
    /// </summary>
    public static TheoryData<string, long, string> BigNumbers => new()
    {
        { "Chinese", 9999, "9999" },
        { "Chinese", 10000, "1万" },
        { "Chinese", 123456, "12.35万" },
        { "Chinese2", 9999, "9999" },
        { "Chinese2", 10000, "1万" },
        { "Chinese2", 123456, "12.35万" },
        { "English", 999, "999" },
        { "English", 1000, "1万" },
        { "English", 9999, "10万" },
        { "English", 10000, "10万" },
        { "English", 123456, "123.46万" },
        // 1.125 and 1.135 sit between two hundredths: ties go to the even one (1.135 is just above in single precision).
        { "English", 1125, "1.12万" },
        { "English", 1135, "1.14万" },
        { "English", -5000, "-5000" },
        { "Chinese", long.MaxValue, "922337200000000万" },
    };

    [Theory, MemberData(nameof(BigNumbers))]
    public void Big_numbers_switch_to_units_at_the_languages_threshold(string language, long num, string text)
    {
        Assert.Equal(text, WndNewMain.GetGoodsValue(num, language, "万"));
    }

    [Fact]
    public void Big_numbers_keep_the_point_under_a_comma_locale_and_take_the_suffix_of_the_language()
    {
        // With no language or suffix passed, the language comes from RefDataLinks.Language and the
        // suffix from this row's column for it.
        Load(RefLanguageList.Instance, """[{"ItemId":700119,"Name":"万","English":"K","Traditional":"萬"}]""");
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so a culture-dependent format would give 123,46K.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            RefDataLinks.Language = () => "English";
            Assert.Equal("123.46K", WndNewMain.GetGoodsValue(123456));
            RefDataLinks.Language = () => "Chinese2";
            Assert.Equal("12.35萬", WndNewMain.GetGoodsValue(123456));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData(59f, "00:59")]
    [InlineData(59.9f, "00:59")]
    [InlineData(600f, "10:00")]
    [InlineData(3599f, "59:59")]
    [InlineData(3600f, "01:00:00")]
    [InlineData(90061f, "25:01:01")]
    [InlineData(-3f, "00:00")]
    public void The_energy_countdown_shows_hours_only_from_one_hour(float seconds, string text)
    {
        Assert.Equal(text, WndNewMain.EnergyTimeText(seconds));
    }

    [Theory]
    [InlineData(1, 4L, "4/10", 0.4f)]
    [InlineData(2, 7L, "", 1f)]
    [InlineData(9, 7L, "", 1f)]
    public void The_level_bar_is_full_with_no_text_at_the_last_level_or_a_missing_row(int level, long exp, string text, float fill)
    {
        // Level 2 needs 0 experience, which marks the top, and level 9 has no row; neither may
        // divide by its need.
        Load(RefLevelUpList.Instance, """[{"Id": 1, "LvlUpExp": 10}, {"Id": 2, "LvlUpExp": 0}]""");
        var shown = WndNewMain.LevelExp(level, exp);
        Assert.Equal(text, shown.Text);
        Assert.Equal(fill, shown.Fill, 4);
    }
}
