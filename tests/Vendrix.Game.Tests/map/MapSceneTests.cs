/*
 * Runs the map scene on small picture maps and checks what the player sees and what reaches
 * storage. Build stores a picture as chapter 1, places the hero and creates the scene; stepping
 * the engine then moves walks, drops and the camera forward, while the hub's Update is called by
 * hand where a test needs it. Several tests swap the Prefs store: one counts writes per key, the
 * other can refuse a key, which shows which records are written together. Such a store is
 * installed before the writes it has to observe, and starting records are saved before a key is
 * refused.
 */
using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;
using Vendrix.Game.Tests.Services.Storage;
using Vendrix.Map;

namespace Vendrix.Game.Tests.Map;

public sealed class MapSceneTests : MapSceneFixture
{
    [Fact]
    public void A_tall_full_hd_screen_gives_the_base_size_and_its_depth_limits()
    {
        // The result is the orthographic size and a pair of z limits, x the lower and y the upper
        // one.
        var (size, limits) = MapManager.CameraFrame(1080, 1920);
        Assert.Equal(22.6f, size, 4);
        Assert.Equal(-11.5f, limits.x, 4);
        Assert.Equal(141.80f, limits.y, 1);
        // A square screen gets a smaller size, so the camera sees less depth and may travel
        // further at both ends.
        var (wide, wideLimits) = MapManager.CameraFrame(1080, 1080);
        Assert.True(wide < 22.6f && wideLimits.x < -11.5f && wideLimits.y > 141.80f);
    }

    [Fact]
    public void The_camera_never_leaves_its_depth_limits()
    {
        Build(Picture("...."), new Vector2Int(0, 0));
        var t = Map.Camera!.transform;
        // Both 500 and -500 lie outside the limits. One engine step must bring z back to the
        // nearer limit, the upper one first and then the lower.
        t.localPosition = new Vector3(15.3f, 40f, 500f);
        Engine.Step();
        Assert.Equal(Map.CameraPosZLimit.y, t.localPosition.z, 3);
        t.localPosition = new Vector3(15.3f, 40f, -500f);
        Engine.Step();
        Assert.Equal(Map.CameraPosZLimit.x, t.localPosition.z, 3);
    }

    [Fact]
    public void Thirty_cells_drop_in_three_groups_of_twelve_twelve_and_six_the_last_cells_first()
    {
        // Five rows of six make 30 cells, which split into 12, 12 and 6.
        var rows = Enumerable.Range(0, 5).Select(_ => "......").ToArray();
        Build(Picture(rows), new Vector2Int(0, 0));
        Map.MapAnimCtrl.Test();
        var groups = Map.MapAnimCtrl.Groups;
        Assert.Equal(new[] { 12, 12, 6 }, groups.OrderBy(g => g.Key).Select(g => g.Value.Count));
        // Group 0 opens with the last entry of Items, so the drop runs from the end of the list
        // towards its start.
        Assert.Same(Map.Items[^1], groups[0][0]);
        Assert.All(Map.Items, i => Assert.Equal(60f, i.transform.localPosition.y));
        // All cells wait at height 60 before the first step. Three seconds must be enough for
        // every group to land at 0 and for Playing to turn false.
        Engine.StepSeconds(3f);
        Assert.False(Map.MapAnimCtrl.Playing);
        Assert.All(Map.Items, i => Assert.Equal(0f, i.transform.localPosition.y, 3));
    }

    [Fact]
    public void Three_cell_edits_in_one_frame_save_the_maps_once()
    {
        var store = Vendrix.Game.Tests.Battle.Hub.CountingPrefsStore.Install();
        Build(Picture(".EEE"), new Vector2Int(0, 0));
        // Building the scene may itself write the maps, so the count is taken after Build and
        // compared as a difference.
        var before = store.Writes("ChaptersMapData");
        for (var x = 1; x <= 3; x++) Map.GetItem(new Vector2Int(x, 0))!.RemoveData(MapElemType.MapElemEventData);
        GameControl.Instance.Update();
        // The second Update would expose a save that repeats: three edits and two updates must add
        // exactly one write.
        GameControl.Instance.Update();
        Assert.Equal(before + 1, store.Writes("ChaptersMapData"));
    }

