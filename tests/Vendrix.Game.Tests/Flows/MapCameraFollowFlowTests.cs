using Vendrix.Battle;
using Vendrix.DevTools.Road;
using Vendrix.Engine.Mathematics;
using Vendrix.Map;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Flows;

/// <summary>The map camera after a walk: it brings the hero back in view along the column, and leaves him be where he can be seen.</summary>
public sealed class MapCameraFollowFlowTests : GameTestBase
{
    static GameDriver OnTheMap()
    {
        var game = GameDriver.Boot();
        game.WaitForScene("Main");
        game.StepUntil(() => MapManager.Instance && MapManager.Instance!.Inited, "the map set up");
        var map = MapManager.Instance!;
        DeckShow.FillDeck();
        SelectGoToWarPanel.Instance!.Invoke_Start();
        game.StepUntil(() => !GameControl.Instance.BanMapOperating && !map.MapAnimCtrl.Playing, "the sweep and the drop-in", 2000);
        game.Engine.StepSeconds(1.3f);
        return game;
    }

    static MapManager Map => MapManager.Instance!;
    static BaseMapRole Hero => Map.MapRoleCtrl.Role!;
    static Vector3 CameraAt => Map.Camera!.transform.localPosition;
    static float HeroScreenY => RoadTargets.Projected(Map.Camera!, Hero.transform.position).y;

    /// <summary>Walks the hero one row up the column (a cell opened for it) and returns when he has arrived.</summary>
    static void WalkOneRow(GameDriver game, Action? whileWalking = null)
    {
        var from = Hero.RolePos;
        var to = new Vector2Int(from.x, from.y + 1);
        Map.UnlockMapElm(to);
        Assert.True(Map.MapRoleCtrl.GoTo(to, null, false, true), "the walk starts");
        game.Step(2);
        whileWalking?.Invoke();
        game.StepUntil(() => !Hero.IsRunning(), "the walk's end");
    }

    /// <summary>How far the camera is moved along the column while the hero walks, and whether the walk's end then brings it back to him.</summary>
    public static TheoryData<float, bool> Offsets => new()
    {
        { 0f, false },
        { 14f, true },
        { 30f, true },
    };

    [Theory, MemberData(nameof(Offsets))]
    public void A_walk_that_ends_out_of_the_middle_band_glides_the_camera_along_the_column_to_the_hero(float offset, bool follows)
    {
        using var game = OnTheMap();
        WalkOneRow(game, () =>
        {
            var p = CameraAt;
            Map.Camera!.transform.localPosition = new Vector3(p.x, p.y, p.z + offset);
        });
        var x = CameraAt.x;
        var ended = CameraAt.z;
        Assert.True(follows != Map.HeroInView(Hero), $"the hero ended at screen y {HeroScreenY}");

        game.Engine.StepSeconds(MapManager.HeroFollowSeconds + 0.2f);

        Assert.True(Map.HeroInView(Hero), $"the hero is at screen y {HeroScreenY}");
        Assert.Equal(x, CameraAt.x);
        if (!follows) Assert.Equal(ended, CameraAt.z);
    }

    [Fact]
    public void A_drag_during_the_glide_takes_the_camera_where_the_player_drags_it()
    {
        using var game = OnTheMap();
        WalkOneRow(game, () =>
        {
            var p = CameraAt;
            Map.Camera!.transform.localPosition = new Vector3(p.x, p.y, p.z + 14f);
        });
        game.Step(2);
        var before = CameraAt.z;

        // Upward drag on open map: the map follows the finger, and the glide lets go.
        game.Drag(new Vector2(270f, 380f), new Vector2(270f, 620f), settle: 40);

        Assert.True(CameraAt.z < before - 1f, $"the camera moved from {before} to {CameraAt.z}");
        Assert.False(Map.HeroInView(Hero) && Math.Abs(CameraAt.z - before) < 1f);
    }
}
