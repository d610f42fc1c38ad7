using System.Text;
using System.Text.RegularExpressions;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;

namespace Vendrix.Engine.UI;

/// <summary>
/// A develop-mode check of the drawn labels, off until <see cref="Enable"/>: every few frames, after layout, it looks
/// at the labels that stood still since its last look and reports, once per label over the run, text that runs
/// outside its rect (lines cut off, or glyphs past an edge), two labels of one canvas whose glyphs overlap (unless
/// an opaque or dimming graphic drawn between them puts the lower one behind), and
/// text drawn smaller than <see cref="MinPixels"/> on a 540 x 960 screen, and text still holding a format slot
/// ("{0}") that no argument filled. Labels still moving, scaling or fading are
/// left for a later look, so a window sliding in is judged where it stops. The run's figures are logged when the
/// engine stops. Switched off it has no frame step at all.
/// </summary>
public sealed class TextCheck : EngineService
{
    /// <summary>The smallest em a label may be drawn at, in pixels of a 540 x 960 screen.</summary>
    public const float MinPixels = 12f;

    const int Interval = 10;
    // How far, in screen pixels, a glyph box may pass its rect's edge, and how deep two labels may touch.
    const float Slack = 1.5f;
    const string StepName = "text check";
    // A graphic this opaque or more separates the labels under it from those over it: it hides them, or dims them
    // as the scrim behind a window does, so they read as the page behind.
    const float CoverAlpha = 0.6f;

    struct Box
    {
        public Text Label;
        public Canvas? Canvas;
        public Rect Screen;
        public int Depth;
        public TextCheckFollower? Follower;
    }

    Dictionary<Text, int> _last = new();
    Dictionary<Text, int> _next = new();
    readonly List<Box> _boxes = new();
    // Opaque graphics and dimming layers: text drawn under one of them is hidden or plainly behind, so it cannot
    // collide with text drawn over it.
    readonly List<Box> _covers = new();
    readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    readonly List<string> _findings = new();
    static readonly Regex FormatSlot = new(@"\{\d+(,-?\d+)?(:[^{}]*)?\}", RegexOptions.CultureInvariant);
    int _frame;

    public static TextCheck Current => EngineContext.Current.Service<TextCheck>();

    public bool Enabled { get; private set; }

    /// <summary>Distinct labels found running outside their rect, over the run.</summary>
    public int Outside { get; private set; }

    /// <summary>Distinct pairs of labels found overlapping, over the run.</summary>
    public int Overlapping { get; private set; }

    /// <summary>Distinct labels found drawn under <see cref="MinPixels"/>, over the run.</summary>
    public int Small { get; private set; }

    /// <summary>Every finding's line, in the order found.</summary>
    public IReadOnlyList<string> Findings => _findings;

    /// <summary>Distinct labels found showing a format slot ("{0}", "{1:0.#}") no argument filled, over the run.</summary>
    public int Unformatted { get; private set; }

    public string Summary => $"text check: {Outside} outside, {Overlapping} overlapping, {Small} under {MinPixels:0} px, {Unformatted} unformatted";

    public void Enable()
    {
        if (Enabled) return;
        Enabled = true;
        Context.AddStep(FramePhase.Layout, 100, Step, StepName);
    }

    protected internal override void OnDetach()
    {
        if (Enabled) Log.Info(Summary);
    }

    void Step()
    {
        if (++_frame % Interval != 0) return;
        CheckNow();
    }

