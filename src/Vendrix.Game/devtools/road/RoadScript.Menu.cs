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

    readonly Dictionary<Vector2Int, int> stepsOn = new();

    /// <summary>The menu scene: the home page, the deck, the windows the map opens, then the walk.</summary>
    void Menu()
    {
        if (Dialogs()) return;
        if (!HomePage()) return;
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
        if (resultSeen)
        {
            // The home page after a result: the return to the map has walked and revealed.
            resultSeen = false;
            stepsOn.Clear();
            mapShown = true;
            Reach(RoadSteps.Back);
            return;
        }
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
        if (Revealed(monster.Ground) && OnScreen(map, monster.Ground)) next = monster.Ground;
        else
        {
            var best = float.MaxValue;
            foreach (var n in map.MapRouteCtrl.GetNeighborList(from.Ground!))
            {
                if (!Revealed(n) || !n.canPass() || !OnScreen(map, n)) continue;
                var cost = Vector3.Distance(n.RestPosition, goal) + 2f * MapUtil.MapElemLength * stepsOn.GetValueOrDefault(n.Index);
                if (cost >= best) continue;
                best = cost;
                next = n;
            }
        }
        if (next == null)
        {
            Waiting = "a cell to walk to from " + hero.RolePos;
            return;
        }
        stepsOn[next.Index] = stepsOn.GetValueOrDefault(next.Index) + 1;
        var at = Projected(map.Camera!, next.RestPosition);
        if (TopAt(at))
        {
            Waiting = "the cell " + next.Index + ", covered by " + PathOf(TopAt(at));
            return;
        }
        Tap(at, 3);
        Reach(RoadSteps.Walk);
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
        if (!hero || hero!.IsRunning() || GameControl.Instance.BanMapOperating)
        {
            Waiting = hero && hero!.IsRunning() ? "the hero's walk" : "the map to take taps";
            return false;
        }
        return true;
    }

    static bool Revealed(MapElemBaseMono cell) => cell.BaseData != null && cell.BaseData.Active;

    static bool OnScreen(MapManager map, MapElemBaseMono cell)
    {
        var p = Projected(map.Camera!, cell.RestPosition);
        var h = Engine.Platform.Screen.height;
        var w = Engine.Platform.Screen.width;
        return p.y > EdgeBand * h && p.y < (1f - EdgeBand) * h && p.x > 0.04f * w && p.x < 0.96f * w;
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
