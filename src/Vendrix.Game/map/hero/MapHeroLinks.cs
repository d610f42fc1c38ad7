using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;

namespace Vendrix.Map;

/// <summary>Points the battle side's hero hooks at the hero of the shown map.</summary>
public static class MapHeroLinks
{
    /// <summary>
    /// The last route cell of the latest walk. The battle reads it after the menu scene (and its hero) is gone, so
    /// it outlives the hero.
    /// </summary>
    public static Vector2Int LastRouteIndex;

    internal static void ResetForTests() => LastRouteIndex = default;

    public static void Wire(MapRoleControl control)
    {
        BaseMapRole? Hero() => control.Role ? control.Role : null;
        MapHeroHook.Exists = () => Hero();
        MapHeroHook.GetLastRouteIndex = () => LastRouteIndex;
        MapHeroHook.SetLastRouteIndex = cell =>
        {
            LastRouteIndex = cell;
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
        // Where a picked-up bonus starts its flight: the hero's cell as a screen point (the home canvas is
        // screen-space, so its points are screen points).
        MapHeroHook.HeroItemUiPoint = () =>
        {
            var hero = Hero();
            var cam = Camera.main;
            return hero && cam ? cam!.WorldToScreenPoint(hero!.transform.position) : Vector3.zero;
        };
    }
}
