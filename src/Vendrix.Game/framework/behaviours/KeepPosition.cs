using Vendrix.Engine.Core;

namespace Vendrix.Framework;

/// <summary>Keeps this object on its target's world position every frame, while the target exists.</summary>
public sealed class KeepPosition : Behaviour
{
    public Transform? Target;

    public override void Update()
    {
        if (Target) transform.position = Target!.position;
    }
}
