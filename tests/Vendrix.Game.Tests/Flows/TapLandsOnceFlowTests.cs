/*
 * Checks that a tap meant for a control does not also reach the map cell behind it. OnTheMap
 * brings a seeded game to a playable map, Open shows a dialog and names its closing control, and
 * RevealUnder moves the camera until a walkable cell lies beneath that control. The test then taps
 * and compares the hero's position and the energy with their values from just before. A last test
 * taps a cell with nothing over it, to show that such a tap does walk the hero.
 */
using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.DevTools.Road;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Home;
using Vendrix.Map;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// A tap on a control lands on that control only: a dialog closed by a tap over a revealed map cell, or a home
/// button tapped over one, leaves the hero where he stands and the energy as it was.
/// </summary>
public sealed class TapLandsOnceFlowTests : GameTestBase
{
    /// <summary>On the map after the deck's Start, the sweep and the drop-in over.</summary>
    static GameDriver OnTheMap()
    {
        // The fixed seed keeps the generated map the same from run to run.
        var game = GameDriver.Boot(seed: 5);
        game.WaitForScene("Main");
        game.StepUntil(() => MapManager.Instance && MapManager.Instance!.Inited, "the map set up");
        var map = MapManager.Instance!;
        // The deck is filled first, since Start is what sends the player on to the map.
        DeckShow.FillDeck();
        SelectGoToWarPanel.Instance!.Invoke_Start();
        // Both conditions are needed: input may be allowed again while a map animation is still
        // playing, and the reverse.
        game.StepUntil(() => !GameControl.Instance.BanMapOperating && !map.MapAnimCtrl.Playing, "the sweep and the drop-in", 2000);
        game.Engine.StepSeconds(1.3f);
        return game;
    }

    static BaseMapRole Hero => MapManager.Instance!.MapRoleCtrl.Role!;

    /// <summary>
    /// Slides the camera along the column, a row at a time, until a plain cell (land, nothing on it) is drawn under
    /// the screen point, then reveals it and a strip from the hero to it, so a tap there would walk the hero.
    /// </summary>
    static MapElemBaseMono RevealUnder(Vector2 at)
    {
        var map = MapManager.Instance!;
        var camera = map.Camera!.transform;
        var start = camera.localPosition;
        // 0.8660254 is half the square root of 3, so a row is taken as about 0.87 of an element's
        // length.
        var row = MapUtil.MapElemLength * 0.8660254f;
        var limits = map.CameraPosZLimit;
        MapElemBaseMono? cell = null;
        for (var i = 0; i < 24 && cell == null; i++)
        {
            // Integer division makes the tries fan out from the start: 0, -1, +1, -2, +2 rows and
            // so on, down to -12 on the last of the 24.
            var shift = (i + 1) / 2 * row * (i % 2 == 0 ? 1f : -1f);
            // The inner Max keeps the upper bound from falling below the lower one, which would
            // make Clamp throw; in that case the camera stays at limits.x.
            var z = Math.Clamp(start.z + shift, limits.x, Math.Max(limits.x, limits.y));
            camera.localPosition = new Vector3(start.x, start.y, z);
            // Looked up after the camera has moved, because the projection depends on where the
            // camera stands.
            var under = NearestTo(map, at);
            var grid = under.Manager ? under.Manager!.MapGridData : null;
            if (grid != null && grid.Base != null && grid.Base.BType != MapElemBaseType.Sea && !grid.HasObstacle && !grid.HasEvent
                && !grid.HasPoint && under.Index != Hero.RolePos)
                cell = under;
        }
        // The camera is left where the search ended, so the chosen cell stays under the point for
        // the tap that follows.
        Assert.NotNull(cell);
        var from = Hero.RolePos;
        var to = cell!.Index;
        // Unlocks the whole rectangle between hero and cell, plus one column on either side. From
        // (3, 2) to (5, 4) that is x 2 to 6 and y 2 to 4, 15 cells.
        for (var y = Math.Min(from.y, to.y); y <= Math.Max(from.y, to.y); y++)
            for (var x = Math.Min(from.x, to.x) - 1; x <= Math.Max(from.x, to.x) + 1; x++)
                map.UnlockMapElm(new Vector2Int(x, y));
        return cell;
    }

