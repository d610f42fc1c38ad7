using Vendrix.Engine.Core;

namespace Vendrix.Map;

/// <summary>Makes an element record from the name of its kind; a kind that names no record class makes none.</summary>
public static class MapElemRegistry
{
    static readonly Dictionary<string, Func<MapElemData>> Makers = new()
    {
        [nameof(MapElemBaseData)] = static () => new MapElemBaseData(),
        [nameof(MapElemEventData)] = static () => new MapElemEventData(),
        [nameof(MapElemDecorateData)] = static () => new MapElemDecorateData(),
        [nameof(MapElemObstacleData)] = static () => new MapElemObstacleData(),
        [nameof(MapElemPointData)] = static () => new MapElemPointData(),
    };

    /// <summary>A fresh record of that kind, or null (logged) when the kind has no record class.</summary>
    public static MapElemData? Create(MapElemType type)
    {
        var name = Enum.IsDefined(type) ? type.ToString() : ((int)type).ToString();
        if (Makers.TryGetValue(name, out var make)) return make();
        Log.Error("map element kind " + name + " names no record class; skipped");
        return null;
    }
}
