using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Framework;
using Vendrix.Engine.Core;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Battle.Modes;

/// <summary>The battlefield with the grid mode (its "GirdRoot" and 12 cells), a fight scene UI and a scripted pointer.</summary>
public abstract class GridModeFixture : BattlefieldFixture
{
    protected readonly FakePointer Pointer = new();

    protected GridModeFixture() : base(addMode: AddGrid)
    {
        TimerSystem.WallTicks = () => (long)(Vendrix.Engine.Time.Time.realtimeSinceStartupAsDouble * TimeSpan.TicksPerSecond);
        Grid.pointer = Pointer;
        if (Grid.placeList.Count == 0) Grid.SpawnGird();
        new GameObject("FightSceneUI").AddComponent<FightSceneUI>();
        Engine.Step();
    }

    static GameMode_Base AddGrid(GameObject go)
    {
        new GameObject(GameMode_GridBattle.GridRootName).transform.SetParent(go.transform, false);
        return go.AddComponent<GameMode_GridBattle>();
    }

    protected GameMode_GridBattle Grid => (GameMode_GridBattle)Mode;

    protected SinglePlace Cell(int id) => Grid.placeList.Single(p => p.groupID == id);

    /// <summary>A team card with three full members standing on the cell.</summary>
    protected FightUnit TeamCard(int cell, int monsterId = 1, int star = 1)
    {
        var card = Card(monsterId, 100f, 100f, 100f);
        card.Star = star;
        card.Pos = cell;
        FightData.Instance.Units.Add(card);
        return card;
    }

    protected FightUnit BagCard(int monsterId = 2)
    {
        var card = Card(monsterId, 100f);
        card.Pos = -1;
        FightData.Instance.UnitBag.Add(card);
        return card;
    }

    /// <summary>Steps until no drop flight runs.</summary>
    protected void Land() => Assert.True(Engine.StepUntil(() => !Grid.InTweenState, 600), "the flight never landed");
}
