using Vendrix.Battle;
using Vendrix.DevTools.Template;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Engine.UI;

namespace Vendrix.Game.Tests.DevTools.Template;

/// <summary>
/// A fresh engine with a 60 x 60 ground tagged "Battle ground", and a "Level data" of three levels (10, 20 and 30
/// coins; scenes A, A, B) with the grid off, a check range of 1.5 and troops to be set by the test.
/// </summary>
public abstract class TemplateFixture : GameTestBase
{
    protected readonly TestEngine Engine;
    protected readonly LevelData Data;

    protected TemplateFixture()
    {
        Engine = TestEngine.Start();
        var ground = new GameObject("Ground") { tag = CharacterPlacement.GroundTag };
        ground.transform.position = new Vector3(0f, -0.05f, 0f);
        ground.transform.localScale = new Vector3(60f, 0.1f, 60f);
        ground.AddComponent<BoxCollider>();
        Data = new LevelData
        {
            levels = new List<EnemyArmyLevel>
            {
                new() { playerCoins = 10, scene = "A" }, new() { playerCoins = 20, scene = "A" }, new() { playerCoins = 30, scene = "B" },
            },
            checkRange = 1.5f,
            gridSize = 2,
            placeRange = 500,
        };
        LevelData.TestAsset = Data;
    }

    /// <summary>A placement controller woken on a new object, with an erase button and a battle bar.</summary>
    protected CharacterPlacement Placement(Action<CharacterPlacement>? before = null)
    {
        var go = new GameObject("CharacterPlacement");
        go.SetActive(false);
        var placement = go.AddComponent<CharacterPlacement>();
        placement.battleIndicator = new GameObject("Bar", typeof(RectTransform)).AddComponent<Image>();
        placement.troops = new List<Troop> { new() { troopCosts = 7 }, new() { troopCosts = 3 } };
        before?.Invoke(placement);
        go.SetActive(true);
        return placement;
    }

    /// <summary>A unit standing at the point with the name and tag.</summary>
    protected static GameObject UnitAt(string name, string tag, Vector3 at)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = at;
        go.AddComponent<Unit>().enabled = false;
        return go;
    }

    public override void Dispose()
    {
        Engine.Dispose();
        base.Dispose();
    }
}
