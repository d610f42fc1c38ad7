using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Map;

namespace Vendrix.Game.Tests.Map;

/// <summary>
/// A map scene made in place from a picture of rows, row 0 first, one character per column:
/// '.' revealed land, '#' hidden land, '~' hidden sea, '=' revealed sea, '^' mountain on land, 'E' revealed gold event, 'B' revealed boss,
/// 'P' revealed map point, 'Q' hidden map point, ' ' no cell.
/// </summary>
public abstract class MapSceneFixture : MapFixture
{
    protected readonly MapManager Map;
    protected readonly RoleWalkLineMono Line;

    protected MapSceneFixture()
    {
        var cam = new GameObject("Main Camera");
        cam.tag = "MainCamera";
        var camera = cam.AddComponent<Camera>();
        camera.orthographic = true;
        cam.transform.localPosition = new Vector3(0f, 40f, 0f);
        var go = new GameObject("MapManager");
        var root = new GameObject("MapRoot");
        var line = new GameObject("RoleWalkLine");
        Line = line.AddComponent<RoleWalkLineMono>();
        Map = go.AddComponent<MapManager>();
        Map.MapRoot = root.transform;
        Map.RoleWalkLineMono = Line;
        Map.Camera = camera;
    }

    protected internal static MapData Picture(params string[] rows)
    {
        var map = new MapData { ChapterId = 1 };
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
            {
                var c = rows[y][x];
                if (c == ' ') continue;
                var at = new Vector2Int(x, y);
                var revealed = c is '.' or 'E' or 'B' or 'P' or '^' or '=' ? 1 : 0;
                var kind = c is '~' or '=' ? 2 : 0;
                var ground = (MapElemBaseData)map.AddData(MapElemType.MapElemBaseData, at, revealed, kind, 0, 1)!;
                ground.LandDFlag = 0;
                if (c == '^') map.AddData(MapElemType.MapElemObstacleData, at, 1, 0, 0, 0);
                if (c == 'E') map.AddData(MapElemType.MapElemEventData, at, 8, 0, 0, 0);
                if (c == 'B') map.AddData(MapElemType.MapElemEventData, at, 1, 0, 1, 0);
                if (c is 'P' or 'Q') map.AddData(MapElemType.MapElemPointData, at, 502, 0, 0, 0);
            }
        }
        return map;
    }

    /// <summary>Stores the map as chapter 1, puts the hero on <paramref name="hero"/> and builds the scene.</summary>
    protected void Build(MapData map, Vector2Int hero, int energy = 99)
    {
        MapRoleData.Instance.RoleChapter = 1;
        MapRoleData.Instance.RolePos = hero;
        MapRoleData.Instance.HasPopGoToWarPanel = true;
        PlayerData.Instance.Energy = energy;
        ChaptersMapData.Instance.AllMapDatas.Clear();
        ChaptersMapData.Instance.AllMapDatas.Add(map);
        Map.CreateMap(1);
    }

    protected MapElemBaseMono Cell(int x, int y) => Map.GetItem(new Vector2Int(x, y))!.Ground!;

    protected static string Route(List<MapElemBaseMono> route) => string.Join(" ", route.Select(c => c.Index.x + "," + c.Index.y));

    protected BaseMapRole Hero => Map.MapRoleCtrl.Role!;
}
