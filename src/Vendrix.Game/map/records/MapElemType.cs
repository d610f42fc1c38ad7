namespace Vendrix.Map;

/// <summary>The kinds of element a map cell holds; each member that has a record is named after its class.</summary>
public enum MapElemType
{
    MapElemNone = 0,
    MapElemBaseData = 1,
    MapElemEventData = 2,
    MapElemDecorateData = 3,
    MapElemObstacleData = 4,
    MapElemBuildData = 5,
    MapElemPointData = 6,
}
