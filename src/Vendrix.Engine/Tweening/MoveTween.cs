using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Tweening;

/// <summary>A move of a transform's world position that reads and writes the transform itself, so its owner can keep it and aim it again (<see cref="Aim"/>).</summary>
internal sealed class MoveTween : ValueTweenBase<Vector3, Vector3Math>
{
    Transform? _transform;

    public MoveTween(Transform t, Vector3 end, float duration, Ease ease) : base(end, duration, ease)
    {
        _transform = t;
    }

    /// <summary>A move made ahead that plays nothing until it is aimed.</summary>
    public MoveTween()
    {
    }

    /// <summary>A finished or killed move, renewed as a new move of <paramref name="t"/>; false while it is in use.</summary>
    public bool Aim(Transform t, Vector3 end, float duration)
    {
        if (!Renew(duration)) return false;
        _transform = t;
        given = end;
        return true;
    }

    private protected override Vector3 Read() => _transform!.position;

    private protected override void Write(Vector3 value) => _transform!.position = value;
}
