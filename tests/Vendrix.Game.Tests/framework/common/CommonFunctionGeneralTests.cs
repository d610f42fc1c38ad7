/*
 * Pins down the pure helpers: stat growth, colours, quality looks, angles, the invalid-position
 * marker, icon names and text. They are called directly with fixed inputs, mostly from tables of
 * cases. An engine is started just for the malformed colours, where the logged report is checked
 * too.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.Common;

public class CommonFunctionGeneralTests : GameTestBase
{
    /// <summary>
    /// Each level above the first multiplies by 1.1 and each star above the first by 3. So 100 at
    /// level 3 with 2 stars is 100 x 1.21 x 3 = 363. Levels and stars of 0 act like 1, as in 7 with
    /// 3 stars giving 63. Fractions are cut off: 75 at level 5 is about 109.8 and gives 109.
    /// </summary>
    public static TheoryData<int, int, int, int> IntStats => new()
    {
        { 100, 3, 2, 363 },
        { 1000, 10, 3, 21221 },
        { 75, 5, 1, 109 },
        { 100, 2, 1, 110 },
        { 100, 1, 1, 100 },
        { 100, 0, 0, 100 },
        { 7, 0, 3, 63 },
    };

    [Theory, MemberData(nameof(IntStats))]
    public void GetPropertyValue_compounds_levels_and_triples_stars(int value, int lv, int star, int expected)
        => Assert.Equal(expected, CommonFunction.GetPropertyValue(value, lv, star, 0.1f));

    [Fact]
    public void GetPropertyValue_multiplies_one_step_at_a_time_in_single_precision()
    {
        var expected = 1000f;
        // Level 10 means nine separate multiplications. A single power could round differently in
        // the last bits, and the comparison below is exact.
        for (var i = 0; i < 9; i++) expected *= 1.1f;
        expected *= 3f;
        expected *= 3f;
        Assert.Equal(expected, CommonFunction.GetPropertyValue(1000f, 10, 3, 0.1f));
        Assert.Equal(110.00000238f, CommonFunction.GetPropertyValue(100f, 2, 1, 0.1f));
    }

    [Fact]
    public void Colours_round_trip_through_hex()
    {
        Assert.Equal("FF0000FF", CommonFunction.ColorToHex(Color.red));
        Assert.Equal(Color.red, CommonFunction.HexToColor("FF0000FF"));
        // The digits run red, green, blue, alpha, so the final 80 is 128 of 255.
        Assert.Equal(new Color(0f, 1f, 0f, 128f / 255f), CommonFunction.HexToColor("00FF0080"));
    }

    /// <summary>
    /// In turn: too short, one digit missing, letters outside hex, and empty.
    /// </summary>
    [Theory]
    [InlineData("FF00")]
    [InlineData("FF0000F")]
    [InlineData("GG0000FF")]
    [InlineData("")]
    public void A_malformed_colour_text_gives_white_and_is_reported(string text)
    {
        using var engine = TestEngine.Start();
        Assert.Equal(Color.white, CommonFunction.HexToColor(text));
        Assert.True(Log.Contains("not a colour"));
    }

    /// <summary>
    /// Qualities 1 and 6 lie on either side of the coloured range 2 to 5, and both get grey.
    /// </summary>
    public static TheoryData<int, string, Color32> Qualities => new()
    {
        { 2, "Quality_Green", new Color32(80, 237, 124, 255) },
        { 3, "Quality_Blue", new Color32(98, 169, 255, 255) },
        { 4, "Quality_Purple", new Color32(237, 120, 255, 255) },
        { 5, "Quality_Orange", new Color32(255, 192, 71, 255) },
        { 1, "Quality_Gray", new Color32(182, 196, 224, 255) },
        { 6, "Quality_Gray", new Color32(182, 196, 224, 255) },
    };

    [Theory, MemberData(nameof(Qualities))]
    public void Each_quality_has_its_frame_and_colour(int quality, string frame, Color32 colour)
    {
        Assert.Equal(frame, CommonFunction.GetQualityImgName(quality));
        Assert.Equal((Color)colour, CommonFunction.GetQualityColor(quality));
    }

    /// <summary>
    /// Qualities 4 and 5 keep their own colour with alpha 205. 2 and 3 turn black, and 0 takes the
    /// grey, all three with alpha 163.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, 0, 163)]
    [InlineData(3, 0, 0, 0, 163)]
    [InlineData(4, 237, 120, 255, 205)]
    [InlineData(5, 255, 192, 71, 205)]
    [InlineData(0, 182, 196, 224, 163)]
    public void Quality_backdrops_carry_their_alpha(int quality, byte r, byte g, byte b, byte a)
        => Assert.Equal((Color)new Color32(r, g, b, a), CommonFunction.GetQualityColorByAlpha(quality));

    /// <summary>
    /// The heading turns from +z towards +x, so +x is 90 and -x is -90. (1, 5, 0) also gives 90
    /// because height is ignored, and two equal points give 0.
    /// </summary>
    public static TheoryData<Vector3, float> Headings => new()
    {
        { new Vector3(-1, 0, 0), -90f },
        { new Vector3(0, 0, -1), 180f },
        { new Vector3(1, 5, 0), 90f },
        { new Vector3(0, 0, 1), 0f },
        { Vector3.zero, 0f },
    };

    [Theory, MemberData(nameof(Headings))]
    public void GetAngle_360_gives_the_ground_heading(Vector3 to, float expected)
        => Assert.Equal(expected, CommonFunction.GetAngle_360(Vector3.zero, to), 3);

    /// <summary>
    /// The second point is the origin, so (x, y) is itself the direction measured. Angles start at
    /// +x and run counter-clockwise: (0, 1) gives 90 and (0, -1) gives -90.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(0f, -1f, -90f)]
    public void GetAngle_360_in_the_plane_measures_from_minus_to(float x, float y, float expected)
        => Assert.Equal(expected, CommonFunction.GetAngle_360(new Vector2(x, y), Vector2.zero), 3);

    [Fact]
    public void VectorAngle_is_signed_by_the_turn_about_z()
    {
        // Swapping the arguments flips the sign: from right to up is counter-clockwise and
        // positive.
        Assert.Equal(90f, CommonFunction.VectorAngle(Vector3.right, Vector3.up), 3);
        Assert.Equal(-90f, CommonFunction.VectorAngle(Vector3.up, Vector3.right), 3);
    }

    [Fact]
    public void The_invalid_position_marker_is_recognised_and_nothing_else_is()
    {
        Assert.True(CommonFunction.IsUnvalidVector3(CommonFunction.GetUnvalidVector3()));
        // A position only 0.01 off on one axis has to count as a real one, so the comparison
        // cannot be a loose one.
        Assert.False(CommonFunction.IsUnvalidVector3(new Vector3(-999, -999, -998.99f)));
    }

    /// <summary>
    /// Item and Material have no icon and give an empty text, not null.
    /// </summary>
    [Theory]
    [InlineData(Vendrix.Data.Tables.EquipType.Ring, "Type_Ring")]
    [InlineData(Vendrix.Data.Tables.EquipType.SubWeapon, "Type_SubWeapon")]
    [InlineData(Vendrix.Data.Tables.EquipType.Item, "")]
    [InlineData(Vendrix.Data.Tables.EquipType.Material, "")]
    public void Equipment_types_name_their_icon(Vendrix.Data.Tables.EquipType type, string expected)
        => Assert.Equal(expected, CommonFunction.GetEquipTypeIcon(type));

    [Fact]
    public void Text_helpers()
    {
        // Spaces become no-break spaces, so the text keeps its gaps but is not wrapped at them.
        Assert.Equal("a\u00A0b\u00A0c", CommonFunction.ClearSpace("a b c"));
        // A trailing separator yields an empty last entry; it is not trimmed away.
        Assert.Equal(new[] { "a", "b", "" }, CommonFunction.ParseString("a|b|"));
        // The standard MD5 of "abc", written in upper-case hex.
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", CommonFunction.UserMd5("abc"));
    }
}
