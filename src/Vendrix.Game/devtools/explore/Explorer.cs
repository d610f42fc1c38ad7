using System.Globalization;
using Vendrix.DevTools.Road;
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Platform;

namespace Vendrix.DevTools.Explore;

/// <summary>
/// Plays random input for a number of frames, checking after every frame what must always hold. A persistent
/// object, so it carries on across scenes; it stops at the first finding, printing the seed, the frame and the last
/// inputs, so the same seed on the same save plays up to it again.
/// </summary>
public sealed class Explorer : Behaviour
{
    public const int DefaultFrames = 3000;

    ExploreHand? hand;
    ExploreWatch? watch;
    int frame;

    public int Seed { get; private set; }
    public int Frames { get; private set; }

    /// <summary>Frames played so far.</summary>
    public int Played => frame;

    /// <summary>The last inputs, oldest first, each with the frame it began on.</summary>
    public IReadOnlyCollection<string> LastInputs => hand!.Last;

    /// <summary>The first finding, once made.</summary>
    public string? Finding { get; private set; }

    /// <summary>Set once the frames are played or a finding is made: the summary line.</summary>
    public string? Done { get; private set; }

    /// <summary>Called once when the explorer stops, with its summary line.</summary>
    public Action<Explorer>? OnDone;

    /// <summary>Starts exploring on the running engine; its finger replaces the window's mouse from now on.</summary>
    public static Explorer Start(int seed, int frames, ScriptedInput? input = null)
    {
        var go = new GameObject("Explorer");
        MarkPersistent(go);
        var explorer = go.AddComponent<Explorer>();
        explorer.Seed = seed;
        explorer.Frames = frames;
        explorer.hand = new ExploreHand(seed, new RoadPointer(input ?? ScriptedInput.Install()));
        explorer.watch = new ExploreWatch(SavedRecordCheck.MonsterIds(), Vendrix.Engine.Time.Time.unscaledTime);
        return explorer;
    }

    public override void Update()
    {
        if (Done != null) return;
        // The checks look at the frame just played, before this frame's input.
        if (frame > 0 && watch!.Check(Vendrix.Engine.Time.Time.unscaledTime) is { } finding)
        {
            Finding = finding;
            Stop();
            return;
        }
        if (frame >= Frames)
        {
            Stop();
            return;
        }
        hand!.Advance(frame);
        frame++;
    }

    public override void OnDestroy() => watch?.Dispose();

    /// <summary>The report of a finding: the seed, the frame, what was wrong and the last inputs.</summary>
    public string Report()
    {
        var head = string.Create(CultureInfo.InvariantCulture, $"seed {Seed}, frame {frame}: ");
        if (Finding == null) return head + "no finding";
        return head + Finding + Environment.NewLine + "  last inputs:" + Environment.NewLine + "    "
            + string.Join(Environment.NewLine + "    ", hand!.Last);
    }

    void Stop()
    {
        watch!.Dispose();
        Done = string.Create(CultureInfo.InvariantCulture,
            $"seed {Seed}, {frame} frames, {(Finding == null ? 0 : 1)} findings, {hand!.Gestures} gestures, {watch.Writes} record writes");
        OnDone?.Invoke(this);
    }
}
