using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace Vendrix.Engine.Navigation;

/// <summary>
/// The local-avoidance controller of a unit: while enabled, its object is a body other avoiding agents keep clear
/// of (even when its own agent is disabled, as for a frozen unit), and its agent steers around the others.
/// Its radius is its agent's.
/// </summary>
public class NavAvoidance : Behaviour
{
    internal NavAgent? Agent { get; set; }

    internal float Radius => Agent ? Agent!.radius : 0.5f;

    public sealed override void OnEnable()
    {
        Agent = gameObject.GetComponent<NavAgent>();
        if (Agent) Agent!.Avoidance = this;
        EngineContext.Current.Service<NavigationService>().AddBody(this);
    }

    public sealed override void OnDisable() => EngineContext.Current.TryService<NavigationService>()?.RemoveBody(this);
}
