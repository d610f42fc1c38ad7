/*
 * Turns one primitive and its material slots into draw commands for a camera pass. RenderWorld
 * calls Emit once the renderer has passed the camera's layer mask and frustum test, then sorts
 * what was added; a command carries the primitive's kind, not its vertices.
 */
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Rendering;

/// <summary>Draws one of the primitive meshes under its transform, once per material slot.</summary>
public sealed class MeshRenderer : Renderer
{
    public PrimitiveKind primitive = PrimitiveKind.Cube;

    protected override Bounds LocalBounds => PrimitiveMeshes.LocalBounds(primitive);

    internal override void Emit(DrawContext context, in Matrix4x4 localToWorld, in Bounds worldBounds)
    {
        // One depth, taken at the box centre, serves all slots, so opaque commands of equal queue
        // keep the order they are added in.
        var depth = context.DepthOf(worldBounds.center);
        for (var slot = 0; slot < SlotCount; slot++)
        {
            var m = SlotMaterial(slot);
            Shade(m, out var color, out var shine);
            context.Add(new DrawCommand
            {
                Kind = DrawCommandKind.Mesh,
                Source = this,
                Material = m,
                Primitive = primitive,
                Transform = localToWorld,
                Color = color,
                Shine = shine,
                // A fading colour on an opaque material must still show its alpha.
                Transparent = m.isTransparent || color.a < 0.999f,
                Lit = !m.shader.Unlit,
                Queue = m.renderQueue,
                SortingOrder = sortingOrder,
                Depth = depth,
            });
            // A positive width adds a second, larger copy: 0.05 scales the mesh by 1.05 about its
            // local origin. Being opaque, it sorts after an opaque body but before a transparent
            // one.
            var width = m.GetFloat(ShaderProperty.OutlineWidth);
            if (width <= 0f) continue;
            context.Add(new DrawCommand
            {
                Kind = DrawCommandKind.Mesh,
                Source = this,
                Material = m,
                Primitive = primitive,
                Transform = localToWorld * Matrix4x4.Scale(Vector3.one * (1f + width)),
                Color = m.GetColor(ShaderProperty.OutlineColor),
                Transparent = false,
                Lit = false,
                Outline = true,
                Queue = m.renderQueue,
                SortingOrder = sortingOrder,
                Depth = depth,
            });
        }
    }
}
