using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.UI.Dialogs;

namespace Vendrix.Map;

/// <summary>
/// The view of a cell event: the kind's script (made by the kind's name) gives the model and what arrival does;
/// under fog only a boss and a port show, chests, gold and diamonds show grey, the rest nothing.
/// </summary>
public class MapElemEventMono : MapElemMono
{
    public const int UnexploredHint = 700130;

    MapElemEventData? eventData;
    MapElemEventBase? eventScript;

    public MapElemEventData? EventData => eventData;
    public MapElemEventBase? EventScript => eventScript;

    /// <summary>Whether the cell's ground is revealed.</summary>
    public bool Revealed
    {
        get
        {
            var ground = Ground;
            return ground != null && ground.Active;
        }
    }

    public override void SetData(MapElemData record, MapItem? cell)
    {
        base.SetData(record, cell);
        eventData = record as MapElemEventData;
        eventScript = null;
        if (eventData == null) return;
        eventScript = MapElemEventBase.Create(eventData.EType);
        if (eventScript == null)
        {
            Log.Warning("map event kind " + eventData.EType + " at " + eventData.Index + " has no behaviour; the cell shows and does nothing");
            return;
        }
        eventScript.SetData(this);
    }

    public override void Show()
    {
        CreateModel();
        ModelOperate();
    }

    public override string GetModelPath()
    {
        if (CheckFogDisplay() || eventScript == null) return "";
        return eventScript.GetModelPath();
    }

    public override void ModelOperate()
    {
        if (eventScript != null) eventScript.ModelOperate();
    }

    /// <summary>True while fog hides the model: never for bosses, chests, gold, diamonds and ports.</summary>
    public override bool CheckFogDisplay()
    {
        var kind = eventData != null ? eventData.EType : MapElemEventType.None;
        if (kind is MapElemEventType.MapElemEventBoss or MapElemEventType.MapElemEventChest or MapElemEventType.MapElemEventGold
            or MapElemEventType.MapElemEventDiamond or MapElemEventType.MapElemEventPort) return false;
        return !Revealed;
    }

    public override void HandleFogDisplay()
    {
        var kind = eventData != null ? eventData.EType : MapElemEventType.None;
        if (kind is MapElemEventType.MapElemEventChest or MapElemEventType.MapElemEventPort) return;
        CreateModel();
        if (model && !model!.activeSelf) model.SetActive(true);
    }

    public override void ExcuteByMouseDown()
    {
        if (Revealed)
        {
            if (eventScript != null) eventScript.ExcuteByMouseDown();
            else GameControl.Instance.BanMapOperating = false;
            return;
        }
        Log.Warning((eventData != null ? eventData.Index.ToString() : "") + "暂未探索到");
        var map = MapManager.Instance;
        if (map && map!.RoleWalkLineMono && !(map.MapRoleCtrl.Role && map.MapRoleCtrl.Role!.IsRunning())) map.RoleWalkLineMono!.Stop(false);
        WndHint.Instance.Show(UnexploredHint);
    }

    /// <summary>Where a pickup's currency flies in from: the element's point on the menu canvas, as a world point.</summary>
    public static Vector3 FlySource(Vector3 world)
    {
        var root = MapControl.MainViewTransform;
        if (!root) return world;
        var parent = root!.parent;
        var canvas = parent ? parent!.GetComponentInParent<Vendrix.Engine.UI.Canvas>() : null;
        if (!canvas) return world;
        var local = Vendrix.Framework.CommonFunction.WorldPointToUIPoint(canvas, world);
        var probe = new GameObject("test");
        // The point is in the canvas's own space; the home view's parent (the pager's content) is offset from it.
        probe.transform.SetParent(canvas!.transform, false);
        probe.transform.localPosition = new Vector3(local.x, local.y, 0f);
        var point = probe.transform.position;
        EngineObject.DestroyImmediate(probe);
        return point;
    }
}
