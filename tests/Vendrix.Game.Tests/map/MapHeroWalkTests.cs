/*
 * Checks the hero's walk over a small drawn map: starting, paying energy, pausing, arriving, and
 * the records a fight needs later. Build sets up the map, the hero's cell and the energy; Walk
 * then starts the route and Engine.StepSeconds moves time on. The route is accepted or refused at
 * once, while energy and the saved position change only on arrival, so tests look both before and
 * after that moment. Some tests go through MapHeroHook instead of the hero, as panels and the
 * battle do.
 */
using Vendrix.Data.Profile;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;
using Vendrix.Map;
using Vendrix.UI.Dialogs;

namespace Vendrix.Game.Tests.Map;

public sealed class MapHeroWalkTests : MapSceneFixture
{
    /// <summary>
    /// Seven plain cells in one line, x from 0 to 6 at y = 0, so the distance in steps is the
    /// difference in x.
    /// </summary>
    static readonly string[] Strip = { "......." };

    /// <summary>
    /// Returns whether the walk was accepted, not whether it has arrived; a target equal to the
    /// hero's own cell is accepted too.
    /// </summary>
    bool Walk(int x, int y, Action? arrival = null, bool stopShort = false, bool save = true) =>
        Map.MapRoleCtrl.GoTo(new Vector2Int(x, y), arrival, stopShort, save);

    [Theory]
    [InlineData(3, true, 0)]
    [InlineData(2, false, 2)]
    public void A_three_step_walk_needs_three_energy_and_pays_on_arrival(int energy, bool starts, int left)
    {
        Build(Picture(Strip), new Vector2Int(0, 0), energy);
        var arrived = 0;
        Assert.Equal(starts, Walk(3, 0, () => arrived++));
        // Too little energy opens the add-energy window once in place of the walk.
        Assert.Equal(starts ? 0 : 1, WndAddEnergy.Opened);
        // Three steps take more than 1.4 and at most 1.7 seconds, so the two waits stand on either
        // side of the arrival.
        Engine.StepSeconds(1.4f);
        Assert.Equal(energy, PlayerData.Instance.Energy);   // nothing is paid before the arrival
        Engine.StepSeconds(0.3f);
        Assert.Equal(left, PlayerData.Instance.Energy);
        Assert.Equal(starts ? 1 : 0, arrived);
        var at = starts ? new Vector2Int(3, 0) : new Vector2Int(0, 0);
        Assert.Equal(at, MapRoleData.Instance.RolePos);
        Assert.Equal(at, Hero.RolePos);
        Assert.Equal(MapUtil.GetPosByIndex(at), Hero.transform.position);
        Assert.False(Hero.IsRunning());
    }

    [Fact]
    public void Energy_gone_by_the_arrival_pays_nothing_and_still_arrives()
    {
        Build(Picture(Strip), new Vector2Int(0, 0), 2);
        var arrived = false;
        Assert.True(Walk(2, 0, () => arrived = true));
        // Taken away after the walk was accepted for a cost of 2. The balance must stay at 1,
        // neither falling below zero nor being partly charged.
        PlayerData.Instance.Energy = 1;
        Engine.StepSeconds(1.2f);
        Assert.True(arrived);
        Assert.Equal(1, PlayerData.Instance.Energy);
        Assert.Equal(new Vector2Int(2, 0), MapRoleData.Instance.RolePos);
    }

    [Fact]
    public void The_own_cell_runs_the_arrival_at_once_pays_nothing_and_saves_when_asked()
    {
        Build(Picture(Strip), new Vector2Int(1, 0), 5);
        // The key is removed first, so finding it afterwards proves that this walk wrote it; Walk
        // asks for saving by default.
        Prefs.DeleteKey("MapRoleData");
        var arrived = false;
        Assert.True(Walk(1, 0, () => arrived = true));
        Assert.True(arrived);
        Assert.Equal(5, PlayerData.Instance.Energy);
        Assert.True(Prefs.HasKey("MapRoleData"));
        Assert.False(Hero.IsRunning());
    }

    [Fact]
    public void Stopping_short_halts_halfway_into_the_last_step_yet_stands_on_the_target()
    {
        Build(Picture(Strip), new Vector2Int(0, 0));
        Assert.True(Walk(2, 0, stopShort: true));
        Engine.StepSeconds(1.2f);
        // The figure stops at the midpoint of cells 1 and 2, while both stored positions already
        // name cell 2. Code that needs the logical cell must not work it out from the transform.
        var half = (MapUtil.GetPosByIndex(new Vector2Int(1, 0)) + MapUtil.GetPosByIndex(new Vector2Int(2, 0))) * 0.5f;
        Assert.True(Vector3.Distance(half, Hero.transform.position) < 0.01f);
        Assert.Equal(new Vector2Int(2, 0), MapRoleData.Instance.RolePos);
        Assert.Equal(new Vector2Int(2, 0), Hero.RolePos);
    }

