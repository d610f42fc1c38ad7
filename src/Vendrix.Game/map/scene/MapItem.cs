/*
 * SetData binds the object to a cell record and builds one view for each present element, so the
 * record is the source and the views follow it. RemoveData changes both sides and then has the
 * manager rebuild its routes. Clicks on the cell come in through OnClick, which picks the one view
 * that acts.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Map;

/// <summary>One cell object of the map: its element views over the shared cell record.</summary>
public class MapItem : Behaviour
{
    readonly List<MapElemMono> mapElems = new();
    MapGridData? mapGridData;
    MapManager? manager;

    public IReadOnlyList<MapElemMono> MapElems => mapElems;
    public MapGridData? MapGridData => mapGridData;
    public MapManager? Manager => manager;

    public void SetData(MapManager? map, MapGridData cell, bool refreshRoutes)
    {
        // A null map keeps the manager from an earlier call.
        if (map) manager = map;
        mapGridData = cell;
        gameObject.SetActive(true);
        transform.localPosition = MapUtil.GetPosByIndex(cell.Index);
        foreach (var view in mapElems)
        {
            if (view) DestroyImmediate(view.gameObject);
        }
        mapElems.Clear();
        foreach (var record in cell.GetDatas())
        {
            var view = MapUtil.CreateMapElemMono(record, this);
            if (view) mapElems.Add(view!);
        }
        // The route search indexes the ground views once, so a caller passing false must see that
        // the routes are rebuilt after the views here were replaced.
        if (refreshRoutes && manager) manager!.InitMapRouteCtrl();
        gameObject.name = cell.Index.x + "_" + cell.Index.y + "_" + cell.Id;
    }

    /// <summary>Clears the kind from the cell; a shown view goes, the ground opens, routes rebuild, a save is asked.</summary>
    public void RemoveData(MapElemType kind)
    {
        if (mapGridData == null) return;
        mapGridData.RemoveData(kind);
        var view = GetItem(kind);
        // The record is already cleared here; without a view of that kind, no route rebuild or
        // save follows.
        if (!view) return;
        Destroy(view!.gameObject);
        mapElems.Remove(view);
        // When the ground itself was removed, its view has just left the list, so there is nothing
        // to open.
        var ground = GetItem(MapElemType.MapElemBaseData) as MapElemBaseMono;
        if (ground) ground!.setCanPass(true);
        if (manager) manager!.InitMapRouteCtrl();
        GameControl.Instance.SaveChaptersMapData();
    }

    public MapElemMono? GetItem(MapElemType kind)
    {
        foreach (var view in mapElems)
        {
            // The first test passes over views that were destroyed but are still listed.
            if (view && view.Data != null && view.Data.Type == kind) return view;
        }
        return null;
    }

    public MapElemBaseMono? Ground => GetItem(MapElemType.MapElemBaseData) as MapElemBaseMono;

    public Vector2Int GetIndex() => mapGridData != null ? mapGridData.Index : default;

    public void Refresh()
    {
        foreach (var view in mapElems)
        {
            if (view) view.Show();
        }
    }

    public void HandleFogDisplay()
    {
        foreach (var view in mapElems)
        {
            if (view) view.HandleFogDisplay();
        }
    }

    /// <summary>With a guided cell only that one answers; an event or point acts before the ground.</summary>
    public void OnClick(MapElemMono view)
    {
        var guide = GameControl.Instance.GuideMapGrid;
        // A guide of (-1, -1) means no cell is guided; a guide of (2, 3) silences every cell but
        // that one.
        if (guide != new Vector2Int(-1, -1) && guide != GetIndex()) return;
        MapElemMono? target = null;
        foreach (var v in mapElems)
        {
            if (!v || v.Data == null) continue;
            // The first match in list order wins, and GetDatas lists an event before a point, so
            // an event acts when a cell has both.
            if (v.Data.Type is MapElemType.MapElemEventData or MapElemType.MapElemPointData)
            {
                target = v;
                break;
            }
        }
        if (!target) target = Ground;
        if (target) target!.ExcuteByMouseDown();
    }
}
