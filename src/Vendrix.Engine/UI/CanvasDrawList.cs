/*
 * Turns the draw items of the canvas service into draw commands whose vertices are already in
 * screen pixels. A build takes back the commands of the last one, has the service walk the
 * canvases, and emits each item in the order it was listed, so a command's place in the list is
 * its place in the drawing. One item can give up to three commands, in this order: glyphs, mesh,
 * light band. Commands are recycled, so what a reader holds from one build is overwritten by later
 * ones.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;

namespace Vendrix.Engine.UI;

/// <summary>
/// The frame's UI draw list in screen pixels: built in the draw phase after the world, replayed by the window
/// backend (overlay canvases last). Headless engines build it only when asked (<see cref="RecordHeadless"/> or
/// <see cref="Build"/>), so logic tests pay nothing for drawing.
/// </summary>
public sealed class CanvasDrawList : EngineService
{
    readonly List<UiDrawCommand> _commands = new();
    /// <summary>
    /// Commands of earlier builds waiting for reuse; they keep their old contents until Rent resets
    /// them.
    /// </summary>
    readonly List<UiDrawCommand> _pool = new();
    readonly List<UIVertex> _scratch = new();

    /// <summary>Build the list every frame even without a window (tests that read it).</summary>
    public bool RecordHeadless { get; set; }

    /// <summary>
    /// The live list, not a copy: the next Build empties and refills it.
    /// </summary>
    public IReadOnlyList<UiDrawCommand> Commands => _commands;

    public static CanvasDrawList Current => EngineContext.Current.Service<CanvasDrawList>();

    internal void BuildIfWanted()
    {
        if (Context.Backend.HasWindow || RecordHeadless) Build();
    }

    /// <summary>Rebuilds the list from the canvases as they are now.</summary>
    public void Build()
    {
        // The old commands must reach the pool before the list is cleared, or they would be lost
        // to reuse.
        foreach (var c in _commands) _pool.Add(c);
        _commands.Clear();
        var service = Context.Service<CanvasService>();
        service.BuildItems();
        foreach (var item in service.Items) Emit(item);
    }

    /// <summary>
    /// Also appends the command to the list, so it is called only once something is sure to be
    /// drawn, and the order of calls is the drawing order.
    /// </summary>
    UiDrawCommand Rent()
    {
        UiDrawCommand cmd;
        if (_pool.Count > 0)
        {
            cmd = _pool[^1];
            _pool.RemoveAt(_pool.Count - 1);
            cmd.Reset();
        }
        else
        {
            cmd = new UiDrawCommand();
        }
        _commands.Add(cmd);
        return cmd;
    }

    void Emit(in CanvasService.DrawItem item)
    {
        var g = item.Graphic;
        // Invisible items stop here, before any mesh is asked for. An empty clip comes from masks
        // that don't overlap, which the service collapses to zero width or height.
        if (item.Alpha <= 0f) return;
        if (item.Clipped && (item.Clip.width <= 0f || item.Clip.height <= 0f)) return;
        var mesh = g.GetMesh();
        var matrix = item.LocalToWorld;
        var effect = g.Owner.GetComponent<UIEffect>();
        // Two sources of grey: the graphic's own flag, or an enabled effect component on the same
        // object. They colour the mesh differently below.
        var grey = g.IsGreyFlagged || (effect != null && effect.EnabledUnchecked && effect.IsGrey);
        if (g is Text text)
        {
            var cmd = Rent();
            cmd.kind = UiDrawKind.Text;
            Fill(cmd, item, g, grey);
            text.AppendGlyphs(matrix, item.Camera, item.Alpha, cmd.glyphs);
            if (grey)
                for (var i = 0; i < cmd.glyphs.Count; i++)
                {
                    var glyph = cmd.glyphs[i];
                    // Glyphs already carry the item's alpha, and Grey leaves alpha as it is.
                    glyph.color = Grey(glyph.color);
                    cmd.glyphs[i] = glyph;
                }
        }
        // Not an else branch: a text whose mesh has geometry gets a second command over its
        // glyphs, without a texture.
        if (mesh.vertexCount > 0 && mesh.indices.Count > 0)
        {
            var cmd = Rent();
            cmd.kind = UiDrawKind.Mesh;
            Fill(cmd, item, g, grey);
            cmd.texture = g is Text ? null : g.mainTexture;
            var flagged = g.IsGreyFlagged;
            var blend = BlendTint(g.material);
            foreach (var v in mesh.vertices)
            {
                var world = matrix.MultiplyPoint3x4(v.position);
                var screen = CanvasService.ToScreen(world, item.Camera);
                Color32 color = v.color;
                // A flagged graphic gives up its vertex colour, alpha included, for opaque white;
                // one greyed by the effect alone keeps its alpha and takes its own brightness. The
                // blend tint comes after either.
                if (flagged) color = new Color32(255, 255, 255, 255);
                else if (grey) color = Grey(color);
                if (blend is { } tint) color = (Color)color * tint;
                // Group alpha is multiplied in last. The added half rounds to nearest: 255 at
                // alpha 0.5 gives 127.5, stored as 128 instead of 127.
                color.a = (byte)Math.Clamp(color.a * item.Alpha + 0.5f, 0f, 255f);
                cmd.vertices.Add(new UIVertex(new Vector3(screen.x, screen.y, 0f), color, v.uv0));
            }
            // Vertices were added in mesh order, so the mesh's indices are copied without an
            // offset.
            cmd.indices.AddRange(mesh.indices);
        }
        var shiny = g.Owner.GetComponent<UIShiny>();
        // Emitted last so that the band lies over the graphic's own commands.
        if (shiny != null && shiny.EnabledUnchecked && shiny.isPlaying) EmitShine(item, g, shiny, matrix);
    }

    static void Fill(UiDrawCommand cmd, in CanvasService.DrawItem item, Graphic g, bool grey)
    {
        cmd.graphic = g;
        cmd.clipped = item.Clipped;
        cmd.clip = item.Clip;
        cmd.grey = grey;
        cmd.sortingOrder = item.SortingOrder;
    }

    void EmitShine(in CanvasService.DrawItem item, Graphic g, UIShiny shiny, Matrix4x4 matrix)
    {
        // A soft light band sweeping across the graphic, clipped to its rect.
        var r = g.rectTransform.rect;
        var bandWidth = Math.Max(8f, r.width * shiny.width);
        // Location 0 puts the centre one band width left of the rect and 1 puts it one band width
        // right of it, so the band is out of sight at both ends. For a rect from 0 to 100 and a
        // band of 25, location 0.5 gives -25 + 150 * 0.5 = 50.
        var centre = r.xMin - bandWidth + (r.width + 2f * bandWidth) * shiny.location;
        var x0 = Math.Max(r.xMin, centre - bandWidth * 0.5f);
        var x1 = Math.Min(r.xMax, centre + bandWidth * 0.5f);
        // Nothing of the band is inside the rect; leaving before Rent keeps an empty command out
        // of the list.
        if (x1 <= x0) return;
        var cmd = Rent();
        Fill(cmd, item, g, false);
        var service = Context.Service<CanvasService>();
        var bounds = service.ScreenRect(g.rectTransform, item.Camera, default);
        if (cmd.clipped)
        {
            // Overlap of the mask clip and the graphic's screen box. The outer Max calls keep a
            // missed overlap at zero size instead of turning it inside out.
            var xMin = Math.Max(cmd.clip.xMin, bounds.xMin);
            var yMin = Math.Max(cmd.clip.yMin, bounds.yMin);
            cmd.clip = Rect.MinMaxRect(xMin, yMin, Math.Max(xMin, Math.Min(cmd.clip.xMax, bounds.xMax)), Math.Max(yMin, Math.Min(cmd.clip.yMax, bounds.yMax)));
        }
        else
        {
            cmd.clipped = true;
            cmd.clip = bounds;
        }
        var alpha = (byte)Math.Clamp(shiny.brightness * 160f * item.Alpha, 0f, 255f);
        var mid = new Color32(255, 255, 255, alpha);
        var edge = new Color32(255, 255, 255, 0);
        // The peak is the middle of the visible part, so it shifts while the band is cut by an
        // edge of the rect.
        var cx = (x0 + x1) * 0.5f;
        _scratch.Clear();
        Add(matrix, item.Camera, cmd, new Vector3(x0, r.yMin, 0f), edge);
        Add(matrix, item.Camera, cmd, new Vector3(x0, r.yMax, 0f), edge);
        Add(matrix, item.Camera, cmd, new Vector3(cx, r.yMax, 0f), mid);
        Add(matrix, item.Camera, cmd, new Vector3(cx, r.yMin, 0f), mid);
        Add(matrix, item.Camera, cmd, new Vector3(x1, r.yMax, 0f), edge);
        Add(matrix, item.Camera, cmd, new Vector3(x1, r.yMin, 0f), edge);
        // Two quads sharing the bright middle edge (vertices 2 and 3): alpha rises from 0 at the
        // left edge to the peak and falls to 0 at the right.
        cmd.indices.AddRange(new[] { 0, 1, 2, 2, 3, 0, 3, 2, 4, 4, 5, 3 });
    }

    static void Add(Matrix4x4 m, Camera? camera, UiDrawCommand cmd, Vector3 local, Color32 color)
    {
        var s = CanvasService.ToScreen(m.MultiplyPoint3x4(local), camera);
        cmd.vertices.Add(new UIVertex(new Vector3(s.x, s.y, 0f), color, new Vector2(0.5f, 0.5f)));
    }

    static readonly int BlendTypeId = Shader.PropertyToID("_ColorBlendType");
    static readonly int BlendColorId = Shader.PropertyToID("_ColorBlends");

    /// <summary>A per-graphic material copy with a colour blend (blend type 1) draws as a tint of that colour.</summary>
    static Color? BlendTint(Material? material)
    {
        // Null means no tint: no material, no such colour property, or another blend type.
        if (material == null || !material.HasProperty(BlendColorId) || material.GetInt(BlendTypeId) != 1) return null;
        return material.GetColor(BlendColorId);
    }

    /// <summary>
    /// Weighted brightness with alpha kept; the fraction is dropped, so pure red 255 gives 76.245,
    /// stored as 76.
    /// </summary>
    static Color32 Grey(Color32 c)
    {
        var l = (byte)Math.Clamp(0.299f * c.r + 0.587f * c.g + 0.114f * c.b, 0f, 255f);
        return new Color32(l, l, l, c.a);
    }
}
