/*
 * Tests two settings helpers apart from the shipped content. GlobalSettingTests builds settings in
 * memory and checks the level lookup, the defaults and how Instance asks its Loader.
 * Md5HelperTests checks the digests together with the JSON compression they build on, and the
 * layout made by Format.
 */
using Vendrix.Data.Settings;

namespace Vendrix.Game.Tests.Data.Settings;

public class GlobalSettingTests : GameTestBase
{
    static GlobalSetting WithLimits(params (string Name, int Level)[] limits) => new()
    {
        Level_Limits = limits.Select(l => new GlobalSetting.FuncLimit { FuncName = l.Name, Level = l.Level }).ToArray(),
    };

    public static TheoryData<string?, int> Names => new()
    {
        { "SeasonPass", 3 },
        { "SEASONPASS", 3 },
        { "seasonpass", 3 },
        { "Skill", 6 },
        { "Shop", 0 },
        { "", 0 },
        { null, 0 },
    };

    [Theory, MemberData(nameof(Names))]
    public void GetFuncLimit_matches_the_name_ignoring_case_and_opens_unlisted_functions(string? name, int level)
    {
        // Two entries differ only in case, and the first one wins: even the exact name SeasonPass
        // yields 3 and not 9.
        var settings = WithLimits(("Skill", 6), ("seasonPass", 3), ("SeasonPass", 9));
        Assert.Equal(level, settings.GetFuncLimit(name));
    }

    [Fact]
    public void The_constructor_sets_the_defaults()
    {
        var settings = new GlobalSetting();
        Assert.Equal((5, 240, 0.25f, 90, 20), (settings.InitBladeCount, settings.InitBladeSpeed, settings.SpeedDownBuff,
            settings.UnlockEndLess, settings.EndlessRewardGold));
        // Without any limits the lookup must still answer 0, which means open.
        Assert.Equal(0, settings.GetFuncLimit("SeasonPass"));
    }

    [Fact]
    public void A_missing_asset_is_looked_up_again_at_the_next_use()
    {
        GlobalSetting? available = null;
        int lookups = 0;
        // The lambda reads available at each call, so assigning the variable later makes the asset
        // appear.
        GlobalSetting.Loader = () => { lookups++; return available; };

        Assert.Null(GlobalSetting.Instance);
        available = WithLimits(("SeasonPass", 3));
        Assert.Same(available, GlobalSetting.Instance);
        Assert.Same(available, GlobalSetting.Instance);
        // The null result was not kept, so the second use looked again. The object found then was
        // kept, so the third use did not.
        Assert.Equal(2, lookups);
    }

    public override void Dispose()
    {
        // Loader and Instance are static and would otherwise carry this test's settings into the
        // next one.
        GlobalSetting.ResetForTests();
        base.Dispose();
    }
}

public class Md5HelperTests : GameTestBase
{
    /// <summary>
    /// The rows separate layout from content: spaces, tabs and line breaks between tokens go, the
    /// double space inside a string stays, and an escaped quote does not end its string.
    /// </summary>
    public static TheoryData<string, string> Compressions => new()
    {
        { "{ \"a\" : 1 ,\n\t\"b\": [1, 2] }", "{\"a\":1,\"b\":[1,2]}" },
        { "{\"name\": \"two  words\"}", "{\"name\":\"two  words\"}" },
        { "{\"q\": \"say \\\" hi \", \"r\" : 2}", "{\"q\":\"say \\\" hi \",\"r\":2}" },
        { "", "" },
    };

    [Theory, MemberData(nameof(Compressions))]
    public void Compress_drops_whitespace_outside_strings_only(string json, string expected)
        => Assert.Equal(expected, Md5Helper.Compress(json));

    [Fact]
    public void GetStringMD5_is_the_lower_case_hex_digest_of_the_utf8_bytes()
    {
        // Fixed digests are used so that the helper is not checked against itself.
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", Md5Helper.GetStringMD5(""));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Md5Helper.GetStringMD5("abc"));
    }

    [Fact]
    public void GetFileStringMD5_digests_the_compressed_text_and_is_empty_for_no_file()
    {
        // The random name keeps test runs in the shared temp directory from meeting each other's
        // file.
        var path = Path.Combine(Path.GetTempPath(), "vendrix-md5-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            Assert.Equal("", Md5Helper.GetFileStringMD5(path));
            File.WriteAllText(path, "{ \"a\" : 1 }");
            // The file holds spaces and the expected text has none, so the digests agree only if
            // the text is compressed first.
            Assert.Equal(Md5Helper.GetStringMD5("{\"a\":1}"), Md5Helper.GetFileStringMD5(path));
        }
        finally
        {
            // File.Delete accepts a path without a file, so this also works when the test fails
            // before writing.
            File.Delete(path);
        }
    }

    [Fact]
    public void Format_lays_out_one_element_per_line_and_keeps_strings()
    {
        // The string value contains a comma and braces, which must not be taken for structure and
        // split over lines.
        var text = Md5Helper.Format("{\"a\": [1, 2], \"b\": {}, \"c\": \"x, {y}\"}");
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains(lines, l => l.Trim() == "\"c\": \"x, {y}\"");
        Assert.Contains(lines, l => l.Trim() == "\"b\": {},");
        Assert.Equal("{", lines[0]);
        Assert.Equal("}", lines[^1]);
        // Formatting text that is already formatted may change whitespace only, so both sides are
        // compressed before they are compared.
        Assert.Equal(Md5Helper.Compress(text), Md5Helper.Compress(Md5Helper.Format(text)));
    }
}
