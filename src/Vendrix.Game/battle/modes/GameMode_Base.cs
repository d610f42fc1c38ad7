using Vendrix.Engine.Core;

namespace Vendrix.Battle;

/// <summary>The battle mode's base, minimal form: the shared instance, the battle state and the end check.</summary>
public class GameMode_Base : Behaviour
{
    static GameMode_Base? ins;

    public BattleState battleState = BattleState.Ready;

    public static GameMode_Base? Ins => ins ? ins : null;

    public override void Awake()
    {
        if (!ins) ins = this;
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(ins, this)) ins = null;
    }

    /// <summary>Ends the battle when a side is gone, or as a win when forced; the battle modes decide.</summary>
    public virtual void EndCheck(bool forceWin)
    {
    }

    internal static void ResetForTests() => ins = null;
}
