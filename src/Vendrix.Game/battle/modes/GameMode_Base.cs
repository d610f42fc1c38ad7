using Vendrix.Engine.Core;

namespace Vendrix.Battle;

/// <summary>The battle mode's base, minimal form: the instance, the battle state and the end check.</summary>
public class GameMode_Base : Behaviour
{
    static GameMode_Base? ins;

    public BattleState battleState = BattleState.Ready;

    public static GameMode_Base? Ins => ins == null ? null : ins;

    public override void Awake()
    {
        if (ins == null) ins = this;
    }

    public override void OnDestroy()
    {
        if (ins == this) ins = null;
    }

    /// <summary>Checks whether a side has won; the battle modes decide.</summary>
    public virtual void EndCheck(bool forceWin)
    {
    }

    internal static void ResetForTests() => ins = null;
}
