using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.DevTools.Template;

/// <summary>Moves its object by a fixed vector per second.</summary>
public class Movement : Behaviour
{
    public Vector3 movementVector;

    public override void Update() => transform.position += movementVector * EngineTime.deltaTime;
}
