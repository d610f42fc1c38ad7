/*
 * Tests what the hub does once a frame: it writes the map at most once however often a save was
 * asked for, and in develop mode it answers the U key. A counting store stands behind Prefs, so a
 * test sees the writes themselves; Engine.Step brings in the scripted key and Hub.Update then runs
 * the hub's step. The last test holds the hub's starting values.
 */
using Vendrix.Battle;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Map;

namespace Vendrix.Game.Tests.Battle.Hub;

public sealed class HubFrameStepTests : HubFixture
{
    readonly CountingPrefsStore _store;

    // After the engine opened its own store.
    public HubFrameStepTests() => _store = CountingPrefsStore.Install();

    int MapSaves => _store.Writes("ChaptersMapData");

    [Fact]
    public void Map_edits_of_one_frame_save_once_at_the_hub_step_in_indented_form()
    {
        ChaptersMapData.Instance.AllMapDatas.Add(new MapData { ChapterId = 3 });
        Hub.SaveChaptersMapData();
        Hub.SaveChaptersMapData();
        Hub.SaveChaptersMapData();
        // Asking for a save only marks the map as changed; the write waits for Update.
        Assert.Equal(0, MapSaves);

        Hub.Update();
        Assert.Equal(1, MapSaves);
        Assert.Contains("\n", Vendrix.Engine.Storage.Prefs.GetString("ChaptersMapData"));

        // A step with no new request must not write, so the count stays at 1. The two later pairs
        // of request and step bring it to 3.
        Hub.Update();
        Assert.Equal(1, MapSaves);
        Hub.SaveChaptersMapData();
        Hub.Update();
        Hub.SaveChaptersMapData();
        Hub.Update();
        Assert.Equal(3, MapSaves);
    }

    (List<string> Calls, ScriptedInput Input) HeroOnMap(bool hero)
    {
        // Collects the hook calls in the order they come, so a test can check that the route is
        // set before the point fires.
        var calls = new List<string>();
        MapHeroHook.Exists = () => hero;
        MapHeroHook.SetLastRouteIndex = cell => calls.Add("route " + cell.x + "," + cell.y);
        MapHeroHook.TriggerByMapPointId = (id, chapter, cell, done, pre) =>
        {
            calls.Add("point " + id + " chapter " + chapter + " at " + cell.x + "," + cell.y + " pre " + pre);
            // A map point edits cells: that save belongs to the same frame's step.
            Hub.SaveChaptersMapData();
            done();
        };
        MapRoleData.Instance.RoleChapter = 4;
        var input = ScriptedInput.Install();
        input.TapKey(KeyCode.U);
        // The tap becomes visible to the game with this step, so it has to come before the test's
        // Hub.Update.
        Engine.Step();
        return (calls, input);
    }

    /// <summary>
    /// Each case meets one of the two conditions and lacks the other, so neither is enough alone.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Key_U_does_nothing_outside_develop_mode_or_without_a_hero(bool develop, bool hero)
    {
        Engine.Context.Options.Develop = develop;
        var (calls, _) = HeroOnMap(hero);
        Hub.Update();
        Assert.Empty(calls);
        Assert.Equal(0, MapSaves);
    }

    [Fact]
    public void Key_U_in_develop_mode_sends_the_hero_to_3_10_and_fires_its_map_point_before_the_save()
    {
        Engine.Context.Options.Develop = true;
        var (calls, _) = HeroOnMap(true);
        Hub.Update();
        Assert.Equal(new[] { "route 3,10", "point 101006 chapter 4 at 3,10 pre 0" }, calls);
        // The save asked for inside the map point is written by the same Update, which shows that
        // the key is handled before the save.
        Assert.Equal(1, MapSaves);

        // The tap lasts one frame; a second round must not send the hero again.
        Engine.Step();
        Hub.Update();
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void Hub_defaults()
    {
        Assert.Equal(new Vector2Int(-1, -1), Hub.GuideMapGrid);
        Assert.Equal(16, Hub.MaxChapterId);
        Assert.Equal(23, Hub.UpradeRateIfQuality.Count);
        // Counts the entries of each quality from the lowest up: 10 + 6 + 4 + 2 + 1 makes the 23
        // above.
        Assert.Equal(new[] { 10, 6, 4, 2, 1 }, Hub.UpradeRateIfQuality.GroupBy(q => q).OrderBy(g => g.Key).Select(g => g.Count()));
        Assert.Equal((20f, 30f, 50f), (Hub.daoJiShiTime0, Hub.daoJiShiTime1, Hub.daoJiShiTime));
        Assert.Equal(BattleResultType.None, Hub.BattleResultType);
        Assert.Equal((-999f, 0f), (Hub.paramA, Hub.paramB));
        // The three rows of four cells laid end to end, each in its order of preference.
        Assert.Equal(new[] { 2, 3, 1, 4, 6, 7, 5, 8, 10, 11, 9, 12 }, Hub.BestPlaces.SelectMany(r => r));
    }
}
