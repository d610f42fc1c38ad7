/*
 * Turns styled characters into glyph positions, strike bars and overall sizes. Run picks the em
 * size, by binary search when best fit is on, and then calls Place. Both Measure, used by the
 * search, and Place first call Prepare, which fills the advance, face and em of each character,
 * and then BreakLines, which cuts the text into index ranges. Those lists are shared state that
 * fits only the last em prepared, so this order must hold. Results stay in the public fields until
 * the next Run overwrites them.
 */
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>
/// Lays a parsed label out in its rect: lines broken at spaces and between CJK characters (or anywhere a word is
/// wider than the rect), nine alignments, line spacing, vertical truncation and best fit. Positions are relative to
/// the rect's top-left corner with y going down; each glyph sits on its line's baseline.
/// </summary>
internal sealed class TextLayout
{
    internal struct PlacedGlyph
    {
        public int Codepoint;
        /// <summary>
        /// Index into FontLibrary.Faces, or negative when no face has the character.
        /// </summary>
        public int Face;
        public float X;
        public float Baseline;
        public float Em;
        public float Advance;
        public Color32 Color;
        public bool Bold;
    }

    internal struct Line
    {
        public float X0;
        public float X1;
        /// <summary>
        /// The middle of the bar, measured down from the rect's top; the drawing code spreads
        /// Thickness evenly around it.
        /// </summary>
        public float Y;
        public float Thickness;
        public Color32 Color;
    }

    internal struct Settings
    {
        public Font? Font;
        public float FontSize;
        public float LineSpacing;
        public bool Wrap;
        public bool Truncate;
        public TextAnchor Alignment;
        public float Width;
        public float Height;
        public bool Bold;
        public Color32 Color;
        public bool BestFit;
        public int MinSize;
        public int MaxSize;
    }

    public readonly List<PlacedGlyph> Glyphs = new();
    public readonly List<Line> Strikes = new();
    public float Width;
    public float Height;
    public int LineCount;
    public float UsedFontSize;

    /// <summary>Lines the rect's height cut off at the last placing.</summary>
    public int DroppedLines;

    /// <summary>
    /// This list, _faces and _ems run parallel to the characters, one entry each, newlines
    /// included; a skipped entry would shift all that follow.
    /// </summary>
    readonly List<float> _advances = new();
    readonly List<int> _faces = new();
    readonly List<float> _ems = new();
    /// <summary>
    /// End is exclusive. The newline that ends a line lies in no range, while spaces at a wrap stay
    /// with the line before it.
    /// </summary>
    readonly List<(int Start, int End)> _lines = new();
    bool _brokeWord;

    public void Run(List<StyledChar> chars, Settings s)
    {
        var size = s.FontSize;
        // With a maximum below the minimum, or no height, the search is skipped and the set font
        // size is used.
        if (s.BestFit && s.MaxSize >= s.MinSize && s.Height > 0f)
        {
            // Finds the largest whole size that fits, taking it that sizes above a failing one
            // fail too. From 10 to 40 with 17 the largest fit, it tries 25, 17, 21, 19 and 18. If
            // nothing fits, best keeps the minimum.
            int lo = Math.Max(1, s.MinSize), hi = Math.Max(lo, s.MaxSize), best = lo;
            while (lo <= hi)
            {
                var mid = (lo + hi) / 2;
                Measure(chars, s, mid);
                // A size that has to split a word across lines doesn't fit either: best fit shrinks first.
                if (Height <= s.Height + 0.01f && (s.Wrap || Width <= s.Width + 0.01f) && !_brokeWord)
                {
                    best = mid;
                    lo = mid + 1;
                }
                else
                {
                    hi = mid - 1;
                }
            }
            size = best;
        }
        // Place prepares the text again, because the lists hold the last size tried, which need
        // not be the best one.
        Place(chars, s, size);
    }

    /// <summary>Width of the widest line and the total height at an em size, without placing glyphs.</summary>
    void Measure(List<StyledChar> chars, Settings s, float em)
    {
        Prepare(chars, s, em);
        BreakLines(chars, s);
        Width = 0f;
        Height = 0f;
        foreach (var (start, end) in _lines)
        {
            Width = Math.Max(Width, LineWidth(chars, start, end));
            Height += LineMetrics(start, end, em, s).Height;
        }
    }

