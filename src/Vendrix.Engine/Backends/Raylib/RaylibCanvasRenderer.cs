using System.Numerics;
using Raylib_cs;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.UI;
using Rl = Raylib_cs.Raylib;

namespace Vendrix.Engine.Backends.Raylib;

/// <summary>
/// Replays the frame's UI draw list: textured triangles, glyph runs from the font cache, scissor rects for masks.
/// The list is in engine screen space (origin bottom-left); y is flipped here. Call after the world is drawn.
/// </summary>
public static class RaylibCanvasRenderer
{
    const int RlQuads = 0x0007;
    const int TrianglesPerBatch = 1000;

    static readonly RaylibTextureCache Textures = new();

    public static void Draw(EngineContext context)
    {
        var list = context.Service<CanvasDrawList>();
        var commands = list.Commands;
        if (commands.Count == 0) return;
        var height = context.Backend.Height;
        var faces = FontLibrary.Faces;
        foreach (var cmd in commands)
            if (cmd.kind == UiDrawKind.Text)
                foreach (var g in cmd.glyphs)
                    if (g.face >= 0 && g.face < faces.Count) RaylibGlyphPainter.Want(g.face, g.pixelSize, g.codepoint);
        RaylibGlyphPainter.Fonts.Flush();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        var scissor = false;
        Mathematics.Rect current = default;
        foreach (var cmd in commands)
        {
            if (cmd.clipped != scissor || (cmd.clipped && cmd.clip != current))
            {
                if (scissor) Rl.EndScissorMode();
                scissor = cmd.clipped;
                current = cmd.clip;
                if (scissor)
                {
                    var x0 = (int)MathF.Floor(current.xMin);
                    var y0 = (int)MathF.Floor(height - current.yMax);
                    Rl.BeginScissorMode(x0, y0, Math.Max(0, (int)MathF.Ceiling(current.xMax) - x0), Math.Max(0, (int)MathF.Ceiling(height - current.yMin) - y0));
                }
            }
            if (cmd.kind == UiDrawKind.Text) DrawGlyphs(cmd, height, faces);
            else DrawMesh(cmd, height);
        }
        if (scissor) Rl.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    static void DrawMesh(UiDrawCommand cmd, int height)
    {
        var indices = cmd.indices;
        if (indices.Count < 3) return;
        var textureId = Rlgl.GetTextureIdDefault();
        // In-memory textures are uploaded top row first; render textures sit on the GPU bottom row first, as drawn.
        var flip = true;
        if (cmd.texture is UI.Texture2D source) textureId = Textures.Get(source, cmd.grey).Id;
        else if (cmd.texture is Rendering.RenderTexture target)
        {
            // Nothing has drawn into it yet: there is no picture to show.
            if (target.Native is not RenderTexture2D made) return;
            textureId = made.Texture.Id;
            flip = false;
        }
        var verts = cmd.vertices;
        // Raylib's batch keeps a texture per draw only in quad mode, so each triangle goes out as a quad with
        // its last corner doubled.
        var triangles = indices.Count / 3;
        for (var start = 0; start < triangles; start += TrianglesPerBatch)
        {
            var end = Math.Min(triangles, start + TrianglesPerBatch);
            Rlgl.CheckRenderBatchLimit((end - start) * 4);
            Rlgl.SetTexture(textureId);
            Rlgl.Begin(RlQuads);
            for (var t = start; t < end; t++)
            {
                Vertex(verts[indices[t * 3]], height, flip);
                Vertex(verts[indices[t * 3 + 1]], height, flip);
                Vertex(verts[indices[t * 3 + 2]], height, flip);
                Vertex(verts[indices[t * 3 + 2]], height, flip);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    static void Vertex(in UIVertex v, int height, bool flip)
    {
        Rlgl.Color4ub(v.color.r, v.color.g, v.color.b, v.color.a);
        Rlgl.TexCoord2f(v.uv0.x, flip ? 1f - v.uv0.y : v.uv0.y);
        Rlgl.Vertex2f(v.position.x, height - v.position.y);
    }

    static void DrawGlyphs(UiDrawCommand cmd, int height, IReadOnlyList<FontFace> faces)
    {
        foreach (var g in cmd.glyphs)
        {
            if (g.face < 0 || g.face >= faces.Count) continue;
            var color = new Color(g.color.r, g.color.g, g.color.b, g.color.a);
            RaylibGlyphPainter.DrawGlyph(faces[g.face], g.codepoint, g.pixelSize, g.baseline.x, height - g.baseline.y, color, g.bold);
        }
    }
}