    /// <summary>
    /// The hero starts at column 1 and the fight is at column 2. With energy 3 the step is paid,
    /// leaving 2 energy and the hero at column 2. With energy 0 nothing is paid and the hero stays
    /// at column 1, though the cell is cleared all the same.
    /// </summary>
    public static TheoryData<int, bool, bool, int, int> Returns => new()
    {
        // energy, boss, known from the saved record only (a later start) -> energy after, hero column
        { 3, false, false, 2, 2 },
        { 0, false, false, 0, 1 },
        { 3, true, false, 2, 2 },
        { 3, false, true, 2, 2 },
        { 0, false, true, 0, 1 },
        { 3, true, true, 2, 2 },
    };

    [Theory]
    [MemberData(nameof(Returns))]
    public void A_won_fight_walks_onto_its_cell_and_clears_it_whether_or_not_the_step_is_paid(int energy, bool boss, bool saved, int left,
        int column)
    {
        // The saved record carries the boss flag: the event is gone from a map the kind was not kept on.
        var map = Picture(boss && !saved ? "..B." : "..E.", "####", "####");
        var hub = GameControl.Instance;
        // The win is known in one of two ways: from the saved beaten-cell record, as after a
        // restart, or from the hub's fields in memory. Either is set before Build, and the second
        // of steps after it gives the walk time to end.
        if (saved)
        {
            MapBeatenCellData.Instance.Chapter = 1;
            MapBeatenCellData.Instance.Cell = new Vector2Int(2, 0);
            MapBeatenCellData.Instance.Boss = boss;
        }
        else
        {
            hub.BattleResultType = BattleResultType.VictoryStage;
            hub.ToBattleNextStep = new Vector2Int(2, 0);
        }
        Build(map, new Vector2Int(1, 0), energy);
        Engine.StepSeconds(1f);
        var fight = Map.GetItem(new Vector2Int(2, 0))!.MapGridData!;
        Assert.Null(fight.Event);
        Assert.Null(fight.Monster);
        Assert.Equal(left, PlayerData.Instance.Energy);
        Assert.Equal(new Vector2Int(column, 0), MapRoleData.Instance.RolePos);
        // The result must be used up, or the next map build would find the same victory again.
        Assert.Equal(BattleResultType.None, hub.BattleResultType);
        // Rows beyond a boss open; the fight cell's neighbours open in any case.
        Assert.Equal(boss, map.GetGridData(new Vector2Int(0, 2))!.Base!.Active);
        Assert.True(map.GetGridData(new Vector2Int(2, 1))!.Base!.Active);
        // What a later start reads: the cleared cell, and no beaten cell left to clear again.
        var storedMap = GeneralJson.FromJson<ChaptersMapData>(Prefs.GetString(ChaptersMapData.Key)).GetMapData(1)!;
        Assert.Null(storedMap.GetGridData(new Vector2Int(2, 0))!.Event);
        Assert.Equal(boss, storedMap.GetGridData(new Vector2Int(0, 2))!.Base!.Active);
        // Chapter 0 means that no beaten cell is recorded.
        Assert.Equal(0, RecordJson.FromJson<MapBeatenCellData>(Prefs.GetString(MapBeatenCellData.Key)).Chapter);
    }

