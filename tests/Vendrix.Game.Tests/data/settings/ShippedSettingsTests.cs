/*
 * Reads the settings assets from the Content directory beside the test binaries and checks them
 * against their classes. It catches a key that no field would receive, as well as values the
 * shipped game depends on.
 */
using System.Reflection;
using Newtonsoft.Json.Linq;
using Vendrix.Data.Json;
using Vendrix.Data.Settings;

namespace Vendrix.Game.Tests.Data.Settings;

public class ShippedSettingsTests : RefDataFixture
{
    public static TheoryData<string, Type> Assets => new()
    {
        { GlobalSetting.ResPath, typeof(GlobalSetting) },
        { ResourcesSO.ResPath, typeof(ResourcesSO) },
        { MyFxPath.ResPath, typeof(MyFxPath) },
    };

    [Theory, MemberData(nameof(Assets))]
    public void The_shipped_settings_asset_parses_into_its_class_with_no_stray_key(string path, Type type)
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Content", path + ".json"));
        // Only the top-level keys are compared, by exact name and case, with the public instance
        // fields. Renaming a field without its key in the asset fails here.
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name).ToHashSet();

        var stray = JObject.Parse(text).Properties().Select(p => p.Name).Where(k => !fields.Contains(k)).ToList();
        Assert.True(stray.Count == 0, "stray keys: " + string.Join(", ", stray));
        Assert.NotNull(JsonHelper.EngineRead(text, type));
    }

    [Fact]
    public void The_shipped_global_settings_lock_the_season_pass_and_ship_no_ids()
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Content", "global.json"));
        var settings = (GlobalSetting)JsonHelper.EngineRead(text, typeof(GlobalSetting))!;
        // A function missing from the limits yields 0 and would be open to everyone, so a positive
        // level proves that the entry is there.
        Assert.True(settings.GetFuncLimit("SeasonPass") > 0);
        Assert.Equal("", settings.APPID);
        Assert.Equal("", settings.CHANNELID);
    }
}
