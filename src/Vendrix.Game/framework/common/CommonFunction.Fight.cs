using Vendrix.Battle;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Framework;

/// <summary>Battle helpers: distances between units.</summary>
public static partial class CommonFunction
{
    /// <summary>Ground distance between two units, less both units' radii unless told to ignore them.</summary>
    public static float GetDisBetweenTwoUnit(Unit a, Unit b, bool ignoreNavRadius)
    {
        var d = Vector2.Distance(a.PosV2, b.PosV2);
        if (!ignoreNavRadius) d -= a.NavRadius + b.NavRadius;
        return d;
    }
}
