using System.Globalization;
using Vendrix.DevTools.Road;
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.UI;

namespace Vendrix.DevTools.Explore;

/// <summary>
/// The explorer's finger: taps, drags, long presses, waits and now and then the back key, at points its own seeded
/// generator draws. Of a few drawn points it prefers one where the UI ray cast finds something pressable; it never
/// looks at the game's state, so one seed on one save makes the same inputs.
/// </summary>
public sealed class ExploreHand
{
    /// <summary>How many of the last inputs a finding lists.</summary>
    public const int Remembered = 20;

    /// <summary>The grid of points the ray cast tries for pressable controls.</summary>
    const int Columns = 9, Rows = 16;

    readonly SeededRandomSource random;
    readonly RoadPointer pointer;
    readonly Queue<string> last = new();
    readonly List<(Vector2 At, GameObject Control)> pressable = new();
    readonly List<Vector2> points = new(Columns * Rows);
    readonly GameObject?[] tops = new GameObject?[Columns * Rows];

    public ExploreHand(int seed, RoadPointer pointer)
    {
        random = new SeededRandomSource(seed);
        this.pointer = pointer;
    }

    /// <summary>Gestures begun so far.</summary>
    public int Gestures { get; private set; }

    /// <summary>The last inputs, oldest first, each with the frame it began on.</summary>
    public IReadOnlyCollection<string> Last => last;

    /// <summary>Hands the pointer its next change, drawing a new gesture once the last one is played out.</summary>
    public void Advance(int frame)
    {
        if (!pointer.Busy) Next(frame);
        pointer.Advance();
    }

    void Next(int frame)
    {
        Gestures++;
        var roll = Below(100);
        var settle = 2 + Below(18);
        if (roll < 8)
        {
            pointer.Key(KeyCode.Escape, settle);
            Note(frame, "back");
            return;
        }
        if (roll < 14)
        {
            var frames = 10 + Below(50);
            pointer.Wait(frames);
            Note(frame, "wait " + frames);
            return;
        }
        var at = Aim(out var on);
        if (roll < 28)
        {
            var to = Clamp(at + new Vector2(Between(-400, 400), Between(-600, 600)));
            pointer.Drag(at, to, settle);
            Note(frame, "drag " + Text(at) + " to " + Text(to) + on);
        }
        else if (roll < 36)
        {
            var hold = 30 + Below(60);
            pointer.LongPress(at, hold, settle);
            Note(frame, "long press " + Text(at) + " for " + hold + on);
        }
        else
        {
            pointer.Tap(at, settle);
            Note(frame, "tap " + Text(at) + on);
        }
    }

    /// <summary>
    /// A point to press: mostly a point of a pressable control, found by ray casts at a jittered grid over the
    /// screen, each control as likely as another however large (a scroll view would take most points), else any
    /// point.
    /// </summary>
    Vector2 Aim(out string on)
    {
        on = "";
        if (Below(100) >= 85) return Point();
        pressable.Clear();
        var events = EventSystem.current;
        if (!events) return Point();
        var cellW = Screen.width / (float)Columns;
        var cellH = Screen.height / (float)Rows;
        points.Clear();
        for (var row = 0; row < Rows; row++)
            for (var column = 0; column < Columns; column++)
                points.Add(new Vector2((column + Below(100) / 100f) * cellW, (row + Below(100) / 100f) * cellH));
        events!.TopHits(points, tops);
        for (var i = 0; i < points.Count; i++)
        {
            var target = Pressable(tops[i]);
            if (target && !Listed(target!)) pressable.Add((points[i], target!));
        }
        if (pressable.Count == 0) return Point();
        var (point, control) = pressable[Below(pressable.Count)];
        on = " on " + RoadTargets.PathOf(control);
        return point;
    }

    /// <summary>What a press on the topmost hit would work: the nearest control at or above it that takes presses.</summary>
    public static GameObject? Pressable(GameObject? top)
    {
        for (var t = top ? top!.transform : null; t; t = t!.parent)
        {
            var go = t!.gameObject;
            if (go.GetComponent<Selectable>() is { } selectable) return selectable.IsInteractable() ? go : null;
            if (go.GetComponent<IPointerClickHandler>() != null || go.GetComponent<IPointerDownHandler>() != null
                || go.GetComponent<IBeginDragHandler>() != null)
                return go;
        }
        return null;
    }

    bool Listed(GameObject control)
    {
        foreach (var (_, listed) in pressable)
            if (listed == control) return true;
        return false;
    }

    Vector2 Point() => new(Between(0, Screen.width - 1), Between(0, Screen.height - 1));

    static Vector2 Clamp(Vector2 p) => new(Math.Clamp(p.x, 0, Screen.width - 1), Math.Clamp(p.y, 0, Screen.height - 1));

    int Below(int n) => (int)(random.NextUInt() % (uint)n);

    float Between(int min, int max) => min + Below(max - min + 1);

    static string Text(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.x:0},{p.y:0})");

    void Note(int frame, string what)
    {
        last.Enqueue("frame " + frame.ToString(CultureInfo.InvariantCulture) + ": " + what);
        while (last.Count > Remembered) last.Dequeue();
    }
}
