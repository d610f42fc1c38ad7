using Vendrix.Engine.Core;
using Vendrix.Engine.Physics;

namespace Vendrix.Bench;

/// <summary>Passes the reach trigger's notifications on to the unit it belongs to.</summary>
internal sealed class ReachRelay : Behaviour
{
    public SkirmishUnit Unit = null!;

    public override void OnTriggerEnter(Collider other) => Unit.ReachEntered(other);

    public override void OnTriggerStay(Collider other) => Unit.InReach(other);
}
