using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Map;

/// <summary>The element views of a cell and the model paths they pick.</summary>
public static partial class MapUtil
{
    /// <summary>Makes the view of a record on the cell, at the cell's origin, and shows it; null for a kind without a view.</summary>
    public static MapElemMono? CreateMapElemMono(MapElemData record, MapItem cell)
    {
        var go = new GameObject(record.Type.ToString());
        MapElemMono view = record.Type switch
        {
            MapElemType.MapElemBaseData => go.AddComponent<MapElemBaseMono>(),
            MapElemType.MapElemEventData => go.AddComponent<MapElemEventMono>(),
            MapElemType.MapElemDecorateData => go.AddComponent<MapElemDecorateMono>(),
            MapElemType.MapElemObstacleData => go.AddComponent<MapElemObstacleMono>(),
            MapElemType.MapElemPointData => go.AddComponent<MapElemPointMono>(),
            _ => null!,
        };
        if (view == null)
        {
            EngineObject.Destroy(go);
            return null;
        }
        go.SetActive(true);
        go.transform.SetParent(cell.transform, false);
        go.transform.localPosition = Vector3.zero;
        view.SetData(record, cell);
        view.Show();
        return view;
    }

    /// <summary>The ground tile: none under a mountain (unless sea), the chapter's land set, fog grass when hidden.</summary>
    public static string GroundModelPath(MapElemBaseData ground, bool obstacle, LevelConfigData? chapter)
    {
        if (obstacle && ground.BType != MapElemBaseType.Sea) return "";
        var d = ground.DFlag.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!ground.Active) return ground.BType == MapElemBaseType.Sea ? "MapElem/Map_Sea_0" + d : "MapElem/Map_Grass_No";
        return ground.BType switch
        {
            MapElemBaseType.Land => "MapElem/" + (chapter != null ? chapter.MapGrid : "") + "_0" + d,
            MapElemBaseType.Desert => "MapElem/Map_Desert_0" + d,
            MapElemBaseType.Swamp => "MapElem/Map_Swamp_0" + d,
            MapElemBaseType.Port => "MapElem/Map_Port",
            _ => "MapElem/Map_Sea_0" + d,
        };
    }

    /// <summary>The decoration model from the ground's variant; "_Gray" while the cell is hidden.</summary>
    public static string DecorateModelPath(MapElemBaseData ground, bool hasEvent)
    {
        string path;
        if (ground.BType == MapElemBaseType.Land)
        {
            if (ground.LandDFlag == 0) path = "";
            else if (hasEvent) path = "MapElem/Decorate_ExistEvent_" + Two(ground.LandDFlag % 2 + 1);
            else path = (ground.DFlag == 3 ? "MapElem/Decorate_Forest_" : "MapElem/Decorate_Green_") + Two(ground.LandDFlag);
        }
        else if (hasEvent)
        {
            path = ground.LandDFlag == 0 ? "" : "MapElem/Decorate_DesertSwamp_ExistEvent_" + Two(ground.LandDFlag % 2 + 1);
        }
        else
        {
            path = "MapElem/Decorate_DesertSwamp_" + Two(ground.LandDFlag);
        }
        return path.Length > 0 && !ground.Active ? path + GrayStr : path;
    }

    static string Two(int n) => n.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
}
