/*
 * Decodes a PNG into a flat RGBA array that tests can sample by screen position or by colour
 * count. Load walks the chunks, joins and inflates the image data, then undoes each row's filter
 * with the help of Paeth. Rows are kept top first, and AtScreen flips y when it reads them.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Tests.UI;

/// <summary>Reads 8-bit RGB or RGBA PNG files (what the window's screenshots write) so tests can look at pixels.</summary>
internal sealed class PngImage
{
    /// <summary>
    /// Four bytes per pixel, top row first, with no padding between rows.
    /// </summary>
    readonly byte[] _rgba;

    PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixel at engine screen coordinates (origin bottom-left).</summary>
    public Color32 AtScreen(float x, float y)
    {
        var px = Math.Clamp((int)x, 0, Width - 1);
        // With a height of 720, y = 0 reads row 719 and y = 711 reads row 8. Points outside the
        // picture are clamped to its edge.
        var py = Math.Clamp(Height - 1 - (int)y, 0, Height - 1);
        var i = (py * Width + px) * 4;
        return new Color32(_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
    }

    public int DistinctColours()
    {
        var set = new HashSet<int>();
        // Samples one pixel in seven and ignores alpha, so the result is a lower bound on the
        // picture's colours.
        for (var i = 0; i < _rgba.Length; i += 4 * 7) set.Add(_rgba[i] << 16 | _rgba[i + 1] << 8 | _rgba[i + 2]);
        return set.Count;
    }

    public static PngImage Load(string path)
    {
        var data = File.ReadAllBytes(path);
        // Skips the 8-byte PNG signature.
        var pos = 8;
        int width = 0, height = 0, colourType = 0;
        using var idat = new MemoryStream();
        while (pos < data.Length)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(pos));
            var kind = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = data.AsSpan(pos + 8, length);
            if (kind == "IHDR")
            {
                width = (int)BinaryPrimitives.ReadUInt32BigEndian(body);
                height = (int)BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
                if (body[8] != 8) throw new InvalidDataException("only 8-bit PNGs");
                colourType = body[9];
            }
            else if (kind == "IDAT")
            {
                // The compressed stream may be split over several IDAT chunks, so they are joined
                // before inflating.
                idat.Write(body);
            }
            // Length, type and checksum take 4 bytes each around the body. The checksum is not
            // verified.
            pos += 12 + length;
        }
        var bpp = colourType switch { 6 => 4, 2 => 3, _ => throw new InvalidDataException($"colour type {colourType}") };
        // Writing left the position at the end; without the rewind there would be nothing to
        // inflate.
        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.CopyTo(inflated);
        var raw = inflated.ToArray();
        var stride = width * bpp;
        var current = new byte[stride];
        var previous = new byte[stride];
        var rgba = new byte[width * height * 4];
        var at = 0;
        for (var y = 0; y < height; y++)
        {
            // Each row starts with a filter byte that is not part of the stride.
            var filter = raw[at++];
            for (var x = 0; x < stride; x++)
            {
                // Neighbours are whole pixels away, hence bpp. Those left of the first pixel count
                // as 0, as does the row above the first.
                var a = x >= bpp ? current[x - bpp] : 0;
                var b = previous[x];
                var c = x >= bpp ? previous[x - bpp] : 0;
                var value = raw[at++];
                // The cast keeps the low 8 bits, as the filters require: 200 + 100 gives 44.
                current[x] = (byte)(filter switch
                {
                    1 => value + a,
                    2 => value + b,
                    3 => value + (a + b) / 2,
                    4 => value + Paeth(a, b, c),
                    _ => value,
                });
            }
            for (var x = 0; x < width; x++)
            {
                var o = (y * width + x) * 4;
                rgba[o] = current[x * bpp];
                rgba[o + 1] = current[x * bpp + 1];
                rgba[o + 2] = current[x * bpp + 2];
                rgba[o + 3] = bpp == 4 ? current[x * bpp + 3] : (byte)255;
            }
            (previous, current) = (current, previous);
        }
        return new PngImage(width, height, rgba);
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b = 20,
    /// c = 12 the estimate is 18, the distances are 8, 2 and 6, and b wins.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
