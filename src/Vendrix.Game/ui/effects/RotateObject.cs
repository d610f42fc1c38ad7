using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.UI.Effects;

/// <summary>Spins an object about a world axis, in degrees a second times the speed.</summary>
public class RotateObject : Behaviour
{
    public Vector3 Axis = Vector3.up;
    public float Speed = 1f;

    public override void Update() => transform.Rotate(Axis * (Speed * Engine.Time.Time.deltaTime), Space.World);
}
