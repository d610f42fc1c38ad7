using Vendrix.Data.Tables;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;

namespace Vendrix.Map;

/// <summary>An event on a cell; a monster or boss event's third parameter is its count of monster candidates.</summary>
public class MapElemEventData : MapElemData
{
    public MapElemEventType EType;

    public override void Init(Vector2Int index)
    {
        Index = index;
        Type = MapElemType.MapElemEventData;
    }

    public override void SetParam1(int p)
    {
        P1 = p;
        EType = (MapElemEventType)p;
    }

    /// <summary>An equipment event's fetter: -1 draws one, and the model variant is the fetter id.</summary>
    public override void SetParam2(int p)
    {
        P2 = p;
        if (P1 != (int)MapElemEventType.MapElemEventEquip) return;
        var id = p;
        if (id == -1)
        {
            var rows = RefFettersConfigList.Instance.refList;
            if (rows.Count > 0) id = rows[EngineRandom.Range(0, rows.Count)].ID;
        }
        DFlag = id;
    }
}
