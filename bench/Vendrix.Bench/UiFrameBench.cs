/*
 * Times whole windowed frames of a scrolling interface drawn over the scene of WorldFrameBench,
 * and separately the building of the canvas draw list. Run creates the engine on a Raylib window,
 * builds the world and then the widgets, and ticks 30 frames before it starts to measure. Build
 * returns the two objects that Run changes before each of the 300 timed ticks: the counter text
 * and the scroll view. Child and Stretch are the layout helpers Build uses. Both sample arrays are
 * sorted at the end to read medians and the 95th percentile.
 */
using System.Diagnostics;
using System.Globalization;
using Vendrix.Engine.Backends.Raylib;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Bench;

/// <summary>
/// Frame time in the window with 500 UI widgets (panels, icons, labels in three scripts, buttons) in a grid inside a
/// masked scroll view, one label changing and the view scrolling every frame. Needs a display (Xvfb will do).
/// </summary>
public static class UiFrameBench
{
    public const string Name = "ui-frame";

    public static void Run()
    {
        // Checked before the window, the engine or the data directory is set up, so a skipped run
        // leaves nothing to clean up.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine($"{Name}.skipped: 1 (needs a display; run under xvfb-run)");
            return;
        }
        Log.ToConsole = false;
        // The fresh Guid gives each run its own directory, so runs share no saved data and the
        // recursive delete at the end touches only this run's files.
        var dataDir = Path.Combine(Path.GetTempPath(), "vendrix-bench-ui-" + Guid.NewGuid().ToString("N"));
        var backend = new RaylibBackend(540, 960, "Vendrix ui-frame");
        using var ctx = EngineContext.Create(new EngineOptions { Headless = false, DataDir = dataDir, TargetFrameRate = 0 }, backend);
        // The frame the game draws: lit shapes under a perspective camera, the widgets over them.
        WorldFrameBench.Build();
        var (widgets, counter, scroll) = Build();
        for (var i = 0; i < 30; i++) ctx.Tick(1f / 60f);

