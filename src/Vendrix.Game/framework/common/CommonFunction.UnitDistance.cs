using Vendrix.Battle;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Framework;

public static partial class CommonFunction
{
    /// <summary>Ground distance between two units; unless told otherwise, edge to edge (both nav radii off).</summary>
    public static float GetDisBetweenTwoUnit(Unit a, Unit b, bool ignoreNavRadius)
    {
        var d = Vector2.Distance(a.PosV2, b.PosV2);
        if (ignoreNavRadius) return d;
        var ra = a.MonsterData == null ? 0f : a.MonsterData.NavRadius;
        var rb = b.MonsterData == null ? 0f : b.MonsterData.NavRadius;
        return d - ra - rb;
    }

    /// <summary>A damage ramp by hit count: full from 10 hits, 0.285 from 5, 0.085 below.</summary>
    public static int HellDragonDamageGet(int hitTimes, int maxDamage)
    {
        if (hitTimes >= 10) return maxDamage;
        if (hitTimes >= 5) return (int)(maxDamage * 0.285f);
        return (int)(maxDamage * 0.085f);
    }
}
