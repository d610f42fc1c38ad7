using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;
using Vendrix.Panels;

namespace Vendrix.Map;

/// <summary>
/// Develop mode only, for screenshots of the chapter map: VENDRIX_UI_SHOW=map starts the run on the menu scene
/// (the deck's Start, so the sweep plays); map-walk then opens the cells around the hero and walks it four cells,
/// holding the walk after 0.8 s, so a screenshot shows the hero between its numbered markers; map-noenergy
/// asks for the same walk with 1 energy, so the walk is refused and the energy window opens; fire opens the
/// campfire over the map once the run has started, as the hot spring does (fire-heal and fire-upgrade then take
/// that choice, so the home army overview shows it). The map's windows open the same way:
/// event (a choice event, "event:N" for row N), event-result (its first choice taken), shop (the event shop),
/// shop-exchange (its gold goods asked for with no gold, so the diamond exchange opens), wish (the run bonus offer)
/// select-level (the chapter select window), map-fog (pickups, a boss and a monster put under the fog ahead of
/// the hero) and sacrifice (a map point's card sale on the army panel).
/// </summary>
public sealed class MapUiShow : Behaviour
{
    const string SceneName = "Main";
    const int StartAfterFrames = 10;
    const int FireAfterFrames = 120;

    string kind = "";
    int frames;
    bool started;
    bool walked;
    float walking = -1f;

    /// <summary>How long the walk runs before the show holds it, so a late screenshot still finds it mid-walk.</summary>
    const float HoldAfterSeconds = 0.8f;

    internal static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (!Application.isDevelop || scene.name != SceneName) return;
        var show = Environment.GetEnvironmentVariable(Vendrix.UI.DevShow.UiShowcase.ShowVariable);
        if (!Shows(show)) return;
        new GameObject("MapUiShow").AddComponent<MapUiShow>().kind = show!;
    }

    public override void Update()
    {
        frames++;
        var map = MapManager.Instance;
        if (!map || !map!.Inited || frames < StartAfterFrames) return;
        if (!started)
        {
            started = true;
            if (PlayerData.Instance.Energy < 10) PlayerData.Instance.Energy = 10;
            var panel = SelectGoToWarPanel.Instance;
            if (!panel) return;
            if (!panel!.IsOpen) panel.OnOpen();
            DeckShow.FillDeck();
            panel.Invoke_Start();
            return;
        }
        if (kind.StartsWith("fire", StringComparison.Ordinal) && frames >= FireAfterFrames)
        {
            var choice = kind;
            kind = "map";
            WndFire.Open(FireParent(), null);
            if (choice == "fire-heal") WndFire.Instance.Invoke_Btn1();
            if (choice == "fire-upgrade") WndFire.Instance.Invoke_Btn2();
            return;
        }
        // After the run's sweep and drop-in, which build the map's cells again.
        if (Windows.Contains(KindOf(kind)) && frames >= FireAfterFrames && !map.MapAnimCtrl.Playing && !Battle.GameControl.Instance.BanMapOperating)
        {
            var window = kind;
            kind = "map";
            MapWindowShow.Open(window);
            return;
        }
        if (kind is "map" || kind.StartsWith("fire", StringComparison.Ordinal) || Windows.Contains(KindOf(kind)) || Battle.GameControl.Instance.BanMapOperating) return;
        if (!walked)
        {
            walked = true;
            // Short of energy, the walk is refused and the energy window says why.
            if (kind == "map-noenergy") PlayerData.Instance.Energy = 1;
            Walk(map);
            walking = 0f;
            return;
        }
        if (walking < 0f) return;
        walking += Engine.Time.Time.deltaTime;
        var hero = map.MapRoleCtrl.Role;
        if (walking < HoldAfterSeconds || !hero) return;
        walking = -1f;
        hero!.PauseGoTo();
    }

    // Under the home page's view when there is one, else on a canvas of the show's own.
    Transform FireParent()
    {
        var view = MapControl.MainViewTransform;
        if (view) return view!;
        var canvas = new GameObject("FireShowCanvas", typeof(Engine.UI.RectTransform), typeof(Engine.UI.Canvas), typeof(Engine.UI.CanvasScaler), typeof(Engine.UI.GraphicRaycaster));
        canvas.transform.SetParent(transform, false);
        canvas.GetComponent<Engine.UI.Canvas>()!.sortingOrder = 400;
        return canvas.transform;
    }

    static readonly string[] Windows = { "event", "event-result", "shop", "shop-exchange", "wish", "select-level", "map-fog", "sacrifice" };

    static bool Shows(string? show)
    {
        if (show is null) return false;
        var kind = KindOf(show);
        return kind is "map" or "map-walk" or "map-noenergy" or "fire" or "fire-heal" or "fire-upgrade" || Windows.Contains(kind);
    }

    static string KindOf(string show)
    {
        var colon = show.IndexOf(':');
        return colon < 0 ? show : show[..colon];
    }

    static void Walk(MapManager map)
    {
        var hero = map.MapRoleCtrl.Role;
        if (!hero) return;
        var from = hero!.RolePos;
        // Open a strip ahead of the hero so the walk has somewhere to go.
        MapItem? target = null;
        for (var dy = 0; dy <= 4; dy++)
        {
            foreach (var item in map.Items)
            {
                var at = item.GetIndex();
                if (at.y != from.y + dy || Math.Abs(at.x - from.x) > 1) continue;
                map.UnlockMapElm(at);
                var grid = item.MapGridData;
                if (dy >= 3 && grid != null && grid.Base != null && grid.Base.BType != MapElemBaseType.Sea
                    && !grid.HasEvent && !grid.HasObstacle && !grid.HasPoint) target = item;
            }
        }
        if (target) map.MapRoleCtrl.GoTo(target!.GetIndex(), () => hero.Refresh(), false, true);
    }
}
