using Vendrix.Engine.Mathematics;

namespace Vendrix.Map;

/// <summary>A map point; its first parameter is the large map point row.</summary>
public class MapElemPointData : MapElemData
{
    public override void Init(Vector2Int index)
    {
        Index = index;
        Type = MapElemType.MapElemPointData;
    }
}
