/*
 * Opens the unit looks show through UnitShowSwitch and checks the line-up, the unit states, the
 * camera and the refusal of an unknown name. The constructor loads the monster and AI tables from
 * the shipped data, because the units are built from them. Each test then steps the engine by hand
 * and reads the result from shared objects such as RoomDataManager, GameCamera and the log.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.DevTools.UnitShow;
using Vendrix.Game.Tests.Content;

namespace Vendrix.Game.Tests.DevTools;

public sealed class UnitLooksShowTests : GameTestBase
{
    readonly TestEngine _engine;

    public UnitLooksShowTests()
    {
        GameEntry.RegisterAssets();
        _engine = TestEngine.Start();
        RefMonsterList.Instance.Load(File.ReadAllText(Path.Combine(ContentSet.ShippedFolder, "RefData", "Monster.json")));
        // Started units build their AI from the AI table.
        RefAIConfigList.Instance.Load(File.ReadAllText(Path.Combine(ContentSet.ShippedFolder, "RefData", "AIConfig.json")));
    }

    public override void Dispose()
    {
        _engine.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_looks_show_stands_both_sides_with_their_states_and_keeps_its_cycles_going()
    {
        // Drops what the set-up logged, so the error check at the end judges the show alone.
        Log.ClearCapture();
        Assert.True(UnitShowSwitch.Open(UnitShowSwitch.Looks));
        _engine.Step(2);

        var units = RoomDataManager.Ins!;
        Assert.Equal(8, units.unitDic[UnitType.Player].Count);
        Assert.Equal(8, units.unitDic[UnitType.Enemy].Count);
        var all = units.GetAllUnitList();
        // Both sides are searched together, so a look may sit on any unit; only its presence in
        // the line-up is fixed.
        Assert.Contains(all, u => u.mainMaterial!.name == "allyMaterial_Gold_Outline");
        Assert.Contains(all, u => u.mainMaterial!.name == "enemyMaterial_Silver_Outline");
        Assert.Contains(all, u => u.mainMaterial!.name == "iceMaterial");
        Assert.Contains(all, u => u.mainMaterial!.name == "enemyIceMaterial");
        // UnitState is indexed by the number of the enum member, and a value above zero is taken
        // as the state being on.
        Assert.Contains(all, u => u.UnitState[(int)UnitStateType.SlowDown] > 0);
        Assert.Contains(all, u => u.UnitState[(int)UnitStateType.Rage] > 0);
        Assert.Contains(all, u => u.confusing);

        _engine.StepSeconds(7f);
        // The dying enemy has died and come back twice; everyone else still stands.
        Assert.Equal(2, GameModel.Instance.KillCount);
        // Either count is right: the dying enemy may be between a death and its return when the
        // seven seconds end.
        Assert.InRange(units.unitDic[UnitType.Enemy].Count, 7, 8);
        Assert.Equal(8, units.unitDic[UnitType.Player].Count);
        Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_show_keeps_the_battle_camera_where_it_put_it_and_hides_the_runs_placement()
    {
        // The battle scene as a run enters it: a held camera, the grid and a team group on it.
        var rig = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        rig.AddComponent<Camera>();
        var held = rig.AddComponent<GameCamera>();
        // Starts away from the position expected at the end, so the last check can pass only if
        // the show moved the rig.
        rig.transform.position = new Vector3(0f, 10f, -10f);
        var grid = new GameObject(GameMode_GridBattle.GridRootName);
        var teamGroup = new GameObject("group").AddComponent<UnitGroup_Grid>();
        _engine.Step(2);
        // Makes sure the held camera is the live one before the show opens; otherwise nothing
        // would compete for the rig.
        Assert.Same(held, GameCamera.Instance);

        Assert.True(UnitShowSwitch.Open(UnitShowSwitch.Looks));
        // Thirty frames give the held camera time to pull the rig back if the show left it in
        // charge.
        _engine.Step(30);

        Assert.Equal(new Vector3(0f, 30f, -24f), rig.transform.position);
        Assert.False(grid.activeSelf);
        Assert.False(teamGroup.gameObject.activeSelf);
    }

    [Fact]
    public void A_show_name_that_no_show_has_is_refused_with_a_log()
    {
        Log.ClearCapture();
        Assert.False(UnitShowSwitch.Open("dance"));
        Assert.True(Log.Contains("dance"));
    }
}