    void Place(List<StyledChar> chars, Settings s, float em)
    {
        UsedFontSize = em;
        Glyphs.Clear();
        Strikes.Clear();
        Prepare(chars, s, em);
        BreakLines(chars, s);
        var total = 0f;
        var kept = 0;
        Width = 0f;
        foreach (var (start, end) in _lines)
        {
            var h = LineMetrics(start, end, em, s).Height;
            if (s.Truncate && kept > 0 && total + h > s.Height + 0.5f) break;
            total += h;
            kept++;
            Width = Math.Max(Width, LineWidth(chars, start, end));
        }
        Height = total;
        LineCount = kept;
        DroppedLines = _lines.Count - kept;
        // Relies on the anchors being numbered row by row, three to a row. Value 5 gives column 1
        // (right) and row 0.5 (middle).
        var column = (int)s.Alignment % 3 * 0.5f;
        var row = (int)s.Alignment / 3 * 0.5f;
        // Negative when the lines are taller than the rect: middle alignment then overflows
        // equally above and below, bottom alignment only above.
        var y = (s.Height - total) * row;
        for (var l = 0; l < kept; l++)
        {
            var (start, end) = _lines[l];
            var metrics = LineMetrics(start, end, em, s);
            var baseline = y + metrics.Ascent;
            var x = (s.Width - LineWidth(chars, start, end)) * column;
            var strikeStart = -1f;
            Color32 strikeColor = default;
            var strikeEm = em;
            for (var i = start; i < end; i++)
            {
                var c = chars[i];
                var color = c.HasColor ? c.Color : s.Color;
                // An inline colour replaces the label's, but the label's alpha still scales it, so
                // coloured words fade along: 200 with a label alpha of 128 gives 100.
                if (c.HasColor) color.a = (byte)(color.a * s.Color.a / 255);
                var cp = c.Codepoint;
                if (c.Strike)
                {
                    // The bar takes its colour and em from the character that opens it; a later
                    // change of strike colour doesn't split it.
                    var wanted = c.HasStrikeColor ? c.StrikeColor : color;
                    if (strikeStart < 0f)
                    {
                        strikeStart = x;
                        strikeColor = wanted;
                        strikeEm = _ems[i];
                    }
                }
                else if (strikeStart >= 0f)
                {
                    AddStrike(strikeStart, x, baseline, strikeEm, strikeColor);
                    strikeStart = -1f;
                }
                // Spaces and control characters make no glyph but still move x below. The clamp
                // keeps the cast from wrapping: 0x10007 would otherwise turn into 7, a control
                // character.
                if (cp != ' ' && cp != '\t' && cp != '\n' && !char.IsControl((char)Math.Min(cp, 0xFFFF)))
                {
                    Glyphs.Add(new PlacedGlyph
                    {
                        Codepoint = cp,
                        Face = _faces[i],
                        X = x,
                        Baseline = baseline,
                        Em = _ems[i],
                        Advance = _advances[i],
                        Color = color,
                        Bold = c.Bold || s.Bold,
                    });
                }
                x += _advances[i];
            }
            // Closes a strike still open at the line's end, so struck text that wraps gets a bar
            // on each line.
            if (strikeStart >= 0f) AddStrike(strikeStart, x, baseline, strikeEm, strikeColor);
            y += metrics.Height;
        }
    }

    /// <summary>
    /// Smaller y is higher, so the bar sits 0.3 em above the baseline. At em 20 it is 1.4 thick; at
    /// em 10 the minimum of 1 applies.
    /// </summary>
    void AddStrike(float x0, float x1, float baseline, float em, Color32 color)
        => Strikes.Add(new Line { X0 = x0, X1 = x1, Y = baseline - em * 0.3f, Thickness = Math.Max(1f, em * 0.07f), Color = color });