    [Fact]
    public void A_return_whose_map_the_file_refuses_leaves_the_beaten_cell_the_energy_and_the_hero_on_file_as_they_were()
    {
        var map = Picture("..E.", "####", "####");
        var role = MapRoleData.Instance;
        MapBeatenCellData.Instance.Chapter = 1;
        MapBeatenCellData.Instance.Cell = new Vector2Int(2, 0);
        role.RolePos = new Vector2Int(1, 0);
        PlayerData.Instance.Energy = 3;
        // The starting records are written to this store before the map key is refused, so there
        // are known values on file to compare with after the failed return.
        using var disk = DiskPrefsStore.Install();
        role.Save();
        MapBeatenCellData.Instance.Save();
        PlayerData.Instance.Save();
        disk.Refuse(ChaptersMapData.Key);

        // Energy is passed again because Build would otherwise set its default of 99 in memory.
        Build(map, new Vector2Int(1, 0), 3);
        Engine.StepSeconds(1f);

        // In memory the cell is cleared, but since the map can't be written, the other three
        // records must keep their old contents as well. The beaten cell stays on file, so a later
        // start can finish the return.
        Assert.Null(map.GetGridData(new Vector2Int(2, 0))!.Event);
        var beaten = RecordJson.FromJson<MapBeatenCellData>(disk.Saved(MapBeatenCellData.Key)!);
        Assert.Equal((1, new Vector2Int(2, 0)), (beaten.Chapter, beaten.Cell));
        Assert.Equal(new Vector2Int(1, 0), RecordJson.FromJson<MapRoleData>(disk.Saved(MapRoleData.Key)!).RolePos);
        Assert.Equal(3, RecordJson.FromJson<PlayerData>(disk.Saved(PlayerData.Key)!).Energy);
    }

    [Fact]
    public void A_pickup_s_gold_its_energy_and_the_cell_it_empties_reach_the_file_as_the_hero_arrives()
    {
        var map = Picture("..E", "...");
        PlayerData.Instance.Gold = 0;
        using var disk = DiskPrefsStore.Install();
        Build(map, new Vector2Int(0, 0), energy: 10);

        ((MapElemEventMono)Map.GetItem(new Vector2Int(2, 0))!.GetItem(MapElemType.MapElemEventData)!).ExcuteByMouseDown();
        Engine.StepSeconds(3f);

        // No later frame step of the hub runs here: what the file holds is what a kill right after the arrival leaves.
        var profile = RecordJson.FromJson<PlayerData>(disk.Saved(PlayerData.Key)!);
        Assert.True(profile.Gold > 0);
        // Energy on file is compared with memory rather than a fixed number, so the test holds
        // whatever the walk costs.
        Assert.Equal(PlayerData.Instance.Energy, profile.Energy);
        var stored = GeneralJson.FromJson<ChaptersMapData>(disk.Saved(ChaptersMapData.Key)!).GetMapData(1)!;
        Assert.Null(stored.GetGridData(new Vector2Int(2, 0))!.Event);
        Assert.Equal(new Vector2Int(2, 0), RecordJson.FromJson<MapRoleData>(disk.Saved(MapRoleData.Key)!).RolePos);
    }

    [Fact]
    public void A_beaten_cell_the_map_does_not_hold_is_forgotten_and_nothing_else_changes()
    {
        var map = Picture("..E.", "####");
        MapBeatenCellData.Instance.Chapter = 1;
        // The picture is four columns by two rows, so (7,7) names no cell although the chapter
        // matches. The record must go back to chapter 0, while event, energy and hero position
        // stay as they were.
        MapBeatenCellData.Instance.Cell = new Vector2Int(7, 7);
        Build(map, new Vector2Int(1, 0), 3);
        Engine.StepSeconds(1f);
        Assert.NotNull(map.GetGridData(new Vector2Int(2, 0))!.Event);
        Assert.Equal((3, new Vector2Int(1, 0)), (PlayerData.Instance.Energy, MapRoleData.Instance.RolePos));
        Assert.Equal(0, RecordJson.FromJson<MapBeatenCellData>(Prefs.GetString(MapBeatenCellData.Key)).Chapter);
    }

