using Vendrix.Engine.Time;

namespace Vendrix.Engine.Tweening;

/// <summary>Keeps a routine waiting while its tween is active.</summary>
internal sealed class TweenWait : IWait
{
    readonly Tween _tween;

    public TweenWait(Tween tween) => _tween = tween;

    public bool KeepWaiting => _tween.IsActive();
}
