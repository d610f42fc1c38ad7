using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;
using Vendrix.Map;
using Vendrix.UI.Dialogs;

namespace Vendrix.Battle;

/// <summary>The hub's chapter map services: the route as points, chapter moves, the map part of the run reset.</summary>
public partial class GameControl
{
    public const int LastChapter = 16;

    /// <summary>The world points of the route from the hero's cell to the target; empty (logged) when there is none.</summary>
    public List<Vector3> GetPossList(MapElemBaseMono target, bool penultimate)
    {
        var points = new List<Vector3>();
        var map = MapManager.Instance;
        if (!map || !target) return points;
        var hero = map!.MapRoleCtrl.Role;
        var from = map.GetItem(hero ? hero!.RolePos : MapRoleData.Instance.RolePos);
        var start = from ? from!.Ground : null;
        var flag = target.canPass();
        if (penultimate) target.setCanPass(true);
        var route = start ? map.MapRouteCtrl.searchRoute(start!, target) : new List<MapElemBaseMono>();
        target.setCanPass(flag);
        if (route.Count == 0)
        {
            Log.Warning("没有路线可以行走");
            return points;
        }
        foreach (var cell in route) points.Add(cell.RestPosition);
        return points;
    }

    /// <summary>On to the next chapter from a port; past the last chapter a toast and both actions instead.</summary>
    public bool MapToNextChapter(MapElemEventMono? port, Action? action1, Action? action2)
    {
        var chapter = MapRoleData.Instance.RoleChapter;
        if (chapter < LastChapter)
        {
            // The chest shelf follows the chapter the player has moved on to.
            var profile = PlayerData.Instance;
            profile.CurrentLevel = Math.Max(profile.CurrentLevel, chapter + 1);
            profile.Save();
            SetHeroShown(false);
            MapToChapter(chapter + 1, action1, action2);
            return true;
        }
        WndHint.Instance.Show(2193);
        action1?.Invoke();
        action2?.Invoke();
        return false;
    }

    /// <summary>Ends the run, moves the hero to the chapter and shows its map behind a fade.</summary>
    public void MapToChapter(int chapter, Action? action1, Action? action2)
    {
        ResetGameData();
        var role = MapRoleData.Instance;
        role.RoleChapter = chapter;
        if (role.RoleMaxChapter < chapter) role.RoleMaxChapter = chapter;
        role.Save();
        void Middle()
        {
            var map = MapManager.Instance;
            if (map) map!.RefreshMap();
            SetHeroShown(false);
            action1?.Invoke();
        }
        void End()
        {
            SetHeroShown(true);
            action2?.Invoke();
        }
        var fade = EngineObject.FindFirst<UISceneFadeMono>();
        if (fade) fade!.Play(1f, Middle, End);
        else
        {
            Middle();
            End();
        }
    }

    static void SetHeroShown(bool shown)
    {
        var map = MapManager.Instance;
        if (!map) return;
        var hero = map!.MapRoleCtrl.Role;
        if (hero) hero!.gameObject.SetActive(shown);
    }

    /// <summary>Puts the drawn event on the kept view's cell, rebuilds that cell and keeps its new event view.</summary>
    partial void PlaceRandomEvent(RandomMapEvent drawn)
    {
        var view = triggerRandomEventMono as MapElemMono;
        var map = ChaptersMapData.Instance.GetCurMapData();
        if (!view || map == null || view!.Data == null)
        {
            triggerRandomEventMono = null;
            return;
        }
        var index = view.Data.Index;
        map.AddData(MapElemType.MapElemEventData, index, (int)drawn.Kind, drawn.Value, 0, drawn.P4);
        var item = view.Manager;
        var grid = map.GetGridData(index);
        if (!item || grid == null)
        {
            triggerRandomEventMono = null;
            return;
        }
        item!.SetData(null, grid, true);
        triggerRandomEventMono = item.GetItem(MapElemType.MapElemEventData) as MapElemEventMono;
    }

    /// <summary>The bubble closed: the event view in progress acts as if clicked.</summary>
    partial void RunRandomEvent()
    {
        var view = triggerRandomEventMono as MapElemEventMono;
        if (!view) return;
        // Already told in the bubble: the event itself says nothing more.
        if (view!.EventScript != null) view.EventScript.PaoPaoTalk = false;
        view.ExcuteByMouseDown();
    }

    partial void ClearChapterMapData()
    {
        ChaptersMapData.Instance.ClearMapDataAndSave(MapRoleData.Instance.RoleChapter);
        MapMonsterRollData.Instance.Forget();
    }
}
