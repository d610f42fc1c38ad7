using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;

namespace Vendrix.Framework;

/// <summary>When enabled, aligns its object with one axis of the main camera (billboards for captions and markers).</summary>
public sealed class AutoLookAtCamara : Behaviour
{
    public LookAtAxis lookAxis = LookAtAxis.Z;

    public override void OnEnable()
    {
        var cam = Camera.main;
        if (!cam) return;
        var t = cam!.transform;
        var axis = lookAxis switch
        {
            LookAtAxis.X => t.right,
            LookAtAxis.Y => t.up,
            LookAtAxis.Z => -t.forward,
            LookAtAxis.X_against => -t.right,
            LookAtAxis.Y_against => -t.up,
            _ => t.forward,
        };
        // Look at our own position plus the axis, so the object faces along it wherever it stands.
        transform.LookAt(transform.position + axis);
    }
}
