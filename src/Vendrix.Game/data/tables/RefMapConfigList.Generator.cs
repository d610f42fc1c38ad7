using Vendrix.Data.DevSwitches;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Map;

namespace Vendrix.Data.Tables;

/// <summary>
/// The chapter map generator: eight plot slots of drawn, randomly mirrored groups, then a cell-by-cell variation
/// (land tiles, desert, swamp, decoration) with only the home cell revealed. Every draw is from the shared
/// generator and the draws come in a fixed order, so a seed fixes the map.
/// </summary>
public partial class RefMapConfigList
{
    /// <summary>A new map of the chapter; stores nothing.</summary>
    public MapData CreateMapData(int chapterId)
    {
        var map = new MapData { ChapterId = chapterId };
        foreach (var row in RandomMapConfigDatas())
        {
            var index = new Vector2Int(row.IndexX, row.IndexY);
            if (row.IsRoleInitPos == 1) map.InitPos = index;
            int p1 = 0, p2 = 0, p3 = 0, p4 = 0;
            SetParam(row, MapElemType.MapElemBaseData, ref p1, ref p2, ref p3, ref p4);
            var ground = (MapElemBaseData)map.AddData(MapElemType.MapElemBaseData, index, p1, p2, p3, p4)!;
            map.SetMapGridDataId(index, row.Id);
            if (row.ObstacleParams.Length > 0)
            {
                SetParam(row, MapElemType.MapElemObstacleData, ref p1, ref p2, ref p3, ref p4);
                map.AddData(MapElemType.MapElemObstacleData, index, p1, p2, p3, p4);
            }
            if (row.EventParams.Length > 0)
            {
                SetParam(row, MapElemType.MapElemEventData, ref p1, ref p2, ref p3, ref p4);
                map.AddData(MapElemType.MapElemEventData, index, p1, p2, p3, p4);
            }
            if (row.PointParams.Length > 0)
            {
                SetParam(row, MapElemType.MapElemPointData, ref p1, ref p2, ref p3, ref p4);
                map.AddData(MapElemType.MapElemPointData, index, p1, p2, p3, p4);
            }
            RandomDesert(ground, map);
            RandomSwamp(ground, map);
            RandomGreenDecorate(ground, map);
            SetMapElemActive(ground, map);
        }
        return map;
    }

    /// <summary>The rows of the chosen groups, each group laid out into its slot.</summary>
    public List<MapConfigData> RandomMapConfigDatas()
    {
        // Groups by level, in the order of their first row; rows keep table order.
        var levels = new Dictionary<int, List<List<MapConfigData>>>();
        var byKey = new Dictionary<(int, int), List<MapConfigData>>();
        foreach (var row in refList)
        {
            if (!byKey.TryGetValue((row.MapLevel, row.PlotIndex), out var group))
            {
                byKey[(row.MapLevel, row.PlotIndex)] = group = new List<MapConfigData>();
                if (!levels.TryGetValue(row.MapLevel, out var groups)) levels[row.MapLevel] = groups = new List<List<MapConfigData>>();
                groups.Add(group);
            }
            group.Add(row);
        }
        var used = new HashSet<List<MapConfigData>>();
        var result = new List<MapConfigData>();
        for (var slot = 0; slot < plotMapLevelLst.Count; slot++)
        {
            var level = plotMapLevelLst[slot];
            if (!levels.TryGetValue(level, out var groups)) continue;
            var left = new List<List<MapConfigData>>();
            foreach (var g in groups)
            {
                if (!used.Contains(g)) left.Add(g);
            }
            if (left.Count == 0) continue;
            var chosen = left[EngineRandom.Range(0, left.Count)];
            used.Add(chosen);
            result.AddRange(RandomMapConfigDatasByMapLevel(chosen, slot, level));
        }
        return result;
    }

    /// <summary>Lays a group into its slot, mirrored on a coin; the level is not used.</summary>
    public List<MapConfigData> RandomMapConfigDatasByMapLevel(List<MapConfigData> rows, int slot, int mapLevel)
    {
        var mirrored = EngineRandom.Range(1, 3) == 1;
        for (var i = 0; i < rows.Count; i++)
        {
            var col = i % minPlot;
            rows[i].IndexY = i / minPlot + minPlot * slot;
            rows[i].IndexX = mirrored ? minPlot - 1 - col : col;
        }
        return rows;
    }

