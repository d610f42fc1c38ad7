using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Rendering;

/// <summary>The camera a renderer is emitting for, and the pass its commands go to.</summary>
internal sealed class DrawContext
{
    public CameraPass Pass { get; set; } = null!;
    public Vector3 CameraPosition { get; set; }
    public Vector3 CameraForward { get; set; }
    public bool Orthographic { get; set; }

    public float DepthOf(Vector3 world) => Vector3.Dot(world - CameraPosition, CameraForward);

    public void Add(in DrawCommand command) => Pass.Items.Add(command);
}
