using Raylib_cs;
using Vendrix.Engine.UI;
using Rl = Raylib_cs.Raylib;

namespace Vendrix.Engine.Backends.Raylib;

/// <summary>
/// Rasterized glyphs per bundled face and pixel size, built from just the code points asked for so far; a slot
/// is rebuilt with the union when new code points show up (at most once per frame per slot).
/// </summary>
internal sealed class RaylibFontCache
{
    sealed class Slot
    {
        public readonly HashSet<int> Codepoints = new();
        public bool Dirty;
        public bool Loaded;
        public Raylib_cs.Font Font;
    }

    readonly Dictionary<(int Face, int Size), Slot> _slots = new();

    /// <summary>Notes that a glyph will be drawn; call <see cref="Flush"/> before drawing.</summary>
    public void Want(int face, int size, int codepoint)
    {
        if (!_slots.TryGetValue((face, size), out var slot)) _slots[(face, size)] = slot = new Slot { Dirty = true };
        if (slot.Codepoints.Add(codepoint)) slot.Dirty = true;
    }

    public void Flush()
    {
        var faces = FontLibrary.Faces;
        var drained = false;
        foreach (var ((face, size), slot) in _slots)
        {
            if (!slot.Dirty || face >= faces.Count) continue;
            slot.Dirty = false;
            // Draws still queued in the batch may sample the atlas about to be replaced.
            if (slot.Loaded && !drained)
            {
                Rlgl.DrawRenderBatchActive();
                drained = true;
            }
            if (slot.Loaded) Rl.UnloadFont(slot.Font);
            slot.Font = Build(faces[face].data, size, slot.Codepoints.ToArray());
            slot.Loaded = Rl.IsFontValid(slot.Font);
            if (slot.Loaded) Rl.SetTextureFilter(slot.Font.Texture, TextureFilter.Bilinear);
        }
    }

    /// <summary>
    /// Rasterizes the code points and packs them with the skyline packer: the loader's own row packing sizes its
    /// atlas for the glyph area alone and, for a few large glyphs, can drop the last one.
    /// </summary>
    static unsafe Raylib_cs.Font Build(byte[] data, int size, int[] codepoints)
    {
        const int padding = 4;
        fixed (byte* file = data)
        fixed (int* cps = codepoints)
        {
            var glyphs = Rl.LoadFontData(file, data.Length, size, cps, codepoints.Length, FontType.Default);
            if (glyphs == null) return default;
            Rectangle* recs = null;
            var atlas = Rl.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, padding, 1);
            var font = new Raylib_cs.Font
            {
                BaseSize = size,
                GlyphCount = codepoints.Length,
                GlyphPadding = padding,
                Texture = Rl.LoadTextureFromImage(atlas),
                Recs = recs,
                Glyphs = glyphs,
            };
            Rl.UnloadImage(atlas);
            return font;
        }
    }

    public bool TryGet(int face, int size, out Raylib_cs.Font font)
    {
        if (_slots.TryGetValue((face, size), out var slot) && slot.Loaded)
        {
            font = slot.Font;
            return true;
        }
        font = default;
        return false;
    }

    public int SlotCount => _slots.Count;
}
