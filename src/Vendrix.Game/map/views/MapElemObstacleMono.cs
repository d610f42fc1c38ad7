namespace Vendrix.Map;

/// <summary>The obstacle view: a mountain on land, nothing elsewhere.</summary>
public class MapElemObstacleMono : MapElemMono
{
    public override string GetModelPath()
    {
        var ground = Ground;
        return ground != null && ground.BType == MapElemBaseType.Land ? "MapElem/Map_Mountain" : "";
    }
}
