using Vendrix.Map;

namespace Vendrix.Battle;

// The chapter map's side of a random event: the drawn event goes on the kept view's cell and then runs there.
public partial class GameControl
{
    partial void PlaceRandomEvent(RandomMapEvent drawn)
    {
        var view = triggerRandomEventMono as MapElemMono;
        if (!view || !view!.Manager)
        {
            Vendrix.Engine.Core.Log.Warning("random event " + drawn.Kind + " has no map cell to go on");
            return;
        }
        var cell = view.Manager!;
        var grid = cell.MapGridData;
        if (grid == null) return;
        var index = grid.Index;
        ChaptersMapData.Instance.AddData(MapRoleData.Instance.RoleChapter, MapElemType.MapElemEventData, index, (int)drawn.Kind, drawn.Value, 0, drawn.P4);
        if (drawn.Kind is MapElemEventType.MapElemEventMonster or MapElemEventType.MapElemEventBoss && grid.Monster == null)
            grid.Monster = MapUtil.CreateBattleMonsterDatas(index, drawn.Value, drawn.P4, 0, false);
        cell.SetData(cell.Manager, grid, true);
        triggerRandomEventMono = cell.GetItem(MapElemType.MapElemEventData);
    }

    partial void RunRandomEvent()
    {
        var view = triggerRandomEventMono as MapElemEventMono;
        if (!view || view!.EventScript == null)
        {
            BanMapOperating = false;
            return;
        }
        // Already told in the bubble: the event itself says nothing more.
        view.EventScript.PaoPaoTalk = false;
        view.ExcuteByMouseDown();
    }
}
