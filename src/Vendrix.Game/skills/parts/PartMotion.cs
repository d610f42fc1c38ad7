using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;

namespace Vendrix.Skills.Parts;

/// <summary>
/// The one move or jump a part plays per cast, kept with the part and aimed again at each cast, so a part cast over
/// and over makes no new tween. Its arrival hands the part the cast it was started for. While the tween of an
/// earlier cast is still under way, a new one is made for the new cast, as before.
/// </summary>
public sealed class PartMotion
{
    readonly Action<int> _arrived;
    readonly Action _keptArrived;
    Tween _kept;
    int _cast;

    public PartMotion(Action<int> arrived, bool jump)
    {
        _arrived = arrived;
        _keptArrived = KeptArrived;
        _kept = jump ? TransformTweens.KeptJump() : TransformTweens.KeptMove();
    }

    /// <summary>Whether the next move or jump plays the kept tween (no earlier cast's tween is still under way).</summary>
    public bool Free => !_kept.IsActive();

    /// <summary>A move of <paramref name="t"/> to <paramref name="to"/> for cast <paramref name="cast"/> (a new tween's options; set the rest on it).</summary>
    public Tween Move(Transform t, Vector3 to, float time, int cast)
    {
        if (_kept.IsActive()) return t.MoveTo(to, time).OnComplete(ArrivedOf(cast));
        _cast = cast;
        return _kept = t.MoveTo(_kept, to, time).OnComplete(_keptArrived);
    }

    /// <summary>One jump of <paramref name="t"/> onto <paramref name="to"/> for cast <paramref name="cast"/>.</summary>
    public Tween Jump(Transform t, Vector3 to, float power, float time, int cast)
    {
        if (_kept.IsActive()) return t.JumpTo(to, power, 1, time).OnComplete(ArrivedOf(cast));
        _cast = cast;
        return _kept = t.JumpTo(_kept, to, power, 1, time).OnComplete(_keptArrived);
    }

    void KeptArrived() => _arrived(_cast);

    Action ArrivedOf(int cast) => () => _arrived(cast);
}
