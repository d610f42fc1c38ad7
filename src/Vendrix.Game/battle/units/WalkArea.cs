using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Battle;

/// <summary>The scene's area of random walks: a centre and its extents along x and z.</summary>
public class WalkArea : Behaviour
{
    public Vector3 center;
    public Vector3 area;
}
