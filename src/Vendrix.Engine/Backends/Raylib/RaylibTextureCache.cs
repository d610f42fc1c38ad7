/*
 * Maps each source texture, plain or grey, to a GPU texture of its own. Get creates a blank one on
 * first request, then compares the stored version with the source's and converts and uploads the
 * pixels only when they differ. A caller that changes pixels therefore shows up here only through
 * a new version number.
 */
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Vendrix.Engine.Backends.Raylib;

/// <summary>GPU copies of the engine's in-memory textures (and their greyscale twins), uploaded again when their pixels change.</summary>
internal sealed class RaylibTextureCache
{
    sealed class Entry
    {
        public Texture2D Texture;
        /// <summary>
        /// Starts at the lowest int so that a new entry counts as out of date and gets its pixels
        /// in the same Get.
        /// </summary>
        public int Version = int.MinValue;
    }

    readonly Dictionary<(UI.Texture2D Source, bool Grey), Entry> _entries = new();

    public Texture2D Get(UI.Texture2D source, bool grey)
    {
        if (!_entries.TryGetValue((source, grey), out var entry))
        {
            var blank = Rl.GenImageColor(source.width, source.height, Color.Blank);
            entry = new Entry { Texture = Rl.LoadTextureFromImage(blank) };
            Rl.UnloadImage(blank);
            Rl.SetTextureFilter(entry.Texture, TextureFilter.Bilinear);
            _entries[(source, grey)] = entry;
        }
        if (entry.Version != source.version)
        {
            entry.Version = source.version;
            Rl.UpdateTexture(entry.Texture, TopDownBytes(source, grey));
        }
        return entry.Texture;
    }

    /// <summary>RGBA rows from the top, as the GPU texture is laid out (the engine's row 0 is the bottom).</summary>
    static byte[] TopDownBytes(UI.Texture2D source, bool grey)
    {
        int w = source.width, h = source.height;
        var bytes = new byte[w * h * 4];
        var pixels = source.pixels;
        for (var y = 0; y < h; y++)
        {
            // Flips the rows: with w = 2 and h = 3, output row 0 reads from pixel 4, the start of
            // the source's last row.
            var row = (h - 1 - y) * w;
            for (var x = 0; x < w; x++)
            {
                var p = pixels[row + x];
                var i = (y * w + x) * 4;
                if (grey)
                {
                    // Weighted brightness, cut to a whole number: pure red (255, 0, 0) gives 76.
                    // Alpha is copied unchanged below.
                    var l = (byte)Math.Clamp(0.299f * p.r + 0.587f * p.g + 0.114f * p.b, 0f, 255f);
                    bytes[i] = l;
                    bytes[i + 1] = l;
                    bytes[i + 2] = l;
                }
                else
                {
                    bytes[i] = p.r;
                    bytes[i + 1] = p.g;
                    bytes[i + 2] = p.b;
                }
                bytes[i + 3] = p.a;
            }
        }
        return bytes;
    }
}
