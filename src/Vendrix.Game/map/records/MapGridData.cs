using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Map;

/// <summary>One hex cell of a chapter map: the row that laid it, its elements and, for a fight, its enemy team.</summary>
public class MapGridData
{
    public int Id;
    public Vector2Int Index;
    public MapElemBaseData? Base;
    public MapElemEventData? Event;
    public MapElemDecorateData? Decorate;
    public MapElemObstacleData? Obstacle;
    public MapElemPointData? Point;

    /// <summary>The enemy team of a monster or boss event; absent elsewhere.</summary>
    public BattleMonsterDatas? Monster;

    /// <summary>Stores the record in the member of its kind; a monster or boss event draws its team.</summary>
    public void SetData(MapElemData data)
    {
        switch (data)
        {
            case MapElemBaseData b: Base = b; break;
            case MapElemEventData e:
                Event = e;
                if (e.P1 is 0 or 1)
                {
                    Monster = MapUtil.CreateBattleMonsterDatas(e.Index, e.P2, e.P3, 0, false);
                    if (Monster.Datas.Count == 0) Log.Warning("战斗数据创建出错 " + e.P2 + " " + e.P3);
                }
                break;
            case MapElemDecorateData d: Decorate = d; break;
            case MapElemObstacleData o: Obstacle = o; break;
            case MapElemPointData p: Point = p; break;
        }
    }

    /// <summary>The first present record of that kind, looking at ground, event, decoration, obstacle, point.</summary>
    public MapElemData? GetData(MapElemType type)
    {
        if (Present(Base, type)) return Base;
        if (Present(Event, type)) return Event;
        if (Present(Decorate, type)) return Decorate;
        if (Present(Obstacle, type)) return Obstacle;
        if (Present(Point, type)) return Point;
        return null;
    }

    /// <summary>The present records, ground first.</summary>
    public List<MapElemData> GetDatas()
    {
        var list = new List<MapElemData>(5);
        if (Base != null && Base.Type != 0) list.Add(Base);
        if (Event != null && Event.Type != 0) list.Add(Event);
        if (Decorate != null && Decorate.Type != 0) list.Add(Decorate);
        if (Obstacle != null && Obstacle.Type != 0) list.Add(Obstacle);
        if (Point != null && Point.Type != 0) list.Add(Point);
        return list;
    }

    public void RemoveData(MapElemType type)
    {
        switch (type)
        {
            case MapElemType.MapElemBaseData: Base = null; break;
            case MapElemType.MapElemEventData: Event = null; Monster = null; break;
            case MapElemType.MapElemDecorateData: Decorate = null; break;
            case MapElemType.MapElemObstacleData: Obstacle = null; break;
            case MapElemType.MapElemPointData: Point = null; break;
        }
    }

    public void SetId(int id) => Id = id;

    public bool HasEvent => Event != null && Event.Type != 0;

    public bool HasObstacle => Obstacle != null && Obstacle.Type != 0;

    public bool HasPoint => Point != null && Point.Type != 0;

    /// <summary>
    /// Brings a read cell to what the code expects: zeroed or mismatched element objects are no element, a team
    /// off a fight cell is dropped, and team entries whose monster has no row are skipped with a log.
    /// </summary>
    internal void Normalize(Func<int, bool> monsterExists)
    {
        if (Base != null && Base.Type != MapElemType.MapElemBaseData) Base = Drop(Base, MapElemType.MapElemBaseData);
        if (Event != null && Event.Type != MapElemType.MapElemEventData) Event = Drop(Event, MapElemType.MapElemEventData);
        if (Decorate != null && Decorate.Type != MapElemType.MapElemDecorateData) Decorate = Drop(Decorate, MapElemType.MapElemDecorateData);
        if (Obstacle != null && Obstacle.Type != MapElemType.MapElemObstacleData) Obstacle = Drop(Obstacle, MapElemType.MapElemObstacleData);
        if (Point != null && Point.Type != MapElemType.MapElemPointData) Point = Drop(Point, MapElemType.MapElemPointData);
        if (Monster == null) return;
        var fight = Event != null && Event.P1 is 0 or 1;
        if (!fight)
        {
            if (Monster.Datas.Count > 0) Log.Warning("cell " + Index + " holds an enemy team but no fight; dropped");
            Monster = null;
            return;
        }
        for (var i = Monster.Datas.Count - 1; i >= 0; i--)
        {
            var id = Monster.Datas[i].Id;
            if (monsterExists(id)) continue;
            Log.Error("cell " + Index + ": enemy " + id + " names no monster row; skipped");
            Monster.Datas.RemoveAt(i);
        }
    }

    T? Drop<T>(T elem, MapElemType expected) where T : MapElemData
    {
        if (elem.Type != 0) Log.Error("cell " + Index + ": element of kind " + (int)elem.Type + " stored as " + expected + "; skipped");
        return null;
    }

    static bool Present(MapElemData? e, MapElemType type) => e != null && e.Type != 0 && e.Type == type;
}