    /// <summary>Looks at the labels as they stand now (a label is judged from its second look on).</summary>
    public void CheckNow()
    {
        var service = Context.Service<CanvasService>();
        service.BuildItems();
        _boxes.Clear();
        _covers.Clear();
        _next.Clear();
        var width = (float)Math.Max(1, Context.ScreenWidth);
        var height = (float)Math.Max(1, Context.ScreenHeight);
        var reference = Math.Min(540f / width, 960f / height);
        var screen = new Rect(0f, 0f, width, height);
        foreach (var item in service.Items)
        {
            if (item.Graphic is not Text label)
            {
                AddCover(service, item);
                continue;
            }
            if (item.Alpha <= 0.02f || label.color.a <= 0.02f) continue;
            var layout = label.CurrentLayout;
            if (layout.Glyphs.Count == 0) continue;
            var r = label.rectTransform.rect;
            var m = item.LocalToWorld;
            var origin = CanvasService.ToScreen(m.MultiplyPoint3x4(new Vector3(r.xMin, r.yMax, 0f)), item.Camera);
            var right = CanvasService.ToScreen(m.MultiplyPoint3x4(new Vector3(r.xMax, r.yMax, 0f)), item.Camera);
            var down = CanvasService.ToScreen(m.MultiplyPoint3x4(new Vector3(r.xMin, r.yMin, 0f)), item.Camera);
            var signature = HashCode.Combine(Round(origin), Round(right), Round(down), (int)(item.Alpha * 50f), label.text, layout.UsedFontSize, layout.Glyphs.Count);
            _next[label] = signature;
            if (!_last.TryGetValue(label, out var before) || before != signature) continue;
            var perUnit = r.height > 0f ? (down - origin).magnitude / r.height : r.width > 0f ? (right - origin).magnitude / r.width : 0f;
            if (perUnit <= 0f) continue;
            CheckSize(label, layout, perUnit * reference);
            CheckFit(label, layout, r, Slack / perUnit);
            CheckFormat(label);
            AddLineBoxes(label, layout, item, r, screen);
        }
        (_last, _next) = (_next, _last);
        for (var i = 0; i < _boxes.Count; i++)
        for (var j = i + 1; j < _boxes.Count; j++)
        {
            var a = _boxes[i];
            var b = _boxes[j];
            if (ReferenceEquals(a.Label, b.Label) || !ReferenceEquals(a.Canvas, b.Canvas)) continue;
            if (a.Follower != null && b.Follower != null && !ReferenceEquals(a.Follower, b.Follower)) continue;
            var w = Math.Min(a.Screen.xMax, b.Screen.xMax) - Math.Max(a.Screen.xMin, b.Screen.xMin);
            var h = Math.Min(a.Screen.yMax, b.Screen.yMax) - Math.Max(a.Screen.yMin, b.Screen.yMin);
            if (w <= Slack * 2f || h <= Slack * 2f || Covered(a, b)) continue;
            string pa = PathOf(a.Label), pb = PathOf(b.Label);
            if (string.CompareOrdinal(pa, pb) > 0) (pa, pb) = (pb, pa);
            if (Report($"overlap|{pa}|{pb}", $"text check: overlapping {pa} and {pb}")) Overlapping++;
        }
    }

    void AddCover(CanvasService service, in CanvasService.DrawItem item)
    {
        var g = item.Graphic;
        if (item.Alpha * g.color.a < CoverAlpha || g is not (Image or RawImage)) return;
        var box = service.ScreenRect(g.rectTransform, item.Camera, default);
        if (item.Clipped) box = Cut(box, item.Clip);
        if (box.width > 0f && box.height > 0f) _covers.Add(new Box { Canvas = item.Canvas, Screen = box, Depth = item.Depth });
    }

    /// <summary>Whether an opaque or dimming graphic drawn between the two covers the lower one where they meet.</summary>
    bool Covered(in Box a, in Box b)
    {
        var low = a.Depth < b.Depth ? a : b;
        var high = a.Depth < b.Depth ? b : a;
        var xMin = Math.Max(a.Screen.xMin, b.Screen.xMin);
        var yMin = Math.Max(a.Screen.yMin, b.Screen.yMin);
        var xMax = Math.Min(a.Screen.xMax, b.Screen.xMax);
        var yMax = Math.Min(a.Screen.yMax, b.Screen.yMax);
        foreach (var c in _covers)
        {
            if (c.Depth <= low.Depth || c.Depth >= high.Depth) continue;
            if (c.Screen.xMin <= xMin && c.Screen.yMin <= yMin && c.Screen.xMax >= xMax && c.Screen.yMax >= yMax) return true;
        }
        return false;
    }

    void CheckSize(Text label, TextLayout layout, float referencePixelsPerUnit)
    {
        var em = float.MaxValue;
        foreach (var g in layout.Glyphs) em = Math.Min(em, g.Em);
        var pixels = em * referencePixelsPerUnit;
        if (pixels >= MinPixels - 0.05f) return;
        var path = PathOf(label);
        if (Report($"small|{path}", $"text check: under {MinPixels:0} px {path} ({pixels:0.#} px) {Excerpt(label)}")) Small++;
    }