    /// <summary>The rows of a level moved into a slot's rows.</summary>
    public List<MapConfigData> GetMapConfigDatasByMapLevel(int slot, int mapLevel)
    {
        var list = new List<MapConfigData>();
        foreach (var row in refList)
        {
            if (row.MapLevel != mapLevel) continue;
            row.IndexY = row.IndexY % minPlot + slot * minPlot;
            list.Add(row);
        }
        return list;
    }

    /// <summary>
    /// Parses the row's text of that kind into the values, up to four '|' parts (a part that is no integer is 0);
    /// values without a part keep what the row's earlier texts left. A point's text is a drawn large point id.
    /// </summary>
    public void SetParam(MapConfigData row, MapElemType kind, ref int p1, ref int p2, ref int p3, ref int p4)
    {
        var text = kind switch
        {
            MapElemType.MapElemBaseData => row.BaseParams,
            MapElemType.MapElemObstacleData => row.ObstacleParams,
            MapElemType.MapElemEventData => row.EventParams,
            MapElemType.MapElemPointData => RandomLargePointId().ToString(),
            _ => "",
        };
        if (text.Length == 0) return;
        var parts = text.Split('|');
        for (var i = 0; i < parts.Length && i < 4; i++)
        {
            var v = int.TryParse(parts[i], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;
            switch (i)
            {
                case 0: p1 = v; break;
                case 1: p2 = v; break;
                case 2: p3 = v; break;
                default: p4 = v; break;
            }
        }
    }

    static int RandomLargePointId()
    {
        var open = new List<MapLargePointConfigData>();
        foreach (var row in RefMapLargePointConfigList.Instance.refList)
        {
            if (row.Ban == 0) open.Add(row);
        }
        return open.Count == 0 ? 0 : open[EngineRandom.Range(0, open.Count)].Id;
    }

    /// <summary>One in ten turns open ground (not home, sea or under a mountain) into decorated desert.</summary>
    public void RandomDesert(MapElemBaseData ground, MapData map)
    {
        if (ground.Home || ground.BType == MapElemBaseType.Sea || HasObstacle(ground, map)) return;
        if (EngineRandom.Range(1, 11) != 1) return;
        ground.BType = MapElemBaseType.Desert;
        ground.DFlag = EngineRandom.Range(1, 3);
        ground.LandDFlag = EngineRandom.Range(1, 12);
        map.AddData(MapElemType.MapElemDecorateData, ground.Index, 0, 0, 0, 0);
    }

    /// <summary>One in seven turns remaining open land into decorated swamp.</summary>
    public void RandomSwamp(MapElemBaseData ground, MapData map)
    {
        if (ground.Home || ground.BType is MapElemBaseType.Desert or MapElemBaseType.Sea or MapElemBaseType.Port
            || HasObstacle(ground, map)) return;
        if (EngineRandom.Range(1, 8) != 1) return;
        ground.BType = MapElemBaseType.Swamp;
        ground.DFlag = 1;
        ground.LandDFlag = EngineRandom.Range(3, 12);
        map.AddData(MapElemType.MapElemDecorateData, ground.Index, 0, 0, 0, 0);
    }

    /// <summary>Land other than home gets a decoration record; its variant decides whether a model shows.</summary>
    public void RandomGreenDecorate(MapElemBaseData ground, MapData map)
    {
        if (ground.Home || ground.BType != MapElemBaseType.Land) return;
        map.AddData(MapElemType.MapElemDecorateData, ground.Index, 0, 0, 0, 0);
    }

    /// <summary>Only the home cell starts revealed (every cell with the whole-map switch on).</summary>
    public void SetMapElemActive(MapElemBaseData ground, MapData map) =>
        ground.Active = ground.Home || GameConfig.Instance.所在地图全亮;

    static bool HasObstacle(MapElemBaseData ground, MapData map) =>
        map.GetData(MapElemType.MapElemObstacleData, ground.Index) != null;
}
