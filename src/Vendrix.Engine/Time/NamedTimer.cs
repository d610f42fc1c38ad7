namespace Vendrix.Engine.Time;

/// <summary>A process-wide timer tied to no object. Looping timers carry their overshoot so they don't drift.</summary>
public sealed class NamedTimer
{
    internal NamedTimer(string name, float seconds, bool loop, bool scaled, Action? onComplete, bool paused)
    {
        Name = name;
        Duration = seconds;
        Loop = loop;
        Scaled = scaled;
        OnComplete = onComplete;
        Paused = paused;
    }

    public string Name { get; }
    public float Duration { get; }
    public bool Loop { get; }
    public bool Scaled { get; }
    public bool Paused { get; set; }
    public bool IsDeleted { get; private set; }
    public float Elapsed { get; internal set; }
    public float Remaining => Math.Max(0f, Duration - Elapsed);
    internal Action? OnComplete { get; }

    public void Delete() => IsDeleted = true;
}