    void CheckFit(Text label, TextLayout layout, Rect r, float slack)
    {
        string? why = null;
        if (layout.DroppedLines > 0)
        {
            why = $"{layout.DroppedLines} line(s) cut";
        }
        else
        {
            float left = 0f, right = 0f, top = 0f, bottom = 0f;
            foreach (var g in layout.Glyphs)
            {
                left = Math.Min(left, g.X);
                right = Math.Max(right, g.X + g.Advance - r.width);
                top = Math.Min(top, g.Baseline - 0.8f * g.Em);
                bottom = Math.Max(bottom, g.Baseline + 0.2f * g.Em - r.height);
            }
            if (left < -slack || right > slack) why = $"{Math.Max(-left, right):0} wider than {r.width:0}";
            else if (top < -slack || bottom > slack) why = $"{Math.Max(-top, bottom):0} taller than {r.height:0}";
        }
        if (why == null) return;
        var path = PathOf(label);
        if (Report($"outside|{path}", $"text check: outside {path} ({why}) {Excerpt(label)}")) Outside++;
    }

    void CheckFormat(Text label)
    {
        if (!FormatSlot.IsMatch(label.displayedText)) return;
        var path = PathOf(label);
        if (Report($"unformatted|{path}", $"text check: unformatted {path} {Excerpt(label)}")) Unformatted++;
    }

    /// <summary>One screen box per drawn line, cut to the label's clip and the screen.</summary>
    void AddLineBoxes(Text label, TextLayout layout, in CanvasService.DrawItem item, Rect r, Rect screen)
    {
        var glyphs = layout.Glyphs;
        var follower = label.GetComponentInParent<TextCheckFollower>(true);
        var start = 0;
        while (start < glyphs.Count)
        {
            var baseline = glyphs[start].Baseline;
            float x0 = float.MaxValue, x1 = float.MinValue, top = float.MaxValue, bottom = float.MinValue;
            var end = start;
            for (; end < glyphs.Count && Math.Abs(glyphs[end].Baseline - baseline) < 0.01f; end++)
            {
                var g = glyphs[end];
                x0 = Math.Min(x0, g.X);
                x1 = Math.Max(x1, g.X + g.Advance);
                top = Math.Min(top, g.Baseline - 0.8f * g.Em);
                bottom = Math.Max(bottom, g.Baseline + 0.2f * g.Em);
            }
            start = end;
            var a = CanvasService.ToScreen(item.LocalToWorld.MultiplyPoint3x4(new Vector3(r.xMin + x0, r.yMax - top, 0f)), item.Camera);
            var b = CanvasService.ToScreen(item.LocalToWorld.MultiplyPoint3x4(new Vector3(r.xMin + x1, r.yMax - bottom, 0f)), item.Camera);
            var box = Rect.MinMaxRect(Math.Min(a.x, b.x), Math.Min(a.y, b.y), Math.Max(a.x, b.x), Math.Max(a.y, b.y));
            box = Cut(box, screen);
            if (item.Clipped) box = Cut(box, item.Clip);
            if (box.width <= 0f || box.height <= 0f) continue;
            _boxes.Add(new Box { Label = label, Canvas = item.Canvas, Screen = box, Depth = item.Depth, Follower = follower });
        }
    }

    static Rect Cut(Rect a, Rect b)
    {
        var xMin = Math.Max(a.xMin, b.xMin);
        var yMin = Math.Max(a.yMin, b.yMin);
        return Rect.MinMaxRect(xMin, yMin, Math.Max(xMin, Math.Min(a.xMax, b.xMax)), Math.Max(yMin, Math.Min(a.yMax, b.yMax)));
    }

    bool Report(string key, string line)
    {
        if (!_reported.Add(key)) return false;
        _findings.Add(line);
        Log.Warning(line);
        return true;
    }

    static (int, int) Round(Vector2 v) => ((int)MathF.Round(v.x * 2f), (int)MathF.Round(v.y * 2f));

    static string Excerpt(Text label)
    {
        var shown = label.displayedText.Replace('\n', ' ');
        return shown.Length <= 24 ? $"\"{shown}\"" : $"\"{shown[..24]}...\"";
    }

    /// <summary>The label's place in the tree, root first ("Canvas/Window/Title").</summary>
    internal static string PathOf(Component c)
    {
        var names = new List<string>();
        for (var t = c.transform; t is not null; t = t.ParentUnchecked) names.Add(t.Owner.name);
        names.Reverse();
        var sb = new StringBuilder();
        foreach (var n in names)
        {
            if (sb.Length > 0) sb.Append('/');
            sb.Append(n);
        }
        return sb.ToString();
    }
}
