using Vendrix.Engine.Mathematics;

namespace Vendrix.Map;

/// <summary>An obstacle on a cell: a mountain.</summary>
public class MapElemObstacleData : MapElemData
{
    public override void Init(Vector2Int index)
    {
        Index = index;
        Type = MapElemType.MapElemObstacleData;
    }
}
