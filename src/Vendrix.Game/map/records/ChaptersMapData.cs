namespace Vendrix.Map;

/// <summary>The saved maps of the chapters in play, at most one per chapter.</summary>
public class ChaptersMapData : BasePrefData<ChaptersMapData>
{
    public List<MapData> AllMapDatas = new();

    /// <summary>The first stored map of that chapter, or none.</summary>
    public MapData? GetMapData(int chapter)
    {
        foreach (var map in AllMapDatas)
        {
            if (map.ChapterId == chapter) return map;
        }
        return null;
    }

    /// <summary>The map of the hero's current chapter, or none.</summary>
    public MapData? GetCurMapData() => GetMapData(MapRoleData.Instance.RoleChapter);
}
