using Vendrix.Data.DevSwitches;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;

namespace Vendrix.Map;

/// <summary>The ground of a cell: revealed or not, its kind, the home flag and the decoration variant.</summary>
public class MapElemBaseData : MapElemData
{
    public bool Active;
    public MapElemBaseType BType;
    public bool Home;

    /// <summary>Decoration variant; 0 shows no decoration model.</summary>
    public int LandDFlag;

    public override void Init(Vector2Int index)
    {
        Index = index;
        Type = MapElemType.MapElemBaseData;
        BType = MapElemBaseType.Land;
        Home = false;
        Active = GameConfig.Instance.所在地图全亮;
    }

    public override void SetParam1(int p)
    {
        P1 = p;
        Active = GameConfig.Instance.所在地图全亮 || p == 1;
    }

    public override void SetParam2(int p)
    {
        P2 = p;
        BType = (MapElemBaseType)p;
    }

    public override void SetParam3(int p)
    {
        P3 = p;
        Home = p == 1;
    }

    public override void SetParam4(int p)
    {
        P4 = p;
        DFlag = p;
    }

    /// <summary>Land draws its tile, then a coin for a decoration and its variant; other grounds keep theirs.</summary>
    public override void UnitSetting()
    {
        if (BType != MapElemBaseType.Land) return;
        DFlag = EngineRandom.Range(1, 4);
        LandDFlag = 0;
        if (EngineRandom.Range(1, 3) == 1) LandDFlag = DFlag is 1 or 2 ? EngineRandom.Range(1, 13) : EngineRandom.Range(1, 4);
    }
}
