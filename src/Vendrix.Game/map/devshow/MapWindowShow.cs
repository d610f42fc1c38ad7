/*
 * Turns a short text request into an open window or a staged piece of map. Open splits the request
 * into a kind and an optional argument, then calls the game's own singletons, mostly with
 * callbacks that just write a log line. Two kinds need preparation: OpenShop can empty the purse
 * and drive a purchase towards the exchange offer, and PlaceUnderFog writes events into the
 * chapter's data and redraws the cells. The class holds no state, but these two change live player
 * and map data.
 */
using System.Globalization;
using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Home;
using Vendrix.UI.Windows;
using static Vendrix.Data.Tables.MapEventData;

namespace Vendrix.Map;

/// <summary>
/// Develop mode only: opens one of the map's windows over the running map for a screenshot, as the cells open them.
/// </summary>
public static class MapWindowShow
{
    public const int ChoiceEvent = 1;
    /// <summary>
    /// Compared with MapPointId in the map point table; it is not a row position.
    /// </summary>
    public const int SellOutcome = 7;

    public static void Open(string show)
    {
        // Only the first colon splits: "event:12" gives the kind "event" and the argument "12",
        // and without a colon the argument is empty. A kind the switch doesn't list does nothing.
        var colon = show.IndexOf(':');
        var kind = colon < 0 ? show : show[..colon];
        var arg = colon < 0 ? "" : show[(colon + 1)..];
        switch (kind)
        {
            case "event":
            case "event-result":
            {
                // An argument that is missing, not a whole number or too large for an int falls
                // back to ChoiceEvent.
                var id = int.TryParse(arg, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : ChoiceEvent;
                var panel = MapEventPanel.Instance;
                panel.OpenEvent(id, () => Log.Info("developer event " + id + " ended"));
                if (kind == "event-result" && panel.View && panel.View!.curEventPanel is Event1 choices) choices.OnChoice(0);
                break;
            }
            case "shop":
            case "shop-exchange":
                OpenShop(kind == "shop-exchange");
                break;
            case "wish":
                GameControl.Instance.OpenAndRandomGameEvent(false, 0, () => Log.Info("developer bonus offer closed"), MapControl.MainViewTransform);
                break;
            case "sacrifice":
            {
                // The first selling outcome of the table, as a map point next to the hero would run it.
                var row = RefMapPointConfigList.Instance.refList.FirstOrDefault(r => r.MapPointId == SellOutcome);
                var map = MapManager.Instance;
                if (row == null || !map || !map!.MapRoleCtrl.Role) return;
                MapControl.Instance.TriggerByMapPointId(row, MapRoleData.Instance.RoleChapter, map.MapRoleCtrl.Role!.RolePos,
                    () => Log.Info("developer sacrifice completed"), 0);
                break;
            }
            case "map-fog":
                PlaceUnderFog();
                break;
            case "select-level":
            {
                var root = MgrMainUI.Ins;
                WndUtil.OpenWnd(WndSelectLevel.Name, root ? root!.TopPanel : null);
                break;
            }
        }
    }

    // Pickups, a boss and a monster on unrevealed cells just ahead of the hero: the pickups show grey, the boss
    // in full, the monster not at all.
    static void PlaceUnderFog()
    {
        var map = MapManager.Instance;
        if (!map || !map!.MapRoleCtrl.Role) return;
        var from = map.MapRoleCtrl.Role!.RolePos;
        var chapter = ChaptersMapData.Instance.GetMapData(MapRoleData.Instance.RoleChapter);
        if (chapter == null) return;
        var kinds = new Queue<(MapElemEventType Kind, int P2)>(new[]
        {
            (MapElemEventType.MapElemEventGold, 100), (MapElemEventType.MapElemEventBoss, 0), (MapElemEventType.MapElemEventDiamond, 10),
            (MapElemEventType.MapElemEventMonster, 0), (MapElemEventType.MapElemEventEnergy, 5),
        });
        var boss = RefMonsterList.Instance.refList.LastOrDefault();
        // Nearest row first, then by rising x, so the kinds land in queue order; if too few cells
        // qualify, the last kinds are left out.
        foreach (var item in map.Items.OrderBy(i => i.GetIndex().y).ThenBy(i => i.GetIndex().x))
        {
            if (kinds.Count == 0) break;
            var at = item.GetIndex();
            var grid = item.MapGridData;
            // With the hero at (3, 5) this keeps rows 7 to 9 and columns 1 to 5.
            if (at.y < from.y + 2 || at.y > from.y + 4 || Math.Abs(at.x - from.x) > 2 || grid == null || grid.Base == null) continue;
            if (grid.Base.Active || grid.Base.BType == MapElemBaseType.Sea || grid.HasEvent || grid.HasObstacle || grid.HasPoint) continue;
            // Taken only after both checks, so a skipped cell doesn't use up a kind.
            var (kind, p2) = kinds.Dequeue();
            chapter.AddData(MapElemType.MapElemEventData, at, (int)kind, p2, kind == MapElemEventType.MapElemEventBoss ? 1 : 0, 0);
            if (kind is MapElemEventType.MapElemEventBoss or MapElemEventType.MapElemEventMonster)
            {
                grid.Monster = new BattleMonsterDatas { Index = at };
                // An empty monster table gives id 0 here instead of a failure.
                grid.Monster.Datas.Add(new BattleMonsterData { Id = boss != null ? boss.ID : 0, Star = 1, Lv = 1 });
            }
            item.SetData(map, grid, true);
            Log.Info("developer fog show: " + kind + " at " + at);
        }
    }

    // The first shop row; with the exchange, its gold goods are asked for with no gold at all.
    static void OpenShop(bool exchange)
    {
        var row = RefMapEventList.Instance.refList.FirstOrDefault(r => r.Type == 2);
        if (row == null) return;
        var panel = MapEventPanel.Instance;
        // Emptied before the event opens, so the goods are set up and the purchase below is tried
        // without gold.
        if (exchange) PlayerData.Instance.Gold = 0;
        panel.OpenEvent(row.ID, () => Log.Info("developer shop ended"));
        if (!exchange || !panel.View || panel.View!.curEventPanel is not Event2 shop) return;
        var cell = new[] { shop.Btn1, shop.Btn2, shop.Btn3 }.FirstOrDefault(c => c && c!.Event != null && c.Event.Action[0] == ActionType.Material);
        if (!cell) return;
        // OnGoods must come first: it sets the currentItem that OnBuy reads. OnBuy ignores its
        // parameter, so null will do.
        shop.OnGoods(cell);
        shop.OnBuy(null);
    }
}
