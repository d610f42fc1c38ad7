using Vendrix.Assets.Scenes;
using Vendrix.Battle;
using Vendrix.DevTools.VirtualFight;
using Vendrix.Engine.Scenes;
using Vendrix.Game.Tests.Flows;

namespace Vendrix.Game.Tests.DevTools;

/// <summary>The real game booted headless in develop mode, then the virtual fight scene loaded over the menu, no wave spawned.</summary>
public abstract class VirtualFightFixture : GameTestBase
{
    protected readonly GameDriver Game;

    protected VirtualFightFixture()
    {
        Game = GameDriver.Boot(develop: true);
        Game.WaitForScene("Main");
    }

    /// <summary>Loads the scene (again) and gives its driver.</summary>
    protected TestVirtualFight Load()
    {
        SceneManager.LoadScene(VirtualFightScene.Name, LoadSceneMode.Single);
        Game.StepUntil(() => Game.ActiveScene == VirtualFightScene.Name && Fight != null, "the virtual fight");
        Game.Step(2);
        return Fight!;
    }

    protected static TestVirtualFight? Fight => Vendrix.Engine.Core.EngineObject.FindFirst<TestVirtualFight>();

    protected static List<Unit> Side(UnitType side) => RoomDataManager.Ins!.GetSameTypeUnitList(side);

    public override void Dispose()
    {
        Game.Dispose();
        base.Dispose();
    }
}
