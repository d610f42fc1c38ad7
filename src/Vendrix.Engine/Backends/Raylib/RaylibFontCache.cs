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
    /// Rasterizes the code points and packs them in rows into an atlas sized from the glyphs themselves: the
    /// loader's own atlas sizing guesses from the font size and drops the glyphs that do not fit.
    /// </summary>
    static unsafe Raylib_cs.Font Build(byte[] data, int size, int[] codepoints)
    {
        const int padding = 4;
        var count = codepoints.Length;
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* cps = codepoints)
            glyphs = Rl.LoadFontData(file, data.Length, size, cps, count, FontType.Default);
        if (glyphs == null) return default;

        var area = 0L;
        var widest = 0;
        for (var i = 0; i < count; i++)
        {
            var w = glyphs[i].Image.Width + 2 * padding;
            area += (long)w * (glyphs[i].Image.Height + 2 * padding);
            widest = Math.Max(widest, w);
        }
        var width = 64;
        while ((long)width * width < area * 2 || width < widest) width *= 2;
        var places = new (int X, int Y)[count];
        int x = 0, y = 0, row = 0;
        for (var i = 0; i < count; i++)
        {
            int w = glyphs[i].Image.Width + 2 * padding, h = glyphs[i].Image.Height + 2 * padding;
            if (x + w > width)
            {
                x = 0;
                y += row;
                row = 0;
            }
            places[i] = (x, y);
            x += w;
            row = Math.Max(row, h);
        }
        var height = 16;
        while (height < y + row) height *= 2;

        // Grey-alpha pixels: white, with the glyph's coverage as alpha (what the loader's own atlas holds).
        var pixels = (byte*)Rl.MemAlloc((uint)(width * height * 2));
        new Span<byte>(pixels, width * height * 2).Clear();
        var recs = (Rectangle*)Rl.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (var i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            int left = places[i].X + padding, top = places[i].Y + padding;
            recs[i] = new Rectangle(left, top, image.Width, image.Height);
            var source = (byte*)image.Data;
            if (source == null) continue;
            for (var line = 0; line < image.Height; line++)
                for (var col = 0; col < image.Width; col++)
                {
                    var at = ((top + line) * width + left + col) * 2;
                    pixels[at] = 255;
                    pixels[at + 1] = source[line * image.Width + col];
                }
        }
        var atlas = new Raylib_cs.Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var font = new Raylib_cs.Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = padding,
            Texture = Rl.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        Rl.UnloadImage(atlas);
        return font;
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
