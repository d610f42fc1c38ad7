/*
 * Plays the chapter map through real pointer input over two starts on one data folder. The first
 * start makes the map, closes the deck panel and walks the hero over two cells, checking that
 * energy is paid on arrival. The second start must find the same map record and put the hero back
 * where the last walk ended. Reachable picks a cell that can be tapped and Tap plays the click, so
 * both rely on the map camera and on the map being free.
 */
using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;
using Vendrix.Engine.UI;
using Vendrix.Map;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// Needs the map set up and the opening animation finished, because the cells are judged by where
/// they appear on the screen.
/// </summary>
public class ChapterMapFlowTests : GameTestBase
{
    /// <summary>A revealed, passable, not yet visited cell next to the hero whose centre lies on the map, not under a bar.</summary>
    static MapElemBaseMono? Reachable(MapManager map, HashSet<Vector2Int> skip)
    {
        var hero = map.MapRoleCtrl.Role!;
        var home = map.GetItem(hero.RolePos)!.Ground!;
        foreach (var n in map.MapRouteCtrl.GetNeighborList(home))
        {
            if (skip.Contains(n.Index) || !n.canPass()) continue;
            var p = map.Camera!.WorldToScreenPoint(n.RestPosition);
            // Keeps to the middle of a screen 960 high: y from 144 to 816 and x from 10 to 530. A
            // point at y = 100 is skipped, as a bar could take the tap.
            if (p.y < 0.15f * 960 || p.y > 0.85f * 960 || p.x < 10 || p.x > 530) continue;
            return n;
        }
        return null;
    }

    /// <summary>
    /// Move, press and release each get a step of their own, so the game sees them as separate
    /// input states. The check before the press makes sure that no UI element lies over the cell.
    /// </summary>
    static void Tap(GameDriver game, ScriptedInput input, MapElemBaseMono cell)
    {
        var p = MapManager.Instance!.Camera!.WorldToScreenPoint(cell.RestPosition);
        input.MoveMouse(p.x, p.y);
        game.Step();
        Assert.False(EventSystem.current!.IsPointerOverUI());
        input.PressButton();
        game.Step();
        input.ReleaseButton();
        game.Step();
    }

    [Fact]
    public void The_menu_scene_makes_saves_and_shows_chapter_one_and_the_hero_walks_it_for_energy_paid_on_arrival()
    {
        var dir = Path.Combine(Path.GetTempPath(), "vendrix-map-" + Guid.NewGuid().ToString("N"));
        try
        {
            string saved;
            Vector2Int at;
            using (var game = GameDriver.Boot(dataDir: dir))
            {
                game.WaitForScene("Main");
                game.StepUntil(() => MapManager.Instance && MapManager.Instance!.Inited, "the map set up");
                var map = MapManager.Instance!;
                Assert.Equal(1, MapRoleData.Instance.RoleChapter);
                Assert.NotNull(ChaptersMapData.Instance.GetMapData(1));
                Assert.Contains("\"ChapterId\":1", Prefs.GetString("ChaptersMapData", ""));
                Assert.True(SelectGoToWarPanel.Instance.IsOpen);

                SelectGoToWarPanel.Instance.Start();
                Assert.True(GameControl.Instance.BanMapOperating);
                game.StepUntil(() => !GameControl.Instance.BanMapOperating && !map.MapAnimCtrl.Playing, "the sweep and the drop-in", 2000);
                game.Engine.StepSeconds(1.3f);   // the last cells are still easing down
                Assert.True(MapRoleData.Instance.HasPopGoToWarPanel);

                var input = ScriptedInput.Install();
                var energy = PlayerData.Instance.Energy;
                var home = map.MapRoleCtrl.Role!.RolePos;
                var first = Reachable(map, new HashSet<Vector2Int> { home })!;
                Assert.NotNull(first);
                Tap(game, input, first);
                Assert.True(map.MapRoleCtrl.Role!.IsRunning());
                // Nothing is paid at the start of the walk; the cost of 1 shows up only once the
                // hero has stopped.
                Assert.Equal(energy, PlayerData.Instance.Energy);
                game.StepUntil(() => !map.MapRoleCtrl.Role!.IsRunning(), "the first walk");
                Assert.Equal(first.Index, MapRoleData.Instance.RolePos);
                Assert.Equal(energy - 1, PlayerData.Instance.Energy);

                // A cell only this walk revealed: not a neighbour of home.
                var homeNeighbours = map.MapRouteCtrl.GetNeighborList(map.GetItem(home)!.Ground!).Select(n => n.Index).ToHashSet();
                // Home and its neighbours are excluded, so the second target proves that the first
                // walk opened up new ground.
                homeNeighbours.Add(home);
                var second = Reachable(map, homeNeighbours);
                Assert.NotNull(second);
                Tap(game, input, second!);
                game.StepUntil(() => !map.MapRoleCtrl.Role!.IsRunning(), "the second walk");
                Assert.Equal(second!.Index, MapRoleData.Instance.RolePos);
                Assert.Equal(energy - 2, PlayerData.Instance.Energy);
                at = second.Index;
                // Read while the first game is still running, after both walks, as the reference
                // for the second start.
                saved = Prefs.GetString("ChaptersMapData", "");
            }

            using (var game = GameDriver.Boot(dataDir: dir))
            {
                game.WaitForScene("Main");
                game.StepUntil(() => MapManager.Instance && MapManager.Instance!.Inited, "the map set up again");
                // Booting again must load the record as it stands; a map made anew or changed on
                // loading would differ from this text.
                Assert.Equal(saved, Prefs.GetString("ChaptersMapData", ""));
                Assert.Equal(at, MapManager.Instance!.MapRoleCtrl.Role!.RolePos);
                Assert.Equal(MapUtil.GetPosByIndex(at), MapManager.Instance.MapRoleCtrl.Role!.transform.position);
                // The panel opened by itself on the first start, but must stay closed now that it
                // has been dealt with.
                Assert.False(SelectGoToWarPanel.Instance.IsOpen);
            }
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
