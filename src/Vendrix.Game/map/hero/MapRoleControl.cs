using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;

namespace Vendrix.Map;

/// <summary>Owns the hero on the shown map and takes walk requests: own cell, refusal, walk and arrival.</summary>
public class MapRoleControl
{
    MapManager? manager;
    int roleChapter;
    public BaseMapRole? Role;

    public MapManager? Manager => manager;

    public int RoleChapter => roleChapter;

    public void Init(MapManager map)
    {
        manager = map;
        roleChapter = MapRoleData.Instance.RoleChapter;
        CreateRole();
        map.HandlesFogDisplay();
    }

    public void CreateRole()
    {
        if (Role) EngineObject.DestroyImmediate(Role!.gameObject);
        var template = Resources.Load<GameObject>("MapElem/MapRole");
        var go = template != null ? EngineObject.Instantiate(template) : new GameObject("MapRole");
        Role = go.GetComponent<BaseMapRole>();
        if (!Role) Role = go.AddComponent<BaseMapRole>();
        Role!.Init(this);
        MapHeroLinks.Wire(this);
    }

    /// <summary>
    /// Walks the hero to the cell. The own cell runs the arrival at once; otherwise the run state refuses (no route,
    /// short energy, already walking) or starts, and the energy is paid when the walk arrives.
    /// </summary>
    public bool GoTo(Vector2Int target, Action? arrival, bool stopShort, bool saveHero)
    {
        var map = manager;
        if (!map || !Role) return false;
        var item = map!.GetItem(target);
        var view = item ? item!.Ground : null;
        if (!view) return false;
        var line = map.RoleWalkLineMono;
        if (Role!.RolePos == target)
        {
            Prefs.Batch(() =>
            {
                map.HandlesFogDisplay();
                arrival?.Invoke();
                view!.UpdateCanPassFlag();
                if (saveHero) MapRoleData.Instance.Save();
                GameControl.Instance.FlushChaptersMapData();
            });
            return true;
        }
        // The step's energy, what the arrival changes (a pickup's grant and its emptied cell) and the hero's new cell
        // are one step: saved together.
        void Arrived() => Prefs.Batch(() =>
        {
            if (line && !Role.IsRunning()) line!.Stop(true);
            var cost = Role.CostEnergyInRun;
            if (cost > 0) Vendrix.Framework.CommonFunction.ProcessingPlayerEnergy(cost, false, Role.transform.position, null);
            arrival?.Invoke();
            view!.UpdateCanPassFlag();
            map.HandlesFogDisplay();
            Role.RolePos = target;
            if (saveHero) MapRoleData.Instance.Save();
            GameControl.Instance.FlushChaptersMapData();
        });
        if (!Role.GoTo(view!, Arrived, stopShort))
        {
            if (line && !Role.IsRunning()) line!.Stop(false);
            return false;
        }
        if (line) line!.Play(GameControl.Instance.GetPossList(view!, true), PlayerData.Instance.Energy, 0f);
        return true;
    }
}
