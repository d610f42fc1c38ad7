using Vendrix.Battle;
using Vendrix.Data.Cards;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Map;
using Vendrix.Panels;
using static Vendrix.DevTools.Road.RoadTargets;

namespace Vendrix.DevTools.Road;

public sealed partial class RoadScript
{
    /// <summary>Map cells whose centre is this close to the screen's top or bottom edge are under the bars.</summary>
    public const float EdgeBand = 0.15f;

    /// <summary>What a cell the finger cannot reach counts against it, in times stood on.</summary>
    public const int UnreachablePenalty = 4;

    readonly Dictionary<Vector2Int, int> stepsOn = new();
    bool walkTapped;
    Vector2Int lastDragged = new(-1, -1);
    Vector2 lastDragAt;

    /// <summary>The menu scene: the home page, the deck, the windows the map opens, then the walk.</summary>
    void Menu()
    {
        if (Dialogs()) return;
        if (!HomePage()) return;
        if (resultSeen)
        {
            // The home page after a result: the run's end opens the deck, a won fight's return has walked and revealed.
            var deck = SelectGoToWarPanel.Instance;
            if ((deck == null || !deck.IsOpen) && !MapIdle(MapManager.Instance)) return;
            resultSeen = false;
            stepsOn.Clear();
            mapShown = true;
            Reach(RoadSteps.Back);
            return;
        }
        if (Deck()) return;
        if (Encounter()) return;
        Walk();
    }

    /// <summary>The home page is the one shown; else its tab is tapped (a guide may have led to another page).</summary>
    bool HomePage()
    {
        var root = Home.MgrMainUI.Ins;
        var pager = root != null ? root.scrollPanel : null;
        if (root == null || !pager || !root.wndNewMainMono) return true;
        var centre = Centre(root.wndNewMainMono!.transform);
        if (Math.Abs(centre.x - Engine.Platform.Screen.width * 0.5f) < 0.05f * Engine.Platform.Screen.width) return true;
        // The pages slide for a while after the tap.
        var tab = pager!.GetBtnTransform("");
        if (tab) TapControl(tab!.gameObject, "the home tab", 4 * SettleFrames);
        else Waiting = "the home tab";
        return false;
    }

    /// <summary>A new run's deck: tap owned unit cards into the free places (each through the card's pop-up), then Start.</summary>
    bool Deck()
    {
        var panel = SelectGoToWarPanel.Instance;
        if (panel == null || !panel.IsOpen) return false;
        var pop = ClickCardPopPanel.Shared;
        if (pop != null && pop.gameObject.activeSelf)
        {
            if (pop.UseBtn) TapControl(pop.UseBtn!.gameObject, "the card pop-up's Use");
            return true;
        }
        var deck = PrepareWarData.Instance.PrepareCards;
        var wanted = lose ? 1 : GameControl.Instance.MaxGoToWarCount;
        if (deck.Count < wanted)
        {
            foreach (var tile in panel.Items)
            {
                if (!tile.click || !CardData.IsUnitCard(tile.dataId) || CardData.Instance.Get(tile.dataId).Lv <= 0) continue;
                if (deck.Exists(c => c.CardId == tile.dataId) || !Reaches(tile.click!.gameObject, out var at, out _)) continue;
                Tap(at, 4);
                return true;
            }
        }
        if (panel.BtnStart) TapControl(panel.BtnStart!.gameObject, "the deck's Start", SettleFrames);
        return true;
    }

    /// <summary>The encounter window: Fight.</summary>
    bool Encounter()
    {
        var window = WndPopMonster.Peek;
        if (window == null || !window.IsShow) return false;
        if (LastStep != RoadSteps.Encounter) Reach(RoadSteps.Encounter);
        var fight = window.mono ? window.mono!.FightBtn : null;
        if (fight) TapControl(fight!.gameObject, "the encounter's Fight", SettleFrames);
        return true;
    }

