/*
 * Builds a complete PNG in memory. Encode lays the pixels out as rows with a filter byte,
 * compresses them, then writes the signature and the chunks, which must stay in the order IHDR,
 * IDAT, IEND. Chunk frames each body with its length, tag and checksum, the last computed by Crc
 * from a shared table built once.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>Writes 8-bit RGB or RGBA PNG data from pixels kept bottom row first (PNG rows run from the top).</summary>
internal static class PngEncoder
{
    static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
    static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(int width, int height, ReadOnlySpan<Color32> pixels, bool alpha)
    {
        var channels = alpha ? 4 : 3;
        var stride = width * channels;
        // One extra byte per row holds the filter type: a 2 by 2 RGB image has stride 6 and takes
        // (6 + 1) * 2 = 14 bytes.
        var raw = new byte[(stride + 1) * height];
        for (var y = 0; y < height; y++)
        {
            // y counts output rows from the top, so y = 0 reads the last row of pixels.
            var row = (height - 1 - y) * width;
            var o = y * (stride + 1);
            raw[o++] = 0; // no filter
            for (var x = 0; x < width; x++)
            {
                var p = pixels[row + x];
                raw[o++] = p.r;
                raw[o++] = p.g;
                raw[o++] = p.b;
                if (alpha) raw[o++] = p.a;
            }
        }
        using var packed = new MemoryStream();
        // Disposing the compressor writes its last data and checksum, so this must finish before
        // packed is read for IDAT.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw);

        using var png = new MemoryStream();
        png.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        header[8] = 8;
        header[9] = (byte)(alpha ? 6 : 2);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    static void Chunk(Stream output, string kind, byte[] body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)body.Length);
        output.Write(word);
        var tag = System.Text.Encoding.ASCII.GetBytes(kind);
        output.Write(tag);
        output.Write(body);
        // The checksum covers tag and body but not the length. Crc returns a running value, so the
        // calls chain and the final inversion happens once, here.
        var crc = Crc(Crc(0xFFFFFFFFu, tag), body) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    static uint Crc(uint crc, byte[] data)
    {
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