        const int frames = 300;
        var times = new double[frames];
        var buildTimes = new double[frames];
        var list = ctx.Service<CanvasDrawList>();
        var watch = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            // Set before the watch restarts: formatting the string is not timed, but whatever the
            // changed text costs inside the tick is.
            counter.text = string.Create(CultureInfo.InvariantCulture, $"第{i}帧 frame {i}");
            // The sine keeps the position within 0 to 1, starting at 0.5. One sweep down and back
            // takes 2π / 0.05, about 126 frames, so 300 frames make a little over two.
            scroll.verticalNormalizedPosition = 0.5f + 0.5f * MathF.Sin(i * 0.05f);
            watch.Restart();
            ctx.Tick(1f / 60f);
            times[i] = watch.Elapsed.TotalMilliseconds;
            // Builds the list once more on its own, after the tick's time has been stored, so this
            // extra work never adds to the frame time.
            watch.Restart();
            list.Build();
            buildTimes[i] = watch.Elapsed.TotalMilliseconds;
        }
        // The arrays are sorted independently; from here on the same index no longer means the
        // same frame in both.
        Array.Sort(times);
        Array.Sort(buildTimes);
        Console.WriteLine($"{Name}.widgets: {widgets} count");
        Console.WriteLine($"{Name}.lit_shapes: {WorldFrameBench.Shapes} count");
        Console.WriteLine($"{Name}.draw_commands: {list.Commands.Count} count");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Name}.draw_list_build_median: {buildTimes[frames / 2]:F3} ms"));
        // With 300 samples this is index 285, leaving 14 slower frames above it; the median below
        // is index 150.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Name}.p95: {times[(int)(frames * 0.95)]:F3} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Name}.median: {times[frames / 2]:F3} ms"));
        // Failing to remove the temporary directory with an IOException must not spoil a run whose
        // figures are already printed.
        try
        {
            Directory.Delete(dataDir, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Lays out the canvas, the masked scroll view with its card grid, and the counter above them.
    /// The returned widget count is 125 × 4 = 500 and leaves out the scroll background and the
    /// counter.
    /// </summary>
    static (int Widgets, Text Counter, ScrollRect Scroll) Build()
    {
        // The names registered here are the ones looked up below, and this has to precede the
        // load, whose result is used without a null check.
        SpritePainters.RegisterPlaceholders("Bench_Atlas", "Icon_Sword", "Icon_Shield", "Icon_Bow", "Icon_Staff", "Card_Frame");
        var atlas = Vendrix.Engine.Assets.Resources.Load<SpriteAtlas>("Atlas/Bench_Atlas")!;
        var icons = new[] { "Icon_Sword", "Icon_Shield", "Icon_Bow", "Icon_Staff" };
        var widgets = 0;
        var canvasObject = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var root = (RectTransform)canvasObject.transform;

        var scrollObject = Child("Scroll", root, typeof(Image), typeof(ScrollRect));
        Stretch(scrollObject, 20);
        scrollObject.GetComponent<Image>()!.color = new Color(0.12f, 0.13f, 0.18f, 1f);
        var viewport = Child("Viewport", scrollObject, typeof(RectMask2D));
        Stretch(viewport, 10);
        var content = Child("Content", viewport, typeof(GridLayoutGroup), typeof(ContentSizeFitter));
        // Anchored and pivoted at the viewport's top edge, so the content keeps the viewport's
        // width and grows downwards as its height is fitted.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = Vector2.zero;
        var grid = content.GetComponent<GridLayoutGroup>()!;
        grid.cellSize = new Vector2(240, 150);
        grid.spacing = new Vector2(12, 12);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 4;
        // Takes the height from the grid: 125 cards in 4 columns need 32 rows, so 32 × 150 + 31 ×
        // 12 = 5172 units, which is what gives the view something to scroll.
        content.GetComponent<ContentSizeFitter>()!.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = scrollObject.GetComponent<ScrollRect>()!;
        scroll.content = content;
        scroll.viewport = viewport;
        scroll.horizontal = false;

        // 125 cards of four widgets each: frame (button), icon, name label, count label.
        for (var i = 0; i < 125; i++)
        {
            var card = Child("Card" + i, content, typeof(Image), typeof(Button));
            var frame = card.GetComponent<Image>()!;
            frame.sprite = atlas.GetSprite("Card_Frame");
            frame.type = Image.Type.Sliced;
            var icon = Child("Icon", card, typeof(Image));
            icon.anchorMin = icon.anchorMax = new Vector2(0, 0.5f);
            icon.sizeDelta = new Vector2(100, 100);
            icon.anchoredPosition = new Vector2(65, 0);
            icon.GetComponent<Image>()!.sprite = atlas.GetSprite(icons[i % icons.Length]);
            var name = Child("Name", card, typeof(Text));
            // The name fills the upper right quarter of the card and the count the lower right
            // one; a zero sizeDelta makes each rect exactly its anchor area.
            name.anchorMin = new Vector2(0.5f, 0.5f);
            name.anchorMax = new Vector2(1, 1);
            name.sizeDelta = Vector2.zero;
            var nameText = name.GetComponent<Text>()!;
            // Rotates through Latin, simplified and traditional Chinese labels, so that text in
            // several scripts is drawn together; i = 4 gives the second form.
            nameText.text = i % 3 == 0 ? $"Unit {i}" : i % 3 == 1 ? $"单位{i}" : $"單位{i}";
            nameText.fontSize = 30;
            nameText.alignment = TextAnchor.MiddleCenter;
            var count = Child("Count", card, typeof(Text));
            count.anchorMin = new Vector2(0.5f, 0);
            count.anchorMax = new Vector2(1, 0.5f);
            count.sizeDelta = Vector2.zero;
            var countText = count.GetComponent<Text>()!;
            // The colour tag makes the label rich text, and the number cycles from 1 to 9: i = 10
            // shows x2.
            countText.text = $"<color=#8EDB5E>x{i % 9 + 1}</color>";
            countText.fontSize = 32;
            countText.alignment = TextAnchor.MiddleCenter;
            widgets += 4;
        }
        var counterRect = Child("Counter", root, typeof(Text));
        counterRect.anchorMin = counterRect.anchorMax = new Vector2(0.5f, 1);
        counterRect.sizeDelta = new Vector2(800, 80);
        counterRect.anchoredPosition = new Vector2(0, -60);
        var counter = counterRect.GetComponent<Text>()!;
        counter.fontSize = 48;
        counter.alignment = TextAnchor.MiddleCenter;
        return (widgets, counter, scroll);
    }

    /// <summary>
    /// Puts RectTransform ahead of the requested components, which the cast of the transform
    /// depends on, and parents with false so that the local values are kept.
    /// </summary>
    static RectTransform Child(string name, Transform parent, params Type[] components)
    {
        var go = new GameObject(name, new[] { typeof(RectTransform) }.Concat(components).ToArray());
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        return rt;
    }

    /// <summary>
    /// Pins the rect to all four parent edges, so it follows the parent's size: in a parent 400
    /// wide, an inset of 20 leaves 360.
    /// </summary>
    static void Stretch(RectTransform rt, float inset)
    {
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        rt.offsetMin = new Vector2(inset, inset);
        rt.offsetMax = new Vector2(-inset, -inset);
    }
}