    /// <summary>
    /// On the idle map, one step toward the nearest monster (a boss once none is left): its cell when revealed,
    /// which walks to it and meets it; else the revealed neighbour nearest to it, cells not yet stepped on first.
    /// </summary>
    void Walk()
    {
        var map = MapManager.Instance;
        if (!MapIdle(map)) return;
        var hero = map!.MapRoleCtrl.Role!;
        if (!mapShown)
        {
            mapShown = true;
            Reach(RoadSteps.Map);
            return;
        }
        var from = map.GetItem(hero.RolePos);
        var monster = NearestMonster(map, hero.RolePos);
        if (!from || !from!.Ground || monster == null)
        {
            Waiting = "a monster on the chapter map";
            return;
        }
        var goal = monster.Ground!.RestPosition;
        MapElemBaseMono? next = null;
        if (Revealed(monster.Ground) && stepsOn.GetValueOrDefault(monster.GetIndex()) < UnreachablePenalty) next = monster.Ground;
        else next = FirstStepToward(map, from.Ground!, goal);
        if (next != null && !OnScreen(map, next))
        {
            var p = TapPoint(map, next);
            if (lastDragged == next.Index && (p - lastDragAt).magnitude < 1f)
            {
                // The map drags no further and the cell stays out of reach (under a button, off the side): go round.
                stepsOn[next.Index] = stepsOn.GetValueOrDefault(next.Index) + UnreachablePenalty;
                lastDragged = new Vector2Int(-1, -1);
                Waiting = "another way than over " + next.Index;
                return;
            }
            DragMapToward(map, next);
            return;
        }
        if (next == null)
        {
            Waiting = "a cell to walk to from " + hero.RolePos;
            return;
        }
        stepsOn[next.Index] = stepsOn.GetValueOrDefault(next.Index) + 1;
        var at = TapPoint(map, next);
        if (TopAt(at))
        {
            Waiting = "the cell " + next.Index + ", covered by " + PathOf(TopAt(at));
            return;
        }
        Note("road taps cell " + next.Index + " from " + hero.RolePos + " toward " + monster.GetIndex());
        Tap(at, 3);
        walkTapped = true;
        Waiting = "the hero to walk to " + next.Index;
    }

    /// <summary>
    /// The first step of the shortest way (over revealed, passable cells) to the reachable cell that scores best:
    /// nearest to the goal, with every time the road stood on it counting against it, so a dead end is left for new
    /// ground.
    /// </summary>
    MapElemBaseMono? FirstStepToward(MapManager map, MapElemBaseMono start, Vector3 goal)
    {
        var cameFrom = new Dictionary<MapElemBaseMono, MapElemBaseMono>();
        var queue = new Queue<MapElemBaseMono>();
        queue.Enqueue(start);
        cameFrom[start] = start;
        MapElemBaseMono? best = null;
        var bestScore = float.MaxValue;
        while (queue.Count > 0)
        {
            var cell = queue.Dequeue();
            if (cell != start && Reachable(map, cell))
            {
                var score = Vector3.Distance(cell.RestPosition, goal) + 2f * MapUtil.MapElemLength * stepsOn.GetValueOrDefault(cell.Index);
                if (score < bestScore)
                {
                    bestScore = score;
                    best = cell;
                }
            }
            // Past an event the walk would stop and meet it: such a cell ends a way.
            if (cell != start && HasEvent(map, cell)) continue;
            foreach (var n in map.MapRouteCtrl.GetNeighborList(cell))
            {
                if (cameFrom.ContainsKey(n) || !Revealed(n) || !n.canPass()) continue;
                cameFrom[n] = cell;
                queue.Enqueue(n);
            }
        }
        if (best == null) return null;
        // The nearest cell of the way that a finger can reach: a cell off the screen's side is walked through.
        var way = new List<MapElemBaseMono>();
        for (var c = best; c != start; c = cameFrom[c]) way.Add(c);
        for (var i = way.Count - 1; i >= 0; i--)
        {
            if (Reachable(map, way[i])) return way[i];
        }
        return null;
    }

    /// <summary>A finger can reach the cell across the screen (the map drags only up and down).</summary>
    static bool Reachable(MapManager map, MapElemBaseMono cell)
    {
        var x = TapPoint(map, cell).x;
        return x > 0f && x < Engine.Platform.Screen.width;
    }