    [Fact]
    public void A_fresh_map_reveals_only_the_home_cell_and_its_neighbours()
    {
        Plots(FullTable());
        // Starting from chapter 0, RefreshMap has to settle on chapter 1 and make its map. Build
        // is skipped here, so the panel flag it normally sets is set by hand.
        MapRoleData.Instance.RoleChapter = 0;
        MapRoleData.Instance.HasPopGoToWarPanel = true;
        Map.RefreshMap();
        var role = MapRoleData.Instance;
        Assert.Equal(1, role.RoleChapter);
        var map = ChaptersMapData.Instance.GetMapData(1)!;
        Assert.Equal(map.InitPos, role.RolePos);
        Assert.True(Prefs.HasKey("ChaptersMapData"));
        var revealed = map.Grids.Where(g => g.Base!.Active).Select(g => g.Index).ToHashSet();
        // The expected cells come from the route search's own neighbour list, which leaves out
        // missing cells, so the check also holds for a home cell on the map's edge. Both sides are
        // sets, as order doesn't matter.
        var expected = Map.MapRouteCtrl.GetNeighborList(Cell(role.RolePos.x, role.RolePos.y)).Select(n => n.Index).Append(role.RolePos).ToHashSet();
        Assert.Equal(expected, revealed);
        Assert.Equal(288, Map.Items.Count);
    }

    /// <summary>
    /// Null means that no write is refused. The other two entries refuse one key each, and in both
    /// cases the partner record must stay unwritten too.
    /// </summary>
    public static TheoryData<string?> Refusals => new() { null, ChaptersMapData.Key, MapRoleData.Key };

    [Theory, MemberData(nameof(Refusals))]
    public void A_new_map_and_the_hero_s_start_cell_on_it_reach_the_file_together_or_neither(string? refused)
    {
        Plots(FullTable());
        MapRoleData.Instance.HasPopGoToWarPanel = true;
        using var disk = DiskPrefsStore.Install();
        // The hero record is saved first so that there is one to read even when the later write is
        // refused. It then still holds the default position.
        MapRoleData.Instance.Save();
        if (refused != null) disk.Refuse(refused);

        Map.RefreshMap();

        var maps = disk.Saved(ChaptersMapData.Key);
        var role = RecordJson.FromJson<MapRoleData>(disk.Saved(MapRoleData.Key)!);
        // The start cell is read from memory, where the new map exists whether or not the file
        // took it.
        var start = ChaptersMapData.Instance.GetMapData(1)!.InitPos;
        Assert.Equal(refused == null, maps != null);
        Assert.Equal(refused == null ? start : default, role.RolePos);
    }

    [Theory, MemberData(nameof(Refusals))]
    public void A_run_s_end_writes_the_dropped_run_and_map_and_the_untaken_deck_together_or_none(string? refused)
    {
        Plots(FullTable());
        Build(Picture("...."), new Vector2Int(1, 0));
        FightData.Instance.Day = 7;
        using var disk = DiskPrefsStore.Install();
        // All three records must be on file before the reset, since the test tells a completed
        // write by what has gone: the fight record, the chapter 1 map and the panel flag. When
        // either key is refused, all three must still be there.
        FightData.Instance.Save();
        MapRoleData.Instance.Save();
        ChaptersMapData.Instance.Save(true);
        if (refused != null) disk.Refuse(refused);

        GameControl.Instance.ResetGameData();

        var written = refused == null;
        var role = RecordJson.FromJson<MapRoleData>(disk.Saved(MapRoleData.Key)!);
        var maps = GeneralJson.FromJson<ChaptersMapData>(disk.Saved(ChaptersMapData.Key)!);
        Assert.Equal(!written, role.HasPopGoToWarPanel);
        Assert.Equal(!written, disk.Saved(FightData.Key) != null);
        Assert.Equal(!written, maps.GetMapData(1) != null);
    }

    [Fact]
    public void A_chapter_move_ends_the_run_drops_the_old_map_and_shows_a_new_one()
    {
        Plots(FullTable());
        Build(Picture("...."), new Vector2Int(1, 0));
        // Day 7 marks the old run, so any other value afterwards shows that the run was ended.
        FightData.Instance.Day = 7;
        var old = ChaptersMapData.Instance.GetMapData(1);
        GameControl.Instance.MapToChapter(2, null, null);
        var role = MapRoleData.Instance;
        Assert.Equal((2, 2), (role.RoleChapter, role.RoleMaxChapter));
        Assert.Null(ChaptersMapData.Instance.GetMapData(1));
        Assert.NotSame(old, ChaptersMapData.Instance.GetMapData(2));
        Assert.Equal(2, Map.CurShowMapChapter);
        Assert.Equal(288, Map.Items.Count);
        Assert.NotEqual(7, FightData.Instance.Day);
        Assert.False(role.HasPopGoToWarPanel);
        Assert.True(role.FirstRandomCard);
    }

