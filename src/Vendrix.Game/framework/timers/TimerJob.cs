using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Framework;

/// <summary>
/// A wall-clock scene timer kept with its callback and reused, for a late job done over and over (an effect's
/// return, a death's end-check release): no new timer or closure each time. A job is handed out again only two
/// frames after it fired, once the scheduler has dropped the fired timer from its list.
/// </summary>
public abstract class TimerJob<T> where T : TimerJob<T>, new()
{
    static readonly Queue<T> cooling = new();

    readonly TimerSystem.Timer timer = new(0, null);
    readonly Callback fire;
    int firedFrame;

    protected TimerJob() => fire = Fired;

    /// <summary>A cooled job, or a new one.</summary>
    protected static T Take()
    {
        if (cooling.Count > 0 && cooling.Peek().firedFrame + 2 <= EngineTime.frameCount) return cooling.Dequeue();
        return new T();
    }

    /// <summary>Jobs made ahead (before a fight), ready to be handed out at once.</summary>
    protected static void Reserve(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var job = new T();
            job.firedFrame = int.MinValue / 2;
            cooling.Enqueue(job);
        }
    }

    /// <summary>Runs <see cref="Fire"/> after <paramref name="ms"/> of wall-clock time on <paramref name="timers"/>.</summary>
    protected void Schedule(TimerSystem timers, int ms)
    {
        timer.lifeTime = ms;
        timer.Reset();
        timer.callback = fire;
        timers.AddTimer(timer);
    }

    /// <summary>The job's work; it should drop what it holds, since the job waits to be handed out again.</summary>
    protected abstract void Fire();

    void Fired()
    {
        firedFrame = EngineTime.frameCount;
        cooling.Enqueue((T)this);
        Fire();
    }

    /// <summary>Jobs waiting to be handed out (for tests).</summary>
    internal static int Waiting => cooling.Count;

    internal static void ResetForTests() => cooling.Clear();
}

/// <summary>A <see cref="TimerJob{T}"/> that holds one object until it fires and hands it to its work then.</summary>
public abstract class TimerJob<T, THeld> : TimerJob<T> where T : TimerJob<T, THeld>, new() where THeld : class
{
    THeld? held;

    /// <summary>A job that hands <paramref name="what"/> to <see cref="Fire(THeld)"/> after <paramref name="ms"/>.</summary>
    protected static void Start(TimerSystem timers, THeld what, int ms)
    {
        var job = Take();
        job.held = what;
        job.Schedule(timers, ms);
    }

    protected sealed override void Fire()
    {
        var what = held;
        held = null;
        if (what != null) Fire(what);
    }

    /// <summary>The job's work on what it held (an engine object may be gone by now).</summary>
    protected abstract void Fire(THeld what);
}
