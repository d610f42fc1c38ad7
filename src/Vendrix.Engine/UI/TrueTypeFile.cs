/*
 * Looks values up in a big-endian font file held in memory instead of unpacking whole tables. The
 * constructor walks the table directory, reads the metrics and settles on one cmap subtable,
 * throwing InvalidDataException if a required table or a usable map is missing. GlyphIndex then
 * searches that subtable through Format4 or Format12, and its result is what Advance expects. The
 * byte array is kept, not copied, so its contents must not change while this object is in use.
 */
using System.Buffers.Binary;

namespace Vendrix.Engine.UI;

/// <summary>
/// Reads what layout needs from a TrueType/OpenType file: which code points have glyphs (cmap formats 4 and 12),
/// advance widths (hmtx) and the vertical metrics (hhea). No outlines: the backend rasterizes.
/// </summary>
internal sealed class TrueTypeFile
{
    readonly byte[] _data;
    readonly int _hmtx;
    readonly int _numberOfHMetrics;
    readonly int _cmapFormat;
    readonly int _cmapTable;
    /// <summary>
    /// Misses are cached too, as 0, so a character the font lacks is searched for once.
    /// </summary>
    readonly Dictionary<int, int> _glyphCache = new();

    public TrueTypeFile(byte[] data)
    {
        _data = data;
        var numTables = U16(4);
        int head = -1, hhea = -1, cmap = -1;
        _hmtx = -1;
        for (var i = 0; i < numTables; i++)
        {
            // Directory records are 16 bytes each after a 12-byte header, so record 2 starts at
            // byte 44; its offset field sits 8 bytes in.
            var record = 12 + i * 16;
            var tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
            var offset = (int)U32(record + 8);
            switch (tag)
            {
                case "head": head = offset; break;
                case "hhea": hhea = offset; break;
                case "hmtx": _hmtx = offset; break;
                case "cmap": cmap = offset; break;
            }
        }
        if (head < 0 || hhea < 0 || _hmtx < 0 || cmap < 0) throw new InvalidDataException("not a usable TrueType font (missing head, hhea, hmtx or cmap)");
        UnitsPerEm = U16(head + 18);
        Ascender = I16(hhea + 4);
        Descender = I16(hhea + 6);
        LineGap = I16(hhea + 8);
        _numberOfHMetrics = U16(hhea + 34);
        (_cmapFormat, _cmapTable) = PickCmap(cmap);
        if (_cmapTable < 0) throw new InvalidDataException("the font has no Unicode character map");
    }

    public int UnitsPerEm { get; }
    public int Ascender { get; }
    public int Descender { get; }
    public int LineGap { get; }

    /// <summary>The glyph index of a code point; 0 means the font has no glyph for it.</summary>
    public int GlyphIndex(int codepoint)
    {
        if (_glyphCache.TryGetValue(codepoint, out var cached)) return cached;
        var index = _cmapFormat == 12 ? Format12(codepoint) : Format4(codepoint);
        _glyphCache[codepoint] = index;
        return index;
    }

    /// <summary>Advance width in font units.</summary>
    public int Advance(int glyph)
    {
        if (_numberOfHMetrics == 0) return 0;
        // Glyphs past the last full metric share its advance: with 3 metrics, glyph 10 reads entry
        // 2, at _hmtx + 8.
        var i = Math.Min(glyph, _numberOfHMetrics - 1);
        return U16(_hmtx + i * 4);
    }

    (int Format, int Table) PickCmap(int cmap)
    {
        var count = U16(cmap + 2);
        int best = -1, bestFormat = 0, bestRank = int.MaxValue;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = U16(record);
            var encoding = U16(record + 2);
            var table = cmap + (int)U32(record + 4);
            var format = U16(table);
            var rank = (platform, encoding, format) switch
            {
                (3, 10, 12) => 0,
                (0, _, 12) => 1,
                (3, 1, 4) => 2,
                (0, _, 4) => 3,
                _ => int.MaxValue,
            };
            // Lower rank wins and a tie keeps the earlier record. Unsupported subtables rank
            // int.MaxValue and can't pass this test, so best stays -1 when none fits, which the
            // constructor rejects.
            if (rank < bestRank)
            {
                bestRank = rank;
                best = table;
                bestFormat = format;
            }
        }
        return (bestFormat, best);
    }

    int Format4(int codepoint)
    {
        // Format 4 stores 16-bit codes, so anything above 0xFFFF can't be in it.
        if (codepoint > 0xFFFF) return 0;
        var t = _cmapTable;
        var segCount = U16(t + 6) / 2;
        var endCodes = t + 14;
        // The extra 2 skips the padding word between the end codes and the start codes.
        var startCodes = endCodes + segCount * 2 + 2;
        var idDeltas = startCodes + segCount * 2;
        var idRangeOffsets = idDeltas + segCount * 2;
        int lo = 0, hi = segCount - 1;
        // Finds the first segment whose end is not below the code point. With ends 0x7E, 0xFF and
        // 0xFFFF, 0xA0 narrows to segment 1; the start check below then rejects a code point that
        // falls in a gap between segments.
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (U16(endCodes + mid * 2) < codepoint) lo = mid + 1;
            else hi = mid;
        }
        if (U16(endCodes + lo * 2) < codepoint) return 0;
        var start = U16(startCodes + lo * 2);
        if (start > codepoint) return 0;
        var delta = I16(idDeltas + lo * 2);
        var rangeOffsetAt = idRangeOffsets + lo * 2;
        var rangeOffset = U16(rangeOffsetAt);
        // Without a range offset the glyph is the code point plus delta, modulo 65536: 65 with
        // delta -29 gives 36.
        if (rangeOffset == 0) return (codepoint + delta) & 0xFFFF;
        // The range offset counts bytes from its own position in the file, not from the start of
        // the table, hence rangeOffsetAt as the base.
        var glyphAt = rangeOffsetAt + rangeOffset + (codepoint - start) * 2;
        if (glyphAt + 1 >= _data.Length) return 0;
        var glyph = U16(glyphAt);
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    int Format12(int codepoint)
    {
        var t = _cmapTable;
        var groups = (int)U32(t + 12);
        int lo = 0, hi = groups - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            var g = t + 16 + mid * 12;
            var start = (int)U32(g);
            var end = (int)U32(g + 4);
            // Groups are sorted and don't overlap, so one comparison discards half of them. A
            // group starting at 0x1F600 with first glyph 100 maps 0x1F603 to 103.
            if (codepoint < start) hi = mid - 1;
            else if (codepoint > end) lo = mid + 1;
            else return (int)U32(g + 8) + (codepoint - start);
        }
        return 0;
    }

    int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(at, 2));
    int I16(int at) => BinaryPrimitives.ReadInt16BigEndian(_data.AsSpan(at, 2));
    uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(at, 4));
}
