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
/// that choice, so the home army overview shows it).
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
        if (show is not ("map" or "map-walk" or "map-noenergy" or "fire" or "fire-heal" or "fire-upgrade")) return;
        new GameObject("MapUiShow").AddComponent<MapUiShow>().kind = show;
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
        if (kind is "map" || Battle.GameControl.Instance.BanMapOperating) return;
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
