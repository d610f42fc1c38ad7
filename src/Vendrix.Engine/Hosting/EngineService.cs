namespace Vendrix.Engine.Hosting;

/// <summary>
/// State of one engine facility for one context (physics world, tween list, UI event state ...). Created on first
/// use by <see cref="EngineContext.Service{T}"/>; registers its per-frame work in <see cref="OnAttach"/>.
/// </summary>
public abstract class EngineService
{
    protected internal EngineContext Context { get; internal set; } = null!;

    protected internal virtual void OnAttach(EngineContext context)
    {
    }

    /// <summary>Called when the context shuts down.</summary>
    protected internal virtual void OnDetach()
    {
    }
}
