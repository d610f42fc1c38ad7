using Vendrix.Engine.Mathematics;

namespace Vendrix.Map;

/// <summary>Points the battle side's hero hooks at the hero of the shown map.</summary>
public static class MapHeroLinks
{
    public static void Wire(MapRoleControl control)
    {
        BaseMapRole? Hero() => control.Role ? control.Role : null;
        MapHeroHook.Exists = () => Hero();
        MapHeroHook.GetLastRouteIndex = () =>
        {
            var hero = Hero();
            return hero ? hero!.LastRouteIndex : new Vector2Int(0, 0);
        };
        MapHeroHook.SetLastRouteIndex = cell =>
        {
            var hero = Hero();
            if (hero) hero!.LastRouteIndex = cell;
        };
        MapHeroHook.TriggerByMapPointId = (rowId, chapter, cell, over, preData) =>
        {
            var row = Vendrix.Data.Tables.RefMapPointConfigList.Instance.Get(rowId);
            if (row == null)
            {
                Vendrix.Engine.Core.Log.Warning("map point outcome row " + rowId + " does not exist");
                return;
            }
            MapControl.Instance.TriggerByMapPointId(row, chapter, cell, over, preData);
        };
        MapHeroHook.IsPaused = () =>
        {
            var hero = Hero();
            return hero && hero!.IsPause;
        };
        MapHeroHook.PauseGoTo = () =>
        {
            var hero = Hero();
            if (hero) hero!.PauseGoTo();
        };
        MapHeroHook.ContinueGoTo = () =>
        {
            var hero = Hero();
            if (hero) hero!.ContinueGoTo();
        };
    }
}
