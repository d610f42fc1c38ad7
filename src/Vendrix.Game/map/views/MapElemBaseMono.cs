using Vendrix.Data.DevSwitches;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;
using Vendrix.UI.Dialogs;
using Vendrix.UI.Guide;

namespace Vendrix.Map;

/// <summary>The ground view: the tile model, the cell's pointer relay, and whether a walk may cross the cell.</summary>
public class MapElemBaseMono : MapElemMono
{
    protected MapElemBaseData? baseData;
    protected TriggerMono? triggerMono;
    bool passFlag = true;

    public MapElemBaseData? BaseData => baseData;

    public Vector2Int Index => data != null ? data.Index : default;

    public override void SetData(MapElemData record, MapItem? cell)
    {
        base.SetData(record, cell);
        baseData = record as MapElemBaseData;
    }

    public override void Show()
    {
        CreateModel();
        ModelOperate();
        UpdateCollider();
    }

    void UpdateCollider()
    {
        if (triggerMono && triggerMono!.gameObject.activeInHierarchy) return;
        triggerMono = GetComponentInChildren<TriggerMono>();
        if (!triggerMono) return;
        triggerMono!.OnMouseDownCallback = OnMouseDown;
        triggerMono.OnMouseUpCallback = OnMouseUp;
        triggerMono.OnMouseExitCallback = OnMouseExit;
        triggerMono.OnMouseDragCallback = OnMouseDrag;
    }

    public override void ModelOperate() => UpdateCanPassFlag();

    /// <summary>Passable: revealed ground that is not sea, with no event, obstacle or map point.</summary>
    public void UpdateCanPassFlag() => setCanPass(MapUtil.Passable(baseData, manager ? manager!.MapGridData : null));

    public void setCanPass(bool value) => passFlag = value || GameConfig.Instance.地图随意行走;

    public bool canPass() => passFlag;

    public float computeGValue(MapElemBaseMono other) => MapUtil.MapElemLength;

    public float computeHValue(MapElemBaseMono other) => Vector3.Distance(RestPosition, other.RestPosition);

    /// <summary>
    /// Where the cell stands once in place. Routes, walks and markers use it rather than the live position, which
    /// the drop-in lifts for a while: otherwise how far the drop had got on a slow machine would bend the route.
    /// </summary>
    public Vector3 RestPosition
    {
        get
        {
            var local = MapUtil.GetPosByIndex(Index);
            var root = manager ? manager!.transform.parent : null;
            return root ? root!.TransformPoint(local) : local;
        }
    }

    public override void OnClick()
    {
        if (manager) manager!.OnClick(this);
    }

    /// <summary>Walks to a plain cell: refused on fog (with a hint), sea and mountains.</summary>
    public override void ExcuteByMouseDown()
    {
        if (baseData == null || !manager) return;
        var grid = manager!.MapGridData;
        if (!baseData.Active)
        {
            Log.Warning(Index + "位置还没解锁，无法移动到该位置");
            WndHint.Instance.Show(700130);
            return;
        }
        if (baseData.BType == MapElemBaseType.Sea)
        {
            Log.Warning(Index + "无法走到海里");
            return;
        }
        if (grid != null && grid.HasObstacle)
        {
            Log.Warning("无法走到山里");
            return;
        }
        var map = MapManager.Instance;
        if (!map) return;
        map!.MapRoleCtrl.GoTo(Index, () =>
        {
            var role = map.MapRoleCtrl.Role;
            if (role) role!.Refresh();
            GuideManager.Instance.TriggerLargeGuide(302);
        }, false, true);
    }

    /// <summary>The tile for the ground's kind and reveal; none under a mountain (the mountain shows instead).</summary>
    public override string GetModelPath()
    {
        if (baseData == null) return "";
        var grid = manager ? manager!.MapGridData : null;
        return MapUtil.GroundModelPath(baseData, grid != null && grid.HasObstacle, MapManager.Instance ? MapManager.Instance!.LevelConfigData : null);
    }
}
