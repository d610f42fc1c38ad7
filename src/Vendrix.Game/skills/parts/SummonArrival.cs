using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Framework;

namespace Vendrix.Skills.Parts;

/// <summary>
/// A pushed summon's way out to its spot, enabling it on arrival: kept with its move and used again by a later push,
/// so a death burst in the fight makes none. Made ahead for the bursts of the units placed before the fight.
/// </summary>
internal sealed class SummonArrival
{
    static readonly Stack<SummonArrival> idle = new();
    static readonly ReadyStock stock = new();

    readonly Action arrived;
    Tween move = TransformTweens.KeptMove();
    Unit? unit;

    SummonArrival() => arrived = Arrived;

    /// <summary>Ways out ready for <paramref name="count"/> more summons pushed in <paramref name="pool"/>'s fight.</summary>
    internal static void Prepare(GamePool pool, int count)
    {
        for (var more = stock.Want(pool, count); more > 0; more--) idle.Push(new SummonArrival());
    }

    /// <summary>How many ways out exist (kept, in use or made ahead).</summary>
    internal static int Made => stock.Made;

    /// <summary>Moves <paramref name="pushed"/> to <paramref name="spot"/> in <paramref name="time"/> and enables it there.</summary>
    internal static void Push(Unit pushed, Vector3 spot, float time)
    {
        SummonArrival way;
        if (idle.Count > 0) way = idle.Pop();
        else
        {
            way = new SummonArrival();
            stock.MadeOne();
        }
        way.unit = pushed;
        way.move = pushed.transform.MoveTo(way.move, spot, time).OnComplete(way.arrived);
    }

    // A push that ends after the battle still enables its unit, as any arrival does.
    void Arrived()
    {
        var arriving = unit;
        unit = null;
        if (arriving) CommonFunction.EnableUnit(arriving!);
        idle.Push(this);
    }

    internal static void ResetForTests()
    {
        idle.Clear();
        stock.Reset();
    }
}
