using Vendrix.Battle;

namespace Vendrix.Map;

/// <summary>The map-point service: its frame step, and the visit of a map point the hero walked to.</summary>
public class MapControl
{
    static MapControl? instance;

    public static MapControl Instance => instance ??= new MapControl();

    public void Update()
    {
    }

    /// <summary>
    /// The hero arrived on a map point. The point's outcomes come with the map points; until then the visit only
    /// completes: the map unlocks, the point goes, the hero is saved and the cell revealed.
    /// </summary>
    public void OnClickPointMono(MapElemPointMono point)
    {
        var cell = point.Manager;
        var hub = GameControl.Instance;
        hub.BanMapOperating = false;
        if (!cell) return;
        var index = cell!.GetIndex();
        cell.RemoveData(MapElemType.MapElemPointData);
        MapRoleData.Instance.Save();
        var map = MapManager.Instance;
        if (map) map!.UnlockMapElm(index);
    }

    internal static void ResetForTests() => instance = null;
}
