using Vendrix.Engine.Mathematics;

namespace Vendrix.Map;

/// <summary>
/// What the battle side asks of the chapter map's hero: whether one stands on the map, the cell of its last route
/// step, and the map point trigger the developer key uses. The hero points these at itself; until it exists there
/// is no hero.
/// </summary>
public static class MapHeroHook
{
    public static Func<bool> Exists = () => false;

    /// <summary>The hero's last route cell (the encounter it walked into).</summary>
    public static Func<Vector2Int> GetLastRouteIndex = () => new Vector2Int(0, 0);

    public static Action<Vector2Int> SetLastRouteIndex = _ => { };

    /// <summary>Triggers a map point row for a chapter at a cell, with a completion callback and pre-data.</summary>
    public static Action<int, int, Vector2Int, Action, int> TriggerByMapPointId = (_, _, _, _, _) => { };

    /// <summary>Whether the hero's walk is paused now.</summary>
    public static Func<bool> IsPaused = () => false;

    /// <summary>Pauses the hero's walk; panels over the map hold it while open.</summary>
    public static Action PauseGoTo = () => { };

    public static Action ContinueGoTo = () => { };

    /// <summary>The hero's map item as a point of the home page canvas, where a picked-up bonus starts its flight.</summary>
    public static Func<Vector3> HeroItemUiPoint = () => Vector3.zero;

    internal static void ResetForTests()
    {
        HeroItemUiPoint = () => Vector3.zero;
        IsPaused = () => false;
        PauseGoTo = () => { };
        ContinueGoTo = () => { };
        Exists = () => false;
        GetLastRouteIndex = () => new Vector2Int(0, 0);
        SetLastRouteIndex = _ => { };
        TriggerByMapPointId = (_, _, _, _, _) => { };
    }
}
