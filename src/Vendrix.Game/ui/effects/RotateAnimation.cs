using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.UI.Effects;

/// <summary>Spins an object about its own axes, in degrees a second.</summary>
public class RotateAnimation : Behaviour
{
    public Vector3 mySpeeds = new(0f, 100f, 0f);

    public override void Update() => transform.Rotate(mySpeeds * Engine.Time.Time.deltaTime, Space.Self);
}