    [Fact]
    public void A_pause_mid_step_holds_the_hero_and_continuing_finishes_the_step_from_there()
    {
        Build(Picture(Strip), new Vector2Int(0, 0), 5);
        Assert.True(Walk(1, 0));
        // A quarter of a second is inside the first step, so the pause catches the hero between
        // two cells.
        Engine.StepSeconds(0.25f);
        Hero.UpdateGoToState(true);
        var held = Hero.transform.position;
        Assert.InRange(held.x, 1f, 4f);
        Engine.StepSeconds(2f);
        Assert.Equal(held, Hero.transform.position);
        Assert.Equal(5, PlayerData.Instance.Energy);
        Hero.UpdateGoToState(false);
        // Before the pause 0.25 seconds of the step had passed. It is still running at 0.45 and
        // over by 0.6; a step begun again would not be finished 0.35 seconds after continuing.
        Engine.StepSeconds(0.2f);
        Assert.True(Hero.IsRunning());              // the step goes on from where it stopped, not over again
        Engine.StepSeconds(0.15f);
        Assert.False(Hero.IsRunning());
        Assert.Equal(4, PlayerData.Instance.Energy);
    }

    [Fact]
    public void An_attack_started_while_paused_ends_only_after_the_walk_continues()
    {
        Build(Picture(Strip), new Vector2Int(0, 0));
        Hero.UpdateGoToState(true);
        var done = false;
        Hero.PlayAttack(() => done = true);
        Engine.StepSeconds(2f);
        Assert.False(done);
        Hero.UpdateGoToState(false);
        // The two paused seconds do not count towards the attack: it ends between 0.8 and 0.9
        // seconds after the pause is lifted.
        Engine.StepSeconds(0.8f);
        Assert.False(done);
        Engine.StepSeconds(0.1f);
        Assert.True(done);
    }

    [Fact]
    public void A_walk_is_refused_while_one_runs()
    {
        Build(Picture(Strip), new Vector2Int(0, 0));
        Assert.True(Walk(3, 0));
        // The refused call must not redirect the running walk either, so the hero still ends on
        // cell 3.
        Assert.False(Walk(5, 0));
        Engine.StepSeconds(2f);
        Assert.Equal(new Vector2Int(3, 0), MapRoleData.Instance.RolePos);
    }

    [Fact]
    public void The_preview_of_six_steps_with_four_energy_shows_four_green_then_two_red()
    {
        Build(Picture(Strip), new Vector2Int(0, 0), 4);
        // Seven points make six steps, as the first point is the start and gets no mark. With 4
        // energy, marks 1 to 4 are green and 5 and 6 red.
        var points = Enumerable.Range(0, 7).Select(x => MapUtil.GetPosByIndex(new Vector2Int(x, 0))).ToList();
        Line.Play(points, 4, 0f);
        Assert.Equal(new[] { 1, 2, 3, 4 }, Line.AliveGreens.Select(m => m.Number));
        Assert.Equal(new[] { 5, 6 }, Line.AliveReds.Select(m => m.Number));
        Assert.All(Line.AliveGreens.Concat(Line.AliveReds), m => Assert.True(m.gameObject.activeSelf));
        Line.Stop(false);
        Assert.Empty(Line.AliveGreens);
        Assert.False(Line.Playing);
    }

    [Fact]
    public void A_walk_onto_an_event_records_the_cell_before_it_for_the_fight()
    {
        Build(Picture("...E..."), new Vector2Int(0, 0));
        Assert.True(Walk(3, 0));
        // No time has passed since Walk returned, so the cell before the event and the route's end
        // are recorded at the start, not on arrival.
        Assert.Equal(new Vector2Int(2, 0), Vendrix.Battle.GameControl.Instance.ToBattleLastSecondStep);
        Assert.Equal(new Vector2Int(3, 0), Hero.LastRouteIndex);
        Assert.Equal(new Vector2Int(3, 0), MapHeroHook.GetLastRouteIndex());
        // The battle reads it after the menu scene and its hero are gone.
        Vendrix.Engine.Core.EngineObject.DestroyImmediate(Hero.gameObject);
        // The hero is destroyed immediately, so the index read next cannot come from a living hero
        // and must have been kept elsewhere.
        Assert.False(MapHeroHook.Exists());
        Assert.Equal(new Vector2Int(3, 0), MapHeroHook.GetLastRouteIndex());
    }

    /// <summary>What a panel over the map does: remember the pause when opening and pause, restore it when closing.</summary>
    static void PanelOpenAndClose()
    {
        // Has to be read before pausing; afterwards the answer would be true in both cases and a
        // running walk would stay paused.
        var wasPaused = MapHeroHook.IsPaused();
        MapHeroHook.PauseGoTo();
        Assert.True(MapHeroHook.IsPaused());
        if (wasPaused) MapHeroHook.PauseGoTo();
        else MapHeroHook.ContinueGoTo();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_panel_over_the_map_leaves_the_walk_as_it_found_it(bool paused)
    {
        Build(Picture(Strip), new Vector2Int(0, 0));
        Assert.True(MapHeroHook.Exists());
        Assert.True(Walk(2, 0));
        // Still within the first of two steps, so the panel opens while the hero is moving.
        Engine.StepSeconds(0.2f);
        if (paused) Hero.PauseGoTo();
        PanelOpenAndClose();
        Assert.Equal(paused, Hero.IsPause);
        // Together with the first 0.2 seconds this is enough for both steps, so a walk that was
        // not paused must have arrived.
        Engine.StepSeconds(1.2f);
        Assert.Equal(paused, Hero.IsRunning());
        // A paused walk still reports running, but its saved position remains the starting cell
        // because that changes only on arrival.
        Assert.Equal(paused ? new Vector2Int(0, 0) : new Vector2Int(2, 0), MapRoleData.Instance.RolePos);
    }
}
