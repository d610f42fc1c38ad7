namespace Vendrix.Engine.Tweening;

/// <summary>An inert tween that holds the place a restarted tween left in the running list until the list is compacted.</summary>
internal sealed class DeadTween : Tween
{
    public DeadTween() : base()
    {
    }

    private protected override void Capture()
    {
    }

    private protected override void Apply(float eased, int loop)
    {
    }
}
