using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.UI.Dialogs;

namespace Vendrix.Map;

/// <summary>A map point: hidden under fog; a click walks there (revealed only) and runs the point.</summary>
public class MapElemPointMono : MapElemMono
{
    public MapLargePointConfigData? largeData;
    public MapPointConfigData? configData;

    public override void SetData(MapElemData record, MapItem? cell)
    {
        base.SetData(record, cell);
        largeData = RefMapLargePointConfigList.Instance.Get(record.P1);
    }

    public override bool CheckFogDisplay()
    {
        var ground = Ground;
        return ground == null || !ground.Active;
    }

    public override string GetModelPath() =>
        CheckFogDisplay() || largeData == null || largeData.Model.Length == 0 ? "" : "MapElem/" + largeData.Model;

    /// <summary>A hidden point is refused as unrevealed ground is, so a click on fog never walks into one.</summary>
    public override void ExcuteByMouseDown()
    {
        if (!manager || data == null) return;
        if (CheckFogDisplay())
        {
            Log.Warning(data.Index + "位置还没解锁，无法移动到该位置");
            WndHint.Instance.Show(700130);
            return;
        }
        var map = MapManager.Instance;
        if (!map) return;
        map!.MapRoleCtrl.GoTo(data.Index, () => MapControl.Instance.OnClickPointMono(this), false, false);
    }
}
