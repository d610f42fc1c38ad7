using Vendrix.Engine.Core;

namespace Vendrix.UI.Effects;

/// <summary>Removes its effect once its lifetime is over.</summary>
public class DeleteParticles : Behaviour
{
    public float lifetime = 1f;

    public override void Start() => Destroy(gameObject, lifetime);
}
