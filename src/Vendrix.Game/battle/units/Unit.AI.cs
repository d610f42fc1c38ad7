using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Battle;

/// <summary>The battle unit's AI: the machine built at battle start, and the random walk of its stroll.</summary>
public partial class Unit
{
    public const string MoveParameter = "Move";

    /// <summary>Builds the AI from the row's state list. Called by the battle start.</summary>
    internal void StartAI()
    {
        aiSystem = new AISystem(this);
        var row = MonsterData;
        if (row != null) aiSystem.AddStates(row.AIConfig);
    }

    /// <summary>A random ground point of the walk area becomes the destination at once.</summary>
    public void SetAIRandomPath()
    {
        randomTarget = CommonFunction.getRandomPosition(area, transform.position);
        SetDestination(randomTarget, false);
    }

    /// <summary>Picks the next random point once the agent has nearly reached the last one.</summary>
    public void walkRandomly()
    {
        if (!area || !agent) return;
        var reach = agent!.endReachedDistance + 0.5f;
        if (Vector3.Distance(transform.position, agent.destination) < reach) SetAIRandomPath();
    }
}
