using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Rendering;

namespace Vendrix.Game.Tests.Battle;

/// <summary>A fresh engine and game, a registry on a scene object, and units made by hand on it.</summary>
public abstract class RegistryFixture : GameTestBase
{
    protected readonly TestEngine Engine;
    protected readonly RoomDataManager Registry;

    protected RegistryFixture()
    {
        Engine = TestEngine.Start();
        Registry = new GameObject("Mode").AddComponent<RoomDataManager>();
    }

    public override void Dispose()
    {
        EngineRandom.UseSource(null);
        Engine.Dispose();
        base.Dispose();
    }

    /// <summary>A registered unit standing at <paramref name="pos"/>, with a unit cube renderer there.</summary>
    protected Unit MakeUnit(string name, UnitType side, Vector3 pos, int monsterId = 1001, int star = 1)
    {
        var go = new GameObject(name);
        go.transform.position = pos;
        var unit = go.AddComponent<Unit>();
        unit.UnitType = side;
        unit.ID = RoomDataManager.UnitIDNow;
        unit.fightUnit = new FightUnit(monsterId, star, 1, CardType.Monster);
        unit.SetMonsData(new MonsterData { ID = monsterId, Hp = 100, NavRadius = 0.5f });
        unit.meshRenderers = new Renderer[] { go.AddComponent<MeshRenderer>() };
        Registry.AddUnit(unit);
        return unit;
    }
}
