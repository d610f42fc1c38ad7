using Newtonsoft.Json.Linq;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;
using Vendrix.Map;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// A map record that leads nowhere, damaged in the store between two starts: the second start keeps it aside, makes
/// the chapter's map anew with the hero on its start cell and says so, and the hero can walk.
/// </summary>
public sealed class DamagedMapFlowTests : GameTestBase
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "vendrix-map-damage-" + Guid.NewGuid().ToString("N"));

    public static TheoryData<string, string> Damages => new()
    {
        // the damaged record, what is wrong in it
        { nameof(MapRoleData), "chapter" },
        { nameof(MapRoleData), "hero" },
        { nameof(ChaptersMapData), "cell" },
    };

    [Theory, MemberData(nameof(Damages))]
    public void A_map_record_off_the_map_is_kept_aside_and_the_chapter_starts_anew(string key, string damage)
    {
        using (var game = GameDriver.Boot(dataDir: folder))
        {
            game.WaitForScene("Main");
            game.StepUntil(() => MapManager.Instance && MapManager.Instance!.Inited, "the map");
        }
        string damaged;
        using (var store = SqlitePrefsStore.Open(folder))
        {
            Assert.True(store.TryGetString(key, out var text));
            var record = JObject.Parse(text);
            switch (damage)
            {
                case "chapter": record["RoleChapter"] = 99; break;
                case "hero": record["RolePos"] = new JObject { ["x"] = 40, ["y"] = 40 }; break;
                default: record["AllMapDatas"]![0]!["Grids"]![0]!["Index"] = new JObject { ["x"] = 9, ["y"] = 300 }; break;
            }
            damaged = record.ToString(Newtonsoft.Json.Formatting.None);
            store.SetString(key, damaged);
        }

        using (var game = GameDriver.Boot(dataDir: folder))
        {
            game.WaitForScene("Main");
            game.StepUntil(() => MapManager.Instance && MapManager.Instance!.Inited, "the map set up again");
            var map = MapManager.Instance!;
            var saved = ChaptersMapData.Instance.GetMapData(MapRoleData.Instance.RoleChapter)!;
            Assert.Equal(1, MapRoleData.Instance.RoleChapter);
            Assert.Equal(saved.InitPos, map.MapRoleCtrl.Role!.RolePos);
            Assert.All(saved.Grids, g => Assert.InRange(g.Index.x, 0, MapUtil.MapScale.x - 1));
            Assert.Equal(damaged, Prefs.GetString(key + ".corrupt"));
            Assert.Single(Log.Captured, l => l.Level == LogLevel.Error && l.Text.Contains("is damaged", StringComparison.Ordinal)
                && l.Text.Contains(key + ".corrupt", StringComparison.Ordinal));
            // The map answers: the hero's cell is on it, with a way out.
            var hero = map.GetItem(map.MapRoleCtrl.Role.RolePos);
            Assert.True(hero && hero!.Ground);
            Assert.NotEmpty(map.MapRouteCtrl.GetNeighborList(hero.Ground!));
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }
}
