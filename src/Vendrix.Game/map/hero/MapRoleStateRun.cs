/*
 * Finds the hero's route, checks it against the player's energy and walks it with one tween per
 * cell. GoTo expects this state to be current already and returns to idle on each refusal.
 * GoToNext and GoToMono alternate, each tween's completion starting the next step, until Finish
 * stores the cell and calls the arrival action. The route cells are also published for the battle
 * side before the first step.
 */
using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Framework;
using Vendrix.UI.Dialogs;

namespace Vendrix.Map;

/// <summary>
/// The hero's walk: the route is searched with the target made passable, refused when the energy is below the step
/// count, then walked one cell per 0.5 s; the energy is paid by the arrival the caller gave.
/// </summary>
public class MapRoleStateRun : BaseMapRoleState
{
    public const float StepSeconds = 0.5f;

    /// <summary>
    /// Starts at -1 because GoToNext increments before it reads, which makes the first step index
    /// 0.
    /// </summary>
    int routeIndex = -1;
    readonly List<MapElemBaseMono> routeItems = new();
    Vector2Int lastSecondRouteIndex;
    Vector2Int lastRouteIndex;
    Action? goToCompleteCallback;
    MapElemBaseMono? goToMono;

    public Vector2Int LastSecondRouteIndex => lastSecondRouteIndex;

    /// <summary>
    /// The setter also writes the static copy in MapHeroLinks, which the battle hook reads.
    /// </summary>
    public Vector2Int LastRouteIndex
    {
        get => lastRouteIndex;
        set => MapHeroLinks.LastRouteIndex = lastRouteIndex = value;
    }

    public IReadOnlyList<MapElemBaseMono> RouteItems => routeItems;

    public override void OnEnter(params object?[] args)
    {
        if (mapRole != null) mapRole.SetBool("Move", true);
    }

    public override void OnExit(params object?[] args)
    {
        if (mapRole != null) mapRole.SetBool("Move", false);
    }

    public bool GoTo(MapElemBaseMono target, Action? action, bool stopShort)
    {
        var role = mapRole!;
        goToCompleteCallback = action;
        var map = role.Manager != null ? role.Manager.Manager : null;
        var startItem = map ? map!.GetItem(role.RolePos) : null;
        var start = startItem ? startItem!.Ground : null;
        var flag = target.canPass();
        // Lets the search end on a blocked cell, such as one holding an encounter; the old flag is
        // put back straight after, so the map itself is unchanged.
        target.setCanPass(true);
        var route = start && map ? map!.MapRouteCtrl.searchRoute(start!, target) : new List<MapElemBaseMono>();
        target.setCanPass(flag);
        if (route.Count == 0)
        {
            Log.Warning("没有路线可以行走");
            Idle();
            return false;
        }
        routeItems.Clear();
        // Skips the start cell: a route A, B, C, D leaves B, C, D, so n is 3, the walk costs 3
        // energy and the second-last cell is C.
        for (var i = 1; i < route.Count; i++) routeItems.Add(route[i]);
        var n = routeItems.Count;
        lastSecondRouteIndex = n > 1 ? routeItems[n - 2].Index : role.RolePos;
        GameControl.Instance.ToBattleLastSecondStep = lastSecondRouteIndex;
        if (n > 0) LastRouteIndex = routeItems[n - 1].Index;
        routeIndex = -1;
        // The route holds only the start cell: the arrival runs at once, free of charge, and the
        // request counts as accepted.
        if (n == 0)
        {
            Log.Warning("没有路线可以行走 直接调用结束函数");
            role.CostEnergyInRun = 0;
            Idle();
            action?.Invoke();
            return true;
        }
        // Only compares, nothing is deducted here: 3 steps with 2 energy opens the energy window
        // and refuses the walk.
        if (PlayerData.Instance.Energy < n)
        {
            Idle();
            WndAddEnergy.Open();
            return false;
        }
        role.CostEnergyInRun = n;
        if (stopShort)
        {
            var last = routeItems[n - 1];
            var before = n > 1 ? routeItems[n - 2].RestPosition : role.transform.position;
            last.UseTempCenterPos = true;
            // Midpoint between the previous stop and the last cell: from x = 2 to x = 4 the hero
            // halts at x = 3.
            last.TempCenterPos = (before + last.RestPosition) * 0.5f;
        }
        Messenger<Vector2Int>.Broadcast(MessengerEvent.ROLE_GOTO, target.Index);
        var audio = AudioManager.Instance;
        if (audio) role.WalkSource = audio!.PlaySound("map_walk_cut", true, null);
        GoToNext();
        return true;
    }

    void GoToNext()
    {
        routeIndex++;
        if (routeIndex <= routeItems.Count - 1)
        {
            GoToMono(routeItems[routeIndex], GoToNext);
            return;
        }
        Finish();
    }

    void GoToMono(MapElemBaseMono view, Action then)
    {
        var role = mapRole!;
        goToMono = view;
        var destination = view.RestPosition;
        if (view.UseTempCenterPos)
        {
            destination = view.TempCenterPos;
            // The halfway stop serves one walk only; left set, it would shorten a later step onto
            // this cell.
            view.UseTempCenterPos = false;
        }
        var t = role.transform;
        t.MoveTo(destination, StepSeconds).SetEase(Ease.Linear).OnComplete(then);
        // Faces the cell's real rest position even when the step ends short of it.
        t.LookAtTween(view.RestPosition, 0.15f);
    }

    void Finish()
    {
        var role = mapRole!;
        // Idle comes before the callback, so the arrival sees IsRunning as false: it can clear the
        // preview line and start another walk.
        Idle();
        if (goToMono) MapRoleData.Instance.RolePos = goToMono!.Index;
        var source = role.WalkSource;
        if (source) source!.Stop();
        role.WalkSource = null;
        var callback = goToCompleteCallback;
        callback?.Invoke();
    }

    void Idle() => control!.ChangeState(StateType.MapRoleStateIdle, false);
}