    void Prepare(List<StyledChar> chars, Settings s, float em)
    {
        _advances.Clear();
        _faces.Clear();
        _ems.Clear();
        var faces = FontLibrary.Faces;
        // Inline sizes shrink or grow with best fit: size 30 in a label of 20 laid out at 10
        // becomes 15. A font size of 0 would divide by zero, so the scale is then 1.
        var scale = s.FontSize > 0f ? em / s.FontSize : 1f;
        foreach (var c in chars)
        {
            var charEm = c.Size > 0f ? c.Size * scale : em;
            var cp = c.Codepoint;
            float advance;
            var face = -1;
            if (cp == '\n')
            {
                advance = 0f;
            }
            else if (cp == '\t')
            {
                face = FontLibrary.Resolve(' ', s.Font);
                // A tab is four spaces wide at any position, with no tab stops; without a face for
                // the space it is 1.2 em.
                advance = (face >= 0 ? faces[face].Advance(' ', charEm) : charEm * 0.3f) * 4f;
            }
            else
            {
                face = FontLibrary.Resolve(cp, s.Font);
                if (face < 0)
                {
                    FontLibrary.ReportMissing(cp);
                    advance = charEm * 0.6f;
                }
                else
                {
                    advance = faces[face].Advance(cp, charEm);
                }
                // Bold text is set 0.04 em wider per character, 0.8 at em 20, and this counts
                // towards wrapping too.
                if (c.Bold || s.Bold) advance += charEm * 0.04f;
            }
            _advances.Add(advance);
            _faces.Add(face);
            _ems.Add(charEm);
        }
    }

    void BreakLines(List<StyledChar> chars, Settings s)
    {
        _lines.Clear();
        _brokeWord = false;
        var lineStart = 0;
        var x = 0f;
        var lastBreak = -1;
        for (var i = 0; i < chars.Count; i++)
        {
            var cp = chars[i].Codepoint;
            if (cp == '\n')
            {
                // A newline at the very end still leaves an empty last line, which the closing Add
                // supplies.
                _lines.Add((lineStart, i));
                lineStart = i + 1;
                x = 0f;
                lastBreak = -1;
                continue;
            }
            var space = cp == ' ' || cp == '\t';
            // Allows a break before a CJK character; the check at the loop's end allows one after
            // it, or after a space.
            if (IsCjk(cp) && i > lineStart) lastBreak = i;
            var advance = _advances[i];
            // Spaces may hang past the edge, as LineWidth ignores them at the end. Requiring i >
            // lineStart puts at least one character on each line, so even a zero width moves
            // forward.
            if (s.Wrap && !space && i > lineStart && x + advance > s.Width + 0.01f)
            {
                // With no break point the word is split at i, which best fit counts as not
                // fitting. At width 50 and advances of 10, "abc defg" overflows at "e", breaks
                // before "d", and x restarts at 10 for the "d" carried over.
                var next = lastBreak > lineStart ? lastBreak : i;
                if (lastBreak <= lineStart) _brokeWord = true;
                _lines.Add((lineStart, next));
                lineStart = next;
                x = 0f;
                for (var k = lineStart; k < i; k++) x += _advances[k];
                lastBreak = -1;
            }
            x += advance;
            if (space || IsCjk(cp)) lastBreak = i + 1;
        }
        // Added even for empty text, so there is at least one line and an empty label still has a
        // height.
        _lines.Add((lineStart, chars.Count));
    }

    /// <summary>The line's width without its trailing spaces.</summary>
    float LineWidth(List<StyledChar> chars, int start, int end)
    {
        var last = end;
        while (last > start && chars[last - 1].Codepoint is ' ' or '\t') last--;
        var w = 0f;
        for (var i = start; i < last; i++) w += _advances[i];
        return w;
    }

    (float Ascent, float Height) LineMetrics(int start, int end, float em, Settings s)
    {
        // An empty line takes the label's em so that blank lines keep their height; others take
        // their largest character, which may be smaller than the label's em.
        var lineEm = start < end ? 0f : em;
        for (var i = start; i < end; i++) lineEm = Math.Max(lineEm, _ems[i]);
        var faces = FontLibrary.Faces;
        // Metrics come from the first face of the label's font, not the faces the characters were
        // found in, so a fallback glyph doesn't change the line height.
        var primaryIndex = s.Font == null ? 0 : s.Font.FaceOrder[0];
        if (faces.Count == 0 || primaryIndex >= faces.Count) return (lineEm * 0.8f, lineEm * 1.2f * s.LineSpacing);
        var primary = faces[primaryIndex];
        // Line spacing scales the height but not the ascent, so extra room goes below the baseline
        // and the first line stays in place under top alignment.
        return (primary.Ascent(lineEm), primary.LineHeight(lineEm) * s.LineSpacing);
    }

    /// <summary>Scripts written without spaces, where a line may break between any two characters.</summary>
    internal static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FA1F;
}
