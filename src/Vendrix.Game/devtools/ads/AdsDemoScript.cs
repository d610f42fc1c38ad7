/*
 * Drives the ads demo as a small state machine whose state is the last entry of the reached list.
 * Each Tick advances the pointer and, once it is no longer busy, tries the current step; Reach
 * records a finished step, restarts the idle clock and raises StepReached. Tick has to be called
 * repeatedly, since a step that cannot finish yet is simply tried again on the next call.
 */
using KQPlugin;
using Vendrix.DevTools.Road;
using Vendrix.Engine.Core;
using Vendrix.Services;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.DevTools.Ads;

/// <summary>
/// Plays the ads demo as a player would: once the video unit is loaded it presses the video button, waits for the
/// test ad to close, then (unless told to stop after the video) presses the interstitial button and waits a moment.
/// </summary>
public sealed class AdsDemoScript : IRoadScript
{
    public const string VideoPressed = "video pressed";
    public const string VideoClosed = "video closed";
    public const string InsertPressed = "interstitial pressed";
    public const string Done = "done";
    const float SettleSeconds = 1f;

    readonly RoadHand _hand;
    readonly bool _videoOnly;
    readonly List<string> _reached = new();
    float _movedAt;

    public AdsDemoScript(RoadPointer pointer, bool videoOnly)
    {
        _hand = new RoadHand(pointer);
        _videoOnly = videoOnly;
        _movedAt = EngineTime.unscaledTime;
    }

    public IReadOnlyList<string> Reached => _reached;
    public string? LastStep => _reached.Count == 0 ? null : _reached[^1];
    public string Waiting => _hand.Waiting;
    public float Idle => EngineTime.unscaledTime - _movedAt;
    public int Presses => _hand.Presses;
    public event Action<string>? StepReached;

    static SimulatedAdLibrary? Library => AdLibrary.Current as SimulatedAdLibrary;

    public void Tick()
    {
        _hand.Pointer.Advance();
        if (_hand.Pointer.Busy) return;
        switch (LastStep)
        {
            case null:
                var ads = KestrovaPlugin.Ads;
                if (ads is null || !ads.IsVedioLoaded(ads.Setting.adVideoId))
                {
                    _hand.Waiting = "the video unit to load";
                    return;
                }
                if (_hand.TapControl(GameObject.Find(DemoApp.VideoButton), "the video button")) Reach(VideoPressed);
                break;
            case VideoPressed:
                // No ad on show is also the state before the ad opens, so closing counts only once
                // Idle, measured from the press, passes VideoClosesAfter plus one second. With a
                // library that is not the simulated one, Library is null and the step ends by time
                // alone.
                if (Library?.Showing is null || !AdsManager.InADS)
                {
                    if (Idle > SimulatedAdLibrary.VideoClosesAfter + SettleSeconds) Reach(VideoClosed);
                    else _hand.Waiting = "the test ad to close";
                }
                break;
            case VideoClosed:
                if (_videoOnly) Reach(Done);
                else if (_hand.TapControl(GameObject.Find(DemoApp.InsertButton), "the interstitial button")) Reach(InsertPressed);
                break;
            case InsertPressed:
                // Done has no case of its own, so later ticks only advance the pointer.
                if (Idle >= SettleSeconds) Reach(Done);
                break;
        }
    }

    void Reach(string step)
    {
        // The step and its time are stored before the event, so a handler already sees the new
        // LastStep and a restarted Idle.
        _reached.Add(step);
        _movedAt = EngineTime.unscaledTime;
        Log.Info("ads demo: " + step);
        StepReached?.Invoke(step);
    }
}