    /// <summary>Drags the map so the cell comes toward the middle of the screen, as far as one drag goes.</summary>
    void DragMapToward(MapManager map, MapElemBaseMono cell)
    {
        var w = Engine.Platform.Screen.width;
        var h = Engine.Platform.Screen.height;
        var centre = new Vector2(w * 0.5f, h * 0.5f);
        var p = TapPoint(map, cell);
        // The map drags up and down only.
        var delta = new Vector2(0f, centre.y - p.y);
        // A cell in the middle under a control is moved off it; a drag too short would be a tap on the map.
        if (Math.Abs(delta.y) < 0.15f * h) delta.y = delta.y < 0f ? -0.15f * h : 0.15f * h;
        var reach = 0.3f * h;
        if (delta.magnitude > reach) delta = delta.normalized * reach;
        var from = centre - delta * 0.5f;
        if (TopAt(from))
        {
            Waiting = "the map to drag, covered by " + PathOf(TopAt(from));
            return;
        }
        Note("road drags the map: cell " + cell.Index + " shows at " + p);
        lastDragged = cell.Index;
        lastDragAt = p;
        // A drag is no progress: a map that will not move on counts toward being stuck.
        hand.Drag(from, from + delta, 10);
        Waiting = "the map to show " + cell.Index;
    }

    static bool HasEvent(MapManager map, MapElemBaseMono cell)
    {
        var item = map.GetItem(cell.Index);
        return item && item!.GetItem(MapElemType.MapElemEventData);
    }

    /// <summary>The map is laid, no animation plays, the hero stands and taps on the map are taken.</summary>
    bool MapIdle(MapManager? map)
    {
        if (!map || !map!.Inited || !map.Camera || map.MapAnimCtrl.Playing)
        {
            Waiting = "the chapter map";
            return false;
        }
        var hero = map.MapRoleCtrl.Role;
        if (hero && hero!.IsRunning() && walkTapped)
        {
            walkTapped = false;
            Reach(RoadSteps.Walk);
        }
        if (!hero || hero!.IsRunning() || GameControl.Instance.BanMapOperating)
        {
            Waiting = hero && hero!.IsRunning() ? "the hero's walk" : "the map to take taps";
            return false;
        }
        return true;
    }

    static bool Revealed(MapElemBaseMono cell) => cell.BaseData != null && cell.BaseData.Active;

    /// <summary>The cell's middle; for a cell cut by the screen's side, a point of it a little way in.</summary>
    static Vector2 TapPoint(MapManager map, MapElemBaseMono cell)
    {
        var world = cell.RestPosition;
        var p = Projected(map.Camera!, world);
        var inward = 0.35f * MapUtil.MapElemLength;
        if (p.x < 0.02f * Engine.Platform.Screen.width) world.x += inward;
        else if (p.x > 0.98f * Engine.Platform.Screen.width) world.x -= inward;
        else return p;
        return Projected(map.Camera!, world);
    }

    /// <summary>Under no control and well inside the screen, or at least inside it once the map drags no further.</summary>
    bool OnScreen(MapManager map, MapElemBaseMono cell)
    {
        var p = TapPoint(map, cell);
        var h = Engine.Platform.Screen.height;
        var w = Engine.Platform.Screen.width;
        if (p.x <= 0f || p.x >= w || p.y <= 0f || p.y >= h || TopAt(p)) return false;
        if (p.y > EdgeBand * h && p.y < (1f - EdgeBand) * h) return true;
        return lastDragged == cell.Index && (p - lastDragAt).magnitude < 1f;
    }

    /// <summary>The cell of the nearest monster to the hero, bosses only when no monster is left.</summary>
    static MapItem? NearestMonster(MapManager map, Vector2Int hero)
    {
        MapItem? best = null;
        var bestDistance = float.MaxValue;
        var bestBoss = true;
        var origin = MapUtil.GetPosByIndex(hero);
        foreach (var item in map.Items)
        {
            if (!item || !item.Ground) continue;
            var view = item.GetItem(MapElemType.MapElemEventData) as MapElemEventMono;
            var kind = view != null && view.EventData != null ? view.EventData.EType : MapElemEventType.None;
            if (kind != MapElemEventType.MapElemEventMonster && kind != MapElemEventType.MapElemEventBoss) continue;
            var boss = kind == MapElemEventType.MapElemEventBoss;
            var d = Vector3.Distance(MapUtil.GetPosByIndex(item.GetIndex()), origin);
            if (boss && !bestBoss) continue;
            if (!boss && bestBoss || d < bestDistance)
            {
                best = item;
                bestDistance = d;
                bestBoss = boss;
            }
        }
        return best;
    }
}
