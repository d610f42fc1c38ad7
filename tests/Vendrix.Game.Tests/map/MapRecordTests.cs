/*
 * Checks how map cells are built, stored and read back, without a scene. Most cases go through the
 * ChaptersMapData singleton and its text in Prefs under the key "ChaptersMapData": a test either
 * saves a map or plants JSON there, then reads it through Instance. The rest call MapData.AddData
 * directly and look at the cell, event and enemy team it leaves. Planted text has to be in Prefs
 * before Instance is first used, and Reload drops the singleton so that the next read comes from
 * the stored text.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;
using Vendrix.Map;

namespace Vendrix.Game.Tests.Map;

public sealed class MapRecordTests : MapFixture
{
    /// <summary>
    /// Base and decoration go to the same position, so AddData puts both into one cell and Grids[0]
    /// holds the pair. With no event or team added, this is the smallest cell on which absent
    /// elements can be tested.
    /// </summary>
    static MapData LandCell(out MapGridData cell)
    {
        var map = new MapData { ChapterId = 1 };
        map.AddData(MapElemType.MapElemBaseData, new Vector2Int(2, 3), 1, 0, 0, 0);
        map.AddData(MapElemType.MapElemDecorateData, new Vector2Int(2, 3), 0, 0, 0, 0);
        cell = map.Grids[0];
        return map;
    }

    /// <summary>
    /// Without the reset, Instance would hand back the object just saved, and the assertions would
    /// test memory rather than the stored text.
    /// </summary>
    static ChaptersMapData Reload()
    {
        ChaptersMapData.ResetForTests();
        return ChaptersMapData.Instance;
    }

    [Fact]
    public void A_compact_round_trip_of_a_cell_without_event_gives_ground_and_decoration_only()
    {
        ChaptersMapData.Instance.AddMapDataAndSave(LandCell(out _));
        var text = Prefs.GetString("ChaptersMapData", "");
        Assert.Contains("\"Event\":{\"Type\":0", text);   // the compact writer zeroes absent elements

        var cell = Reload().GetMapData(1)!.Grids.Single();
        // The zeroed Event is in the text, yet it must not come back as a third element: the list
        // holds two kinds, and the Event and Monster members are null.
        Assert.Equal(new[] { MapElemType.MapElemBaseData, MapElemType.MapElemDecorateData }, cell.GetDatas().Select(d => d.Type));
        Assert.Null(cell.GetData(MapElemType.MapElemEventData));
        Assert.Null(cell.Event);
        Assert.Null(cell.Monster);
        Assert.True(cell.Base!.Active);
    }

    [Fact]
    public void The_indented_writer_leaves_absent_elements_out_and_reads_back_the_same()
    {
        ChaptersMapData.Instance.AddMapDataAndSave(LandCell(out _));
        // AddMapDataAndSave has already written the compact form under this key. This second save
        // overwrites it with the indented form, which the checks below read.
        ChaptersMapData.Instance.Save(true);
        var text = Prefs.GetString("ChaptersMapData", "");
        Assert.DoesNotContain("\"Event\"", text);
        Assert.DoesNotContain("\"Monster\"", text);
        Assert.Contains("\n", text);
        Assert.Equal(2, Reload().GetMapData(1)!.Grids.Single().GetDatas().Count);
    }

    /// <summary>
    /// Each entry is spliced into a JSON object after its Base member, so it brings its own leading
    /// comma and the empty entry still leaves valid text. The last one carries Type 3 where a
    /// stored event has Type 2.
    /// </summary>
    public static TheoryData<string> AbsentEvents => new()
    {
        "",
        ",\"Event\":null",
        ",\"Event\":{\"Type\":0,\"Index\":{\"x\":0,\"y\":0},\"P1\":0,\"P2\":0,\"P3\":0,\"P4\":0,\"DFlag\":0,\"EType\":0}",
        ",\"Event\":{\"Type\":3,\"Index\":{\"x\":1,\"y\":1},\"P1\":8}",   // a kind that disagrees with its member
    };

    [Theory]
    [MemberData(nameof(AbsentEvents))]
    public void Missing_null_and_zeroed_elements_read_alike_as_none(string eventMember)
    {
        // Monster is present here but has an empty Datas list, which must read as no team at all.
        // The cell is thus left with its base as the single element.
        Prefs.SetString("ChaptersMapData", "{\"AllMapDatas\":[{\"ChapterId\":1,\"Grids\":[{\"Id\":5,\"Index\":{\"x\":1,\"y\":1}"
            + ",\"Base\":{\"Type\":1,\"Index\":{\"x\":1,\"y\":1},\"Active\":true}" + eventMember
            + ",\"Monster\":{\"Index\":{\"x\":0,\"y\":0},\"Datas\":[]}}]}]}");
        var cell = ChaptersMapData.Instance.GetMapData(1)!.Grids.Single();
        Assert.Single(cell.GetDatas());
        Assert.False(cell.HasEvent);
        Assert.Null(cell.Monster);
    }

    [Fact]
    public void A_stored_enemy_naming_no_monster_row_is_skipped_with_a_log()
    {
        // One enemy id has no row (999) and one has (102). The bad entry must cost neither the
        // team nor the cell: 102 stays and an error naming 999 is logged.
        Prefs.SetString("ChaptersMapData", "{\"AllMapDatas\":[{\"ChapterId\":1,\"Grids\":[{\"Index\":{\"x\":1,\"y\":4}"
            + ",\"Base\":{\"Type\":1,\"Index\":{\"x\":1,\"y\":4}},\"Event\":{\"Type\":2,\"Index\":{\"x\":1,\"y\":4},\"P1\":0,\"EType\":0}"
            + ",\"Monster\":{\"Index\":{\"x\":1,\"y\":4},\"Datas\":[{\"Id\":999,\"Star\":1,\"Lv\":1},{\"Id\":102,\"Star\":2,\"Lv\":1}]}}]}]}");
        Log.ClearCapture();
        var team = ChaptersMapData.Instance.GetMapData(1)!.Grids.Single().Monster!;
        Assert.Equal(new[] { 102 }, team.Datas.Select(d => d.Id));
        Assert.Contains(Log.Captured, l => l.Level == LogLevel.Error && l.Text.Contains("999"));
    }

    [Fact]
    public void A_kind_naming_no_record_class_makes_nothing_and_logs()
    {
        var map = new MapData();
        Log.ClearCapture();
        // One refused kind is a named enum member and the other a bare number. Both return null
        // and leave Grids empty, so a refused element doesn't leave an empty cell behind.
        Assert.Null(map.AddData(MapElemType.MapElemBuildData, new Vector2Int(0, 0), 0, 0, 0, 0));
        Assert.Null(map.AddData((MapElemType)42, new Vector2Int(0, 0), 0, 0, 0, 0));
        Assert.Empty(map.Grids);
        Assert.Equal(2, Log.Captured.Count(l => l.Level == LogLevel.Error && l.Text.Contains("names no record class")));
    }

    [Theory]
    [InlineData("ChaptersMapData", "{\"AllMapDatas\":[{\"ChapterId\":1,\"Gri")]
    [InlineData("MapRoleData", "{\"RoleChapter\":3,\"RoleMax")]
    public void A_truncated_record_is_kept_aside_and_the_game_goes_on_from_defaults(string key, string text)
    {
        Prefs.SetString(key, text);
        // Touching Instance is what reads the cut-off text, so this has to come before the check
        // for the ".corrupt" copy, which must equal the whole input.
        if (key == "MapRoleData") Assert.Equal(1, MapRoleData.Instance.RoleChapter);
        else Assert.Empty(ChaptersMapData.Instance.AllMapDatas);
        Assert.Equal(text, Prefs.GetString(key + ".corrupt", ""));
    }

    [Fact]
    public void Adding_a_map_replaces_every_entry_of_its_chapter_and_clearing_always_saves()
    {
        var record = ChaptersMapData.Instance;
        // Chapter 2 is entered twice, around chapter 1. Adding the fresh map removes both and puts
        // it first, giving 2, 1.
        record.AllMapDatas.Add(new MapData { ChapterId = 2 });
        record.AllMapDatas.Add(new MapData { ChapterId = 1 });
        record.AllMapDatas.Add(new MapData { ChapterId = 2 });
        var fresh = new MapData { ChapterId = 2, InitPos = new Vector2Int(3, 1) };
        record.AddMapDataAndSave(fresh);
        Assert.Equal(new[] { 2, 1 }, record.AllMapDatas.Select(m => m.ChapterId));
        Assert.Same(fresh, record.GetMapData(2));

        // With the key gone, its return proves that clearing chapter 7, which has no entry, still
        // writes.
        Prefs.DeleteKey("ChaptersMapData");
        record.ClearMapDataAndSave(7);
        Assert.True(Prefs.HasKey("ChaptersMapData"));
        Assert.Equal(2, Reload().AllMapDatas.Count);
        // Reload has reset the singleton, so the call goes through Instance again and not through
        // record. The argument -1 clears all chapters, where 7 matched none.
        ChaptersMapData.Instance.ClearMapDataAndSave(-1);
        Assert.Empty(Reload().AllMapDatas);
    }

    [Theory]
    [InlineData(0, 3)]   // monster, three candidates
    [InlineData(1, 0)]   // boss, every enemy by its own quality
    public void A_fight_event_draws_a_team_at_the_heros_chapter_level(int kind, int candidates)
    {
        MapRoleData.Instance.RoleChapter = 2;
        var map = new MapData();
        var cell = new Vector2Int(1, 20);
        map.AddData(MapElemType.MapElemEventData, cell, kind, 0, candidates, 0);
        var team = map.GetGridData(cell)!.Monster!;
        // The expected count comes from the same chapter and from the day the hub derives from the
        // cell. A team is never empty: a count of 0 still gives one enemy, hence Math.Max below.
        var expected = GameControl.Instance.GetEnemyCount(2, GameControl.Instance.GetDayByMapGrid(cell));
        Assert.Equal(expected, GameModel.Instance.EnemyCount);
        Assert.Equal(Math.Max(1, expected), team.Datas.Count);
        Assert.All(team.Datas, d => Assert.Equal(2, d.Lv));
        Assert.All(team.Datas, d => Assert.InRange(d.Star, 1, 3));
        Assert.Equal(cell, team.Index);
    }

    [Fact]
    public void A_second_event_replaces_the_first_and_a_plain_one_keeps_the_team_until_removed()
    {
        var map = new MapData();
        var at = new Vector2Int(0, 2);
        map.AddData(MapElemType.MapElemEventData, at, 0, 0, 1, 0);
        var grid = map.GetGridData(at)!;
        var team = grid.Monster;
        // Kind 8 is gold and draws no team, so the team of the earlier kind 0 event stays on the
        // cell. RemoveData then clears event and team together.
        map.AddData(MapElemType.MapElemEventData, at, 8, 0, 0, 0);
        Assert.Equal(MapElemEventType.MapElemEventGold, grid.Event!.EType);
        Assert.Same(team, grid.Monster);
        grid.RemoveData(MapElemType.MapElemEventData);
        Assert.Null(grid.Monster);
        Assert.Null(grid.Event);
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(72, false)]
    public void An_equipment_event_takes_its_fetter_as_variant(int p2, bool drawn)
    {
        var ev = (MapElemEventData)new MapData().AddData(MapElemType.MapElemEventData, new Vector2Int(0, 0), 11, p2, 0, 0)!;
        // P2 keeps the value passed in, even -1. The variant goes to DFlag: -1 draws 71 or 72,
        // while 72 is taken over unchanged.
        Assert.Equal(p2, ev.P2);
        if (drawn) Assert.Contains(ev.DFlag, new[] { 71, 72 });
        else Assert.Equal(72, ev.DFlag);
    }
}
