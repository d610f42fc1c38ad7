using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Battle;

/// <summary>
/// The box of the battlefield that skills may reach: its object's position gives the centre, its local scale the
/// width and depth less a margin. Master-skill aiming and summon points are clamped into it.
/// </summary>
public class MapBoundManager : Behaviour
{
    static MapBoundManager? _ins;

    public Bounds mapBounds;
    public float disToBounds = 1f;

    /// <summary>The last one created.</summary>
    public static MapBoundManager? Ins => _ins ? _ins : null;

    public override void Awake()
    {
        _ins = this;
        var p = transform.position;
        var s = transform.localScale;
        mapBounds = new Bounds(new Vector3(p.x, 0.5f, p.z), new Vector3(s.x - disToBounds, 1f, s.z - disToBounds));
    }

    public override void OnDestroy()
    {
        if (_ins == this) _ins = null;
    }

    /// <summary>The point of the box nearest <paramref name="point"/>.</summary>
    public Vector3 Clamp(Vector3 point) => mapBounds.ClosestPoint(point);

    internal static void ResetForTests() => _ins = null;
}
