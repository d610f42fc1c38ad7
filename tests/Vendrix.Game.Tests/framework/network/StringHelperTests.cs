/*
 * Pins the exact texts and arrays StringHelper makes from time spans, delimited numbers and small
 * integers. The helper holds static state, so the constructor resets it before each case.
 */
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.Network;

public class StringHelperTests : GameTestBase
{
    public StringHelperTests() => StringHelper.ResetForTests();

    public static TheoryData<TimeSpan, string> Spans => new()
    {
        { TimeSpan.FromDays(2), "2 day" },
        { new TimeSpan(1, 5, 0, 0), "1d 5h" },
        { TimeSpan.FromSeconds(3725), "01:02:05" },
    };

    [Theory, MemberData(nameof(Spans))]
    public void Countdown_texts(TimeSpan span, string text) => Assert.Equal(text, StringHelper.GetTimeCountDownString(span));

    [Fact]
    public void Countdown_texts_with_and_without_hours_and_a_past_span()
    {
        // 3700 seconds is 1 h 1 min 40 s. Without hours the hour is dropped, not turned into 61
        // minutes.
        Assert.Equal("01:40", StringHelper.GetTimeCountDownString(3700, false));
        Assert.Equal("01:01:40", StringHelper.GetTimeCountDownString(3700, true));
        Assert.Equal("00:00:00", StringHelper.GetTimeCountDownString(out var left, out _, TimeSpan.FromSeconds(-5)));
        Assert.Equal(0, left);
    }

    /// <summary>
    /// Commas and bars both separate, and a short list is padded with zeros. One bad part or too
    /// many values gives zeros throughout, not a partly filled array.
    /// </summary>
    [Theory]
    [InlineData("1,2|3", 4, new[] { 1, 2, 3, 0 })]
    [InlineData("1,x", 2, new[] { 0, 0 })]
    [InlineData("1,2,3", 2, new[] { 0, 0 })]
    public void Integer_lists_from_text(string text, int size, int[] expected)
        => Assert.Equal(expected, StringHelper.TransStringToIntArray(text, size));

    /// <summary>
    /// 15 has no leading 一 but 110 keeps it, and 105 needs 零 for its empty tens place. Outside 1 to
    /// 999 the text is empty.
    /// </summary>
    [Theory]
    [InlineData(7, "七")]
    [InlineData(15, "十五")]
    [InlineData(40, "四十")]
    [InlineData(105, "一百零五")]
    [InlineData(110, "一百一十")]
    [InlineData(200, "二百")]
    [InlineData(999, "九百九十九")]
    [InlineData(1000, "")]
    [InlineData(0, "")]
    public void Chinese_numerals(int n, string text) => Assert.Equal(text, StringHelper.GetChineseNumber(n));
}