    /// <summary>
    /// Measures distance on the screen, not on the map, and keeps the first of two equally near
    /// cells. At least one item must have a ground, or the result is null.
    /// </summary>
    static MapElemBaseMono NearestTo(MapManager map, Vector2 at)
    {
        MapElemBaseMono? best = null;
        var bestDistance = float.MaxValue;
        foreach (var item in map.Items)
        {
            var ground = item.Ground;
            if (!ground) continue;
            var d = Vector2.Distance(RoadTargets.Projected(map.Camera!, ground!.RestPosition), at);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = ground;
            }
        }
        return best!;
    }

    /// <summary>Each way to close a dialog: opens it (by input where a player would) and names the control that closes it.</summary>
    public static TheoryData<string> Closers => new() { "bonus strip X", "event OK", "wish Claim", "chapter select close" };

    /// <summary>
    /// The returned check is run only after the tap, so it reads the dialog's state at that time. A
    /// name without a case of its own falls to the chapter select.
    /// </summary>
    static (GameObject Control, Func<bool> Closed) Open(GameDriver game, string closer)
    {
        var home = MgrMainUI.Ins!.wndNewMainMono!;
        switch (closer)
        {
            case "bonus strip X":
                game.Tap(home.btnEquip!);
                var strip = home.BottomExtPanel!;
                return (strip.CloseBtn!.gameObject, () => !strip.gameObject.activeSelf);
            case "event OK":
                MapWindowShow.Open("event");
                game.Step(30);
                // The cast requires the opened event to be an Event1. Its first choice leads to
                // the result panel, whose button is the one that closes the dialog.
                var choices = (Event1)MapEventPanel.Instance.View!.curEventPanel!;
                game.Tap(choices.Btn1!, settle: 30);
                return (choices.ResultPanel!.Btn!, () => !MapEventPanel.Instance.IsOpen);
            case "wish Claim":
                MapWindowShow.Open("wish");
                game.Step(30);
                return (WndGameEvent.Instance.mono!.BtnGet!.gameObject, () => WndGameEvent.Instance.mono == null);
            default:
                game.Tap(home.btnLevel!, settle: 30);
                return (WndSelectLevel.Instance.mono!.btnClose!.gameObject, () => !WndSelectLevel.Instance.isOpen);
        }
    }

    [Theory, MemberData(nameof(Closers))]
    public void A_dialog_closed_by_a_tap_over_a_revealed_cell_leaves_the_hero_and_the_energy_alone(string closer)
    {
        using var game = OnTheMap();
        var (control, closed) = Open(game, closer);
        // Yields the screen point where the control can be pressed, which RevealUnder then needs,
        // so the dialog has to be open before the cell is sought.
        Assert.True(RoadTargets.Reaches(control, out var at, out var blocker), closer + " is covered by " + RoadTargets.PathOf(blocker));
        var cell = RevealUnder(at);
        // Without a walkable cell under the control, the hero would stand still whatever the tap
        // did and the test would prove nothing.
        Assert.True(cell.canPass(), "the cell under " + closer + " can be walked to");
        var home = Hero.RolePos;
        var energy = PlayerData.Instance.Energy;

        // The 60 frames after the tap give a walk time to begin, if the tap had reached the map.
        game.Tap(control, settle: 60);

        // Shows that the tap did land on the control, so a hero standing still can't be put down
        // to a missed tap.
        Assert.True(closed(), closer + " closed its dialog");
        Assert.False(Hero.IsRunning(), "the hero set off after the tap on " + closer);
        Assert.Equal(home, Hero.RolePos);
        Assert.Equal(energy, PlayerData.Instance.Energy);
    }

    [Fact]
    public void The_chapter_button_tapped_over_a_revealed_cell_opens_the_chapter_select_only()
    {
        using var game = OnTheMap();
        var button = MgrMainUI.Ins!.wndNewMainMono!.btnLevel!;
        Assert.True(RoadTargets.Reaches(button, out var at, out _));
        Assert.True(RevealUnder(at).canPass());
        var home = Hero.RolePos;
        var energy = PlayerData.Instance.Energy;

        game.Tap(button, settle: 60);

        Assert.True(WndSelectLevel.Instance.isOpen, "the chapter select opened");
        Assert.False(Hero.IsRunning());
        Assert.Equal(home, Hero.RolePos);
        Assert.Equal(energy, PlayerData.Instance.Energy);
    }

    [Fact]
    public void A_tap_on_the_cell_with_no_dialog_over_it_walks_the_hero()
    {
        using var game = OnTheMap();
        var button = MgrMainUI.Ins!.wndNewMainMono!.btnLevel!;
        // Shifted by 200 from the button's centre, so the tap goes to the map and not to the
        // button.
        var cell = RevealUnder(RoadTargets.Centre(button.transform) + new Vector2(0f, 200f));
        Assert.True(cell.canPass());

        // Taps the cell's own projected position, since the nearest cell need not be centred on
        // the point it was sought from.
        game.Tap(RoadTargets.Projected(MapManager.Instance!.Camera!, cell.RestPosition));

        Assert.True(Hero.IsRunning(), "a plain tap on a revealed cell walks the hero there");
    }
}
