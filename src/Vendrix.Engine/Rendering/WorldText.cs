using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Rendering;

/// <summary>
/// Text laid in its transform's x-y plane, read from the -z side (facing a camera at identity), scaled by the
/// transform. Sorted with transparent geometry.
/// </summary>
public sealed class WorldText : Renderer
{
    public string text = "";
    public Color color = Color.white;

    /// <summary>Height of one line in local units.</summary>
    public float size = 1f;

    public WorldTextAlignment alignment = WorldTextAlignment.Center;
    public bool richText = true;

    /// <summary>A rough box: about half a line per character wide, a line per line high.</summary>
    protected override Bounds LocalBounds
    {
        get
        {
            var lines = 1;
            var longest = 0;
            var current = 0;
            foreach (var ch in text ?? "")
            {
                if (ch == '\n')
                {
                    lines++;
                    current = 0;
                    continue;
                }
                current++;
                longest = Math.Max(longest, current);
            }
            var w = Math.Max(1, longest) * size * 0.6f;
            var h = lines * size;
            var cx = alignment switch
            {
                WorldTextAlignment.Left => w * 0.5f,
                WorldTextAlignment.Right => -w * 0.5f,
                _ => 0f,
            };
            return new Bounds(new Vector3(cx, 0, 0), new Vector3(w, h, 0.01f));
        }
    }

    internal override Material DefaultMaterial => DefaultMaterials.UnlitBlend;

    internal override void Emit(DrawContext context, in Matrix4x4 localToWorld, in Bounds worldBounds)
    {
        if (string.IsNullOrEmpty(text)) return;
        var m = SlotMaterial(0);
        Shade(m, out var tint, out _);
        context.Add(new DrawCommand
        {
            Kind = DrawCommandKind.Text,
            Source = this,
            Material = m,
            Transform = localToWorld,
            Color = new Color(color.r * tint.r, color.g * tint.g, color.b * tint.b, color.a * tint.a),
            Transparent = true,
            Queue = Math.Max(m.renderQueue, RenderQueues.Transparent),
            SortingOrder = sortingOrder,
            Depth = context.DepthOf(worldBounds.center),
            Text = text,
            TextSize = size,
            Alignment = alignment,
            RichText = richText,
        });
    }
}
