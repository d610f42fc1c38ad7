/*
 * Checks which models the map's cells ask for and how cells and points react to the mouse. The two
 * path theories call MapUtil directly on bare cell records. The other tests lay out a small map
 * with Build and Picture, take a cell or point from it and call its handlers by hand. The outcome
 * is read from Line, which plays the route preview, and from Hero, which walks from the position
 * given to Build.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Map;

namespace Vendrix.Game.Tests.Map;

public sealed class MapViewTests : MapSceneFixture
{
    /// <summary>
    /// Makes a cell record without a map, so a path can be tested on chosen flags alone; land stays
    /// 0 where a case concerns the ground.
    /// </summary>
    static MapElemBaseData Ground(MapElemBaseType kind, bool active, int dflag, int land = 0) =>
        new() { Type = MapElemType.MapElemBaseData, BType = kind, Active = active, DFlag = dflag, LandDFlag = land };

    /// <summary>
    /// Revealed land takes its name from MapGrid and a two-digit DFlag, so "Grass_A" with 2 gives
    /// Grass_A_02. The hidden desert falls back to the fog model, while sea keeps its numbered
    /// model both when hidden and under an obstacle.
    /// </summary>
    public static TheoryData<MapElemBaseType, bool, bool, int, string> GroundPaths => new()
    {
        { MapElemBaseType.Land, true, false, 2, "MapElem/Grass_A_02" },
        { MapElemBaseType.Desert, true, false, 1, "MapElem/Map_Desert_01" },
        { MapElemBaseType.Swamp, true, false, 1, "MapElem/Map_Swamp_01" },
        { MapElemBaseType.Port, true, false, 1, "MapElem/Map_Port" },
        { MapElemBaseType.Sea, true, false, 3, "MapElem/Map_Sea_03" },
        { MapElemBaseType.Desert, false, false, 2, "MapElem/Map_Grass_No" },
        { MapElemBaseType.Sea, false, false, 2, "MapElem/Map_Sea_02" },
        { MapElemBaseType.Land, true, true, 1, "" },            // the mountain shows instead
        { MapElemBaseType.Desert, true, true, 1, "" },
        { MapElemBaseType.Sea, true, true, 1, "MapElem/Map_Sea_01" },
    };

    [Theory]
    [MemberData(nameof(GroundPaths))]
    public void Ground_model_paths(MapElemBaseType kind, bool active, bool obstacle, int dflag, string path)
        => Assert.Equal(path, MapUtil.GroundModelPath(Ground(kind, active, dflag), obstacle, new LevelConfigData { MapGrid = "Grass_A" }));

    /// <summary>
    /// LandDFlag 0 gives no decoration, even with an event. Otherwise DFlag 2 or 3 selects the
    /// Green or Forest set on land and LandDFlag supplies the number, so 2 and 12 give Green_12. An
    /// event replaces that number with a model of its own, and a hidden cell adds "_Gray".
    /// </summary>
    public static TheoryData<MapElemBaseType, bool, int, int, bool, string> DecoratePaths => new()
    {
        // ground, revealed, DFlag, LandDFlag, event -> path
        { MapElemBaseType.Land, true, 1, 0, false, "" },
        { MapElemBaseType.Land, true, 1, 7, true, "MapElem/Decorate_ExistEvent_02" },
        { MapElemBaseType.Land, false, 1, 7, true, "MapElem/Decorate_ExistEvent_02_Gray" },
        { MapElemBaseType.Land, true, 2, 12, false, "MapElem/Decorate_Green_12" },
        { MapElemBaseType.Land, true, 3, 3, false, "MapElem/Decorate_Forest_03" },
        { MapElemBaseType.Desert, true, 1, 0, true, "" },
        { MapElemBaseType.Swamp, true, 1, 4, true, "MapElem/Decorate_DesertSwamp_ExistEvent_01" },
        { MapElemBaseType.Desert, false, 1, 9, false, "MapElem/Decorate_DesertSwamp_09_Gray" },
    };

    [Theory]
    [MemberData(nameof(DecoratePaths))]
    public void Decoration_model_paths(MapElemBaseType kind, bool active, int dflag, int land, bool ev, string path)
        => Assert.Equal(path, MapUtil.DecorateModelPath(Ground(kind, active, dflag, land), ev));

    [Fact]
    public void A_model_is_made_again_only_when_its_path_changes()
    {
        Resources.Register("MapElem/Map_Grass_No", new GameObject("fog"));
        Resources.Register("MapElem/Map_Sea_01", new GameObject("sea"));
        Build(Picture("..", "~#"), new Vector2Int(0, 0));
        // The '#' cell starts hidden, so its first model comes from the fog path.
        var hidden = Cell(1, 1);
        var first = hidden.Model;
        Assert.NotNull(first);
        hidden.Show();
        Assert.Same(first, hidden.Model);
        // The grid name is empty on this map, so revealed land with DFlag 1 resolves to
        // "MapElem/_01". It is registered before Show has to load it.
        Resources.Register("MapElem/_01", new GameObject("land"));
        hidden.BaseData!.Active = true;
        hidden.BaseData.DFlag = 1;
        hidden.Show();
        Assert.NotSame(first, hidden.Model);
        Assert.Equal("MapElem/_01", hidden.ModelPath);
    }

    /// <summary>
    /// The limit is inclusive and holds in both directions: 10 pixels still count as a click, 11 do
    /// not.
    /// </summary>
    public static TheoryData<float, bool> Drags => new() { { 10f, true }, { 11f, false }, { -10f, true }, { -11f, false } };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_click_is_a_release_within_ten_pixels_of_the_press_and_the_last_drag(float dx, bool walks)
    {
        Build(Picture("...."), new Vector2Int(0, 0));
        var input = ScriptedInput.Install();
        var cell = Cell(2, 0);
        input.MoveMouse(200, 300);
        Engine.Step();
        cell.OnMouseDown();
        Assert.True(Line.Playing);
        input.MoveMouse(200 + dx, 300);
        Engine.Step();
        // Going past the limit stops the preview during the drag itself, and the later release
        // then starts no walk.
        cell.OnMouseDrag();
        Assert.Equal(walks, Line.Playing);
        cell.OnMouseUp();
        Assert.Equal(walks, Hero.IsRunning());
    }

    [Fact]
    public void A_release_over_the_ui_never_clicks_the_map()
    {
        Build(Picture("...."), new Vector2Int(0, 0));
        var input = ScriptedInput.Install();
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var bar = new GameObject("Bar", typeof(RectTransform), typeof(Image));
        var rt = (RectTransform)bar.transform;
        rt.SetParent(canvas.transform, false);
        // Large enough to lie under the pointer wherever the canvas places it.
        rt.sizeDelta = new Vector2(4000, 4000);
        input.MoveMouse(270, 480);
        Engine.Step();
        // Confirms the set-up first, so that a failure below points to the click handling and not
        // to a bar that misses the pointer.
        Assert.True(EventSystem.current!.IsPointerOverUI());
        var cell = Cell(1, 0);
        cell.OnMouseDown();
        cell.OnMouseUp();
        Assert.False(Hero.IsRunning());
    }

    [Fact]
    public void With_a_guided_cell_other_cells_show_no_preview_and_do_not_walk()
    {
        Build(Picture("...."), new Vector2Int(0, 0));
        ScriptedInput.Install();
        GameControl.Instance.BanGameClick(new Vector2Int(2, 0));
        // The other cell is tried first, because the guided cell sets the hero running and would
        // spoil the standing check.
        var other = Cell(1, 0);
        other.OnMouseDown();
        Assert.False(Line.Playing);
        other.OnMouseUp();
        Assert.False(Hero.IsRunning());
        var guided = Cell(2, 0);
        guided.OnMouseDown();
        Assert.True(Line.Playing);
        guided.OnMouseUp();
        Assert.True(Hero.IsRunning());
    }

    [Fact]
    public void A_hidden_point_is_not_walked_to_and_a_revealed_one_completes_on_arrival()
    {
        RefMapPointConfigList.Instance.LoadByArray(new object[] { new MapPointConfigData { Id = 1, LargeId = 502, Rate = 1, MapPointId = 1 } });
        Build(Picture("..Q", ".P."), new Vector2Int(0, 0));
        // The hidden point has no model and ignores the click. It is tested before the revealed
        // one, while the hero still stands.
        var hidden = (MapElemPointMono)Map.GetItem(new Vector2Int(2, 0))!.GetItem(MapElemType.MapElemPointData)!;
        Assert.Equal("", hidden.GetModelPath());
        hidden.ExcuteByMouseDown();
        Assert.False(Hero.IsRunning());

        var shown = (MapElemPointMono)Map.GetItem(new Vector2Int(1, 1))!.GetItem(MapElemType.MapElemPointData)!;
        Assert.Equal("MapElem/Point_B", shown.GetModelPath());
        shown.ExcuteByMouseDown();
        Assert.True(Hero.IsRunning());
        // Gives the hero time to arrive; arrival clears the point from the grid data, which leaves
        // the cell passable.
        Engine.StepSeconds(1.2f);
        Assert.Null(Map.GetItem(new Vector2Int(1, 1))!.MapGridData!.Point);
        Assert.True(Cell(1, 1).canPass());
    }

    [Fact]
    public void A_plain_cell_click_refuses_fog_sea_and_mountains()
    {
        // Each refused cell has a route to it, so only the refusal keeps the hero standing.
        Build(Picture("....=^", "..#..."), new Vector2Int(0, 0));
        // One map serves the three cells, since a refused click leaves the hero where he was.
        foreach (var (x, y) in new[] { (2, 1), (4, 0), (5, 0) })
        {
            Cell(x, y).OnClick();
            Assert.False(Hero.IsRunning());
        }
    }
}