    /// <summary>
    /// From chapter 3 the next is 4: a level of 5 is already higher and stays, while 2 is raised to
    /// 4. Chapter 16 has no next one, so the call returns false and the level stays at 3.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 5)]
    [InlineData(3, 2, 4)]
    [InlineData(16, 3, 3)]
    public void Moving_on_from_a_port_raises_the_current_level_to_the_next_chapter(int chapter, int current, int after)
    {
        Plots(FullTable());
        Build(Picture("...."), new Vector2Int(1, 0));
        // This must follow Build, which sets the hero's chapter to 1.
        MapRoleData.Instance.RoleChapter = chapter;
        PlayerData.Instance.CurrentLevel = current;
        var ran = 0;
        var moved = GameControl.Instance.MapToNextChapter(null, () => ran++, () => ran++);
        Assert.Equal(chapter < 16, moved);
        Assert.Equal(after, PlayerData.Instance.CurrentLevel);
        // Both callbacks run even when there is no chapter to move to, so a caller waiting on them
        // isn't left hanging.
        Assert.Equal(2, ran);
    }

    [Fact]
    public void A_random_event_lands_on_the_kept_cell_and_the_cell_is_rebuilt_around_it()
    {
        Build(Picture("....", "...."), new Vector2Int(0, 0));
        // The item is fetched before the event so that the new event's Manager can be compared
        // with it: the elements on the cell are rebuilt, but the item that owns them stays the
        // same object.
        var item = Map.GetItem(new Vector2Int(2, 1))!;
        var ran = false;
        GameControl.Instance.TriggerRandomEvent(item.Ground, () => ran = true);
        var drawn = GameControl.Instance.LastRandomEvent;
        var ev = ChaptersMapData.Instance.GetCurMapData()!.GetGridData(new Vector2Int(2, 1))!.Event!;
        Assert.Equal((drawn.Kind, drawn.Value, drawn.P4), (ev.EType, ev.P2, ev.P4));
        Assert.IsType<MapElemEventMono>(GameControl.Instance.triggerRandomEventMono);
        Assert.Same(item, ((MapElemEventMono)GameControl.Instance.triggerRandomEventMono!).Manager);
        // Cell looks the ground up again after the rebuild. It must be impassable now, as routes
        // may end on an event but not cross it.
        Assert.False(Cell(2, 1).canPass());
        Assert.True(ran);   // the bubble closes at once until the tutorial's bubble takes over
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_drag_moves_the_camera_along_the_map_unless_the_map_is_banned(bool banOperating, bool banSliding)
    {
        // Forty rows with the hero halfway leave the camera room to travel, so the depth limits
        // don't swallow the drag.
        Build(Picture(Enumerable.Range(0, 40).Select(_ => "......").ToArray()), new Vector2Int(0, 20));
        var input = Vendrix.Engine.Input.ScriptedInput.Install();
        var t = Map.Camera!.transform;
        GameControl.Instance.BanMapOperating = banOperating;
        GameControl.Instance.BanMapSliding = banSliding;
        var z = t.localPosition.z;
        input.MoveMouse(270, 600).PressButton();
        Engine.Step();
        // Ten moves of 20 pixels, one per engine step, take the pointer from 600 down to 400.
        // Moving a little each frame makes this a drag and not a single jump.
        for (var y = 580; y >= 400; y -= 20)
        {
            input.MoveMouse(270, y);
            Engine.Step();
        }
        input.ReleaseButton();
        Engine.StepSeconds(0.5f);
        // With either ban set z must be exactly unchanged, even after the half second that follows
        // the release.
        if (banOperating || banSliding) Assert.Equal(z, t.localPosition.z);
        else Assert.True(t.localPosition.z > z + 10f);   // the pointer went down the screen: the view goes up the map
    }
}
