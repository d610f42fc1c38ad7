using Vendrix.Engine.Mathematics;

namespace Vendrix.Map;

/// <summary>A decoration on a cell; whether a model shows follows the ground's variant.</summary>
public class MapElemDecorateData : MapElemData
{
    public override void Init(Vector2Int index)
    {
        Index = index;
        Type = MapElemType.MapElemDecorateData;
    }
}
