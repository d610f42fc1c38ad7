/*
 * Turns a string and its style settings into placed glyphs, strike bars and preferred sizes,
 * working only when a result is read. Setters store a value and mark the vertices dirty. Readers
 * go through Layout(), which hashes the text, the settings and the rect size, and reruns parsing
 * and layout only when that hash changes. Preferred sizes follow the same pattern on a second
 * TextLayout, while both share one parsed character list. Drawing is split by face: OnPopulateMesh
 * adds strike bars and boxes for missing glyphs, AppendGlyphs hands over the glyphs that have a
 * face.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;

namespace Vendrix.Engine.UI;

/// <summary>
/// A text label: rich text (see <see cref="RichText"/>), glyphs taken per character from the first bundled face
/// that has them, nine alignments, line spacing, wrapping, vertical truncation and best fit. Reports its preferred
/// size to layout. The same label serves the plain and the rich-text faces of the game's labels.
/// </summary>
public class Text : Graphic, ILayoutElement
{
    [Cloned] string _text = "";
    [Cloned] Font? _font;
    [Cloned] int _fontSize = 14;
    [Cloned] FontStyle _fontStyle = FontStyle.Normal;
    [Cloned] float _lineSpacing = 1f;
    [Cloned] bool _supportRichText = true;
    [Cloned] TextAnchor _alignment = TextAnchor.UpperLeft;
    [Cloned] HorizontalWrapMode _horizontalOverflow = HorizontalWrapMode.Wrap;
    [Cloned] VerticalWrapMode _verticalOverflow = VerticalWrapMode.Truncate;
    [Cloned] bool _resizeTextForBestFit;
    [Cloned] int _resizeTextMinSize = 10;
    [Cloned] int _resizeTextMaxSize = 40;

    List<StyledChar>? _charsStore;
    List<StyledChar> _chars => _charsStore ??= new();
    // Made on first layout: a label cloned into a window that is never shown never pays for them.
    TextLayout? _layoutStore;
    /// <summary>
    /// Kept apart from the drawn layout because Run overwrites its instance's glyphs and sizes;
    /// measuring on the other one would replace the result that _layoutKey still vouches for.
    /// </summary>
    TextLayout? _measureStore;
    TextLayout _layout => _layoutStore ??= new();
    TextLayout _measure => _measureStore ??= new();
    /// <summary>
    /// Hash of the inputs _chars was parsed from. It counts only once _parsed is true, so a real
    /// hash of 0 causes no confusion here.
    /// </summary>
    int _parsedKey;
    bool _parsed;
    /// <summary>
    /// In this key and the two preferred-size keys, 0 means nothing is cached yet. Settings that
    /// happen to hash to 0 are just computed again on each read.
    /// </summary>
    int _layoutKey;
    int _preferredWidthKey;
    float _preferredWidth;
    int _preferredHeightKey;
    float _preferredHeight;

    public string text
    {
        get => _text;
        set
        {
            // Null is stored as "", so the parser and the hashes get a real string. Setting an
            // equal text returns early and leaves the mesh untouched.
            value ??= "";
            if (_text == value) return;
            _text = value;
            SetVerticesDirty();
        }
    }

    public Font? font
    {
        get => _font;
        set
        {
            _font = value;
            SetVerticesDirty();
        }
    }

    public int fontSize
    {
        get => _fontSize;
        set
        {
            // A negative size becomes 0; TextLayout.Prepare has a case for 0, where it can't scale
            // inline sizes by a ratio.
            _fontSize = Math.Max(0, value);
            SetVerticesDirty();
        }
    }

    public FontStyle fontStyle
    {
        get => _fontStyle;
        set
        {
            _fontStyle = value;
            SetVerticesDirty();
        }
    }

    public float lineSpacing
    {
        get => _lineSpacing;
        set
        {
            _lineSpacing = value;
            SetVerticesDirty();
        }
    }

    public bool supportRichText
    {
        get => _supportRichText;
        set
        {
            _supportRichText = value;
            SetVerticesDirty();
        }
    }

    public TextAnchor alignment
    {
        get => _alignment;
        set
        {
            _alignment = value;
            SetVerticesDirty();
        }
    }

    public HorizontalWrapMode horizontalOverflow
    {
        get => _horizontalOverflow;
        set
        {
            _horizontalOverflow = value;
            SetVerticesDirty();
        }
    }

    public VerticalWrapMode verticalOverflow
    {
        get => _verticalOverflow;
        set
        {
            _verticalOverflow = value;
            SetVerticesDirty();
        }
    }

    public bool resizeTextForBestFit
    {
        get => _resizeTextForBestFit;
        set
        {
            _resizeTextForBestFit = value;
            SetVerticesDirty();
        }
    }

    public int resizeTextMinSize
    {
        get => _resizeTextMinSize;
        set
        {
            _resizeTextMinSize = value;
            SetVerticesDirty();
        }
    }

    public int resizeTextMaxSize
    {
        get => _resizeTextMaxSize;
        set
        {
            _resizeTextMaxSize = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The font size the label draws at now (best fit may shrink it).</summary>
    public float renderedFontSize => Layout().UsedFontSize;

    /// <summary>Lines shown after wrapping and truncation.</summary>
    public int lineCount => Layout().LineCount;

    /// <summary>The text as shown: markup removed, U+00A0 as a space.</summary>
    public string displayedText => _supportRichText ? RichText.Strip(_text) : _text.Replace('\u00A0', ' ');

    /// <summary>The shown characters no bundled face has (drawn as boxes).</summary>
    public IReadOnlyList<int> missingCodepoints
    {
        get
        {
            // Lists each codepoint once, in order of first appearance. It reads placed glyphs, so
            // spaces, control characters and truncated lines don't show up here.
            var missing = new List<int>();
            foreach (var g in Layout().Glyphs)
                if (g.Face < 0 && !missing.Contains(g.Codepoint)) missing.Add(g.Codepoint);
            return missing;
        }
    }

    // ---- layout --------------------------------------------------------------------------------------------

    void Parse()
    {
        // The key holds only what parsing depends on, so a new size, colour or rect lays out again
        // but reuses the parsed characters.
        var key = HashCode.Combine(_text, _supportRichText);
        if (_parsed && key == _parsedKey) return;
        _parsed = true;
        _parsedKey = key;
        RichText.Parse(_text, _supportRichText, _chars);
    }

    TextLayout.Settings SettingsFor(float width, float height, bool wrap, bool truncate, bool bestFit)
    {
        Color32 c = color * TintColor;
        // The fade goes into the alpha before layout, and the cast drops the fraction: 255 at a
        // fade of 0.5 gives 127. As glyphs carry their colour, it is part of the settings key, so
        // a colour or fade change runs the layout again.
        c.a = (byte)Math.Clamp(c.a * FadeAlpha, 0, 255);
        // A font that is no longer alive is passed as null, which makes line metrics use face 0.
        return new TextLayout.Settings
        {
            Font = EngineObject.Alive(_font) ? _font : null,
            FontSize = _fontSize,
            LineSpacing = _lineSpacing,
            Wrap = wrap,
            Truncate = truncate,
            Alignment = _alignment,
            Width = width,
            Height = height,
            Bold = _fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic,
            Color = c,
            BestFit = bestFit,
            MinSize = _resizeTextMinSize,
            MaxSize = _resizeTextMaxSize,
        };
    }

    /// <summary>
    /// Whatever can change a layout must be in this key; a new setting left out would keep showing
    /// the old result. The calls are nested because HashCode.Combine takes at most eight values.
    /// The hashes differ between processes, so they are no use outside this run.
    /// </summary>
    int SettingsKey(in TextLayout.Settings s)
        => HashCode.Combine(HashCode.Combine(_text, _supportRichText, s.Font, s.FontSize, s.LineSpacing, s.Wrap, s.Truncate, s.Alignment),
            HashCode.Combine(s.Width, s.Height, s.Bold, s.Color, s.BestFit, s.MinSize, s.MaxSize));

    TextLayout Layout()
    {
        // The rect is read on each call and its size is in the key, so a resize is noticed here
        // even if no setter ran.
        var r = rectTransform.rect;
        var s = SettingsFor(r.width, r.height, _horizontalOverflow == HorizontalWrapMode.Wrap,
            _verticalOverflow == VerticalWrapMode.Truncate, _resizeTextForBestFit);
        var key = SettingsKey(s);
        if (key == _layoutKey && _layoutKey != 0) return _layout;
        // Parsing must come before Run, which reads _chars; Parse returns at once if the text
        // hasn't changed.
        Parse();
        _layout.Run(_chars, s);
        _layoutKey = key;
        return _layout;
    }

    /// <summary>The layout as drawn now, for the develop-mode text check.</summary>
    internal TextLayout CurrentLayout => Layout();

    /// <summary>
    /// Nothing to prepare in either pass: the preferred sizes are worked out when read and cached
    /// by key.
    /// </summary>
    public virtual void CalculateLayoutInputHorizontal() { }
    public virtual void CalculateLayoutInputVertical() { }
    public virtual float minWidth => 0f;
    public virtual float minHeight => 0f;
    public virtual float flexibleWidth => -1f;
    public virtual float flexibleHeight => -1f;
    public virtual int layoutPriority => 0;

    /// <summary>The width of the widest line without wrapping.</summary>
    public virtual float preferredWidth
    {
        get
        {
            // With wrapping, truncation and best fit off, only newlines end a line and the rect
            // plays no part, so the answer can't shift with the width that layout then assigns. It
            // is measured at the set font size, not the best-fit one.
            var s = SettingsFor(float.MaxValue / 4f, float.MaxValue / 4f, false, false, false);
            var key = SettingsKey(s);
            if (key == _preferredWidthKey && key != 0) return _preferredWidth;
            Parse();
            _measure.Run(_chars, s);
            _preferredWidthKey = key;
            // Copied to a field because preferredHeight runs the same _measure and overwrites its
            // Width.
            return _preferredWidth = _measure.Width;
        }
    }

    /// <summary>The height of all lines when wrapped at the current width.</summary>
    public virtual float preferredHeight
    {
        get
        {
            // Depends on the width the rect has now, so the width should be set before this is
            // read. A later width change alters the key and the height is measured again.
            var width = rectTransform.rect.width;
            var s = SettingsFor(width, float.MaxValue / 4f, _horizontalOverflow == HorizontalWrapMode.Wrap, false, false);
            var key = SettingsKey(s);
            if (key == _preferredHeightKey && key != 0) return _preferredHeight;
            Parse();
            _measure.Run(_chars, s);
            _preferredHeightKey = key;
            return _preferredHeight = _measure.Height;
        }
    }

    // ---- drawing -------------------------------------------------------------------------------------------

    /// <summary>Strikethrough bars and boxes for missing glyphs; the glyphs themselves are drawn from the font.</summary>
    protected internal override void OnPopulateMesh(UIMesh mesh)
    {
        var layout = Layout();
        var r = rectTransform.rect;
        foreach (var line in layout.Strikes)
        {
            // Layout y runs down from the top edge while rect y runs up, hence the subtraction.
            // With yMax 20, a bar at Y 8 and 2 thick spans 11 to 13.
            var y = r.yMax - line.Y;
            mesh.AddRect(new Vector2(r.xMin + line.X0, y - line.Thickness * 0.5f), new Vector2(r.xMin + line.X1, y + line.Thickness * 0.5f),
                new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), line.Color);
        }
        foreach (var g in layout.Glyphs)
        {
            // The mirror of the test in AppendGlyphs: each placed glyph is drawn by one of the
            // two, so both must change together.
            if (g.Face >= 0) continue;
            // The box stands on the baseline, 0.7 em tall and inset 0.06 em on both sides, so
            // neighbouring boxes stay apart. At em 20 a missing character that isn't bold advances
            // 12, giving a box 9.6 wide and 14 tall with edges 1.2 thick.
            var x0 = r.xMin + g.X + g.Em * 0.06f;
            var x1 = r.xMin + g.X + g.Advance - g.Em * 0.06f;
            var y0 = r.yMax - g.Baseline;
            var y1 = y0 + g.Em * 0.7f;
            var t = Math.Max(1f, g.Em * 0.06f);
            var uv = new Vector2(0.5f, 0.5f);
            // Four thin bars make the outline: bottom, top, left, right.
            mesh.AddRect(new Vector2(x0, y0), new Vector2(x1, y0 + t), uv, uv, g.Color);
            mesh.AddRect(new Vector2(x0, y1 - t), new Vector2(x1, y1), uv, uv, g.Color);
            mesh.AddRect(new Vector2(x0, y0), new Vector2(x0 + t, y1), uv, uv, g.Color);
            mesh.AddRect(new Vector2(x1 - t, y0), new Vector2(x1, y1), uv, uv, g.Color);
        }
    }

    /// <summary>The visible glyphs in screen pixels, for the draw list.</summary>
    internal void AppendGlyphs(Matrix4x4 localToWorld, Camera? camera, float alpha, List<UiGlyph> output)
    {
        var layout = Layout();
        if (layout.Glyphs.Count == 0) return;
        var r = rectTransform.rect;
        // Only the top-left corner and the points one unit above and right of it are projected.
        // Their differences give the screen step per canvas unit, so rotation and scale reach each
        // glyph without projecting it separately.
        var origin = CanvasService.ToScreen(localToWorld.MultiplyPoint3x4(new Vector3(r.xMin, r.yMax, 0f)), camera);
        var up = CanvasService.ToScreen(localToWorld.MultiplyPoint3x4(new Vector3(r.xMin, r.yMax + 1f, 0f)), camera);
        var right = CanvasService.ToScreen(localToWorld.MultiplyPoint3x4(new Vector3(r.xMin + 1f, r.yMax, 0f)), camera);
        // Glyph size follows the length of the upward step alone; horizontal scale moves the
        // glyphs apart but doesn't change their pixel size.
        var pixelsPerUnit = (up - origin).magnitude;
        var ex = right - origin;
        var ey = up - origin;
        var faces = FontLibrary.Faces;
        foreach (var g in layout.Glyphs)
        {
            if (g.Face < 0) continue;
            var color = g.Color;
            // Adding 0.5 rounds to the nearest step: 255 at alpha 0.5 gives 128. Glyphs that end
            // at 0 are left out of the list.
            color.a = (byte)Math.Clamp(color.a * alpha + 0.5f, 0f, 255f);
            if (color.a == 0) continue;
            // Baseline is measured downwards and ey points up, so the sign flips.
            var local = new Vector2(g.X, -g.Baseline);
            output.Add(new UiGlyph
            {
                codepoint = g.Codepoint,
                face = g.Face,
                baseline = origin + ex * local.x + ey * local.y,
                pixelSize = faces[g.Face].RasterSize(g.Em) * pixelsPerUnit,
                color = color,
                bold = g.Bold,
            });
        }
    }
}
