using Vendrix.Data.Tables;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Map;

/// <summary>The saved maps of the chapters in play, at most one per chapter.</summary>
public class ChaptersMapData : BasePrefData<ChaptersMapData>
{
    public List<MapData> AllMapDatas = new();

    /// <summary>The first stored map of that chapter, or none.</summary>
    public MapData? GetMapData(int chapter)
    {
        if (AllMapDatas == null) return null;
        foreach (var map in AllMapDatas)
        {
            if (map.ChapterId == chapter) return map;
        }
        return null;
    }

    /// <summary>The map of the hero's current chapter, or none.</summary>
    public MapData? GetCurMapData() => GetMapData(MapRoleData.Instance.RoleChapter);

    /// <summary>Replaces every stored map of the chapter with <paramref name="map"/> (or appends it), then saves.</summary>
    public void AddMapDataAndSave(MapData map)
    {
        AllMapDatas ??= new List<MapData>();
        var replaced = false;
        for (var i = 0; i < AllMapDatas.Count; i++)
        {
            if (AllMapDatas[i].ChapterId != map.ChapterId) continue;
            if (!replaced)
            {
                AllMapDatas[i] = map;
                replaced = true;
            }
            else
            {
                AllMapDatas.RemoveAt(i--);
            }
        }
        if (!replaced) AllMapDatas.Add(map);
        Save(false);
    }

    MapData GetOrAddMap(int chapter)
    {
        AllMapDatas ??= new List<MapData>();
        var map = GetMapData(chapter);
        if (map != null) return map;
        map = new MapData { ChapterId = chapter };
        AllMapDatas.Add(map);
        return map;
    }

    public MapElemData? AddData(int chapter, MapElemType type, Vector2Int index, int p1, int p2, int p3, int p4) =>
        GetOrAddMap(chapter).AddData(type, index, p1, p2, p3, p4);

    public MapElemData? GetMapElemData(int chapter, MapElemType type, Vector2Int index) =>
        GetOrAddMap(chapter).GetData(type, index);

    /// <summary>-1 removes every map; another chapter removes its map. Saves in every case.</summary>
    public void ClearMapDataAndSave(int chapter)
    {
        AllMapDatas ??= new List<MapData>();
        if (chapter == -1) AllMapDatas.Clear();
        else AllMapDatas.RemoveAll(m => m.ChapterId == chapter);
        Save(false);
    }

    /// <summary>Does nothing; reading the shared instance makes the record load.</summary>
    public void None()
    {
    }

    protected override void OnLoad()
    {
        AllMapDatas ??= new List<MapData>();
        var monsters = RefMonsterList.Instance;
        Func<int, bool> exists = monsters.refList.Count > 0 ? id => monsters.Get(id) != null : _ => true;
        foreach (var map in AllMapDatas)
        {
            map.Grids ??= new List<MapGridData>();
            foreach (var grid in map.Grids) grid.Normalize(exists);
        }
    }
}
