using Vendrix.Engine.Core;
using Vendrix.Engine.Time;

namespace Vendrix.Engine.Tweening;

/// <summary>
/// A running animation of some value over time: the handle that game code keeps, sets up with the fluent
/// options (<see cref="TweenSettings"/>) and controls (<see cref="Kill(bool)"/>, <see cref="Pause()"/> ...).
/// Tweens start playing on creation and are updated once per frame in the engine-updates phase, in creation
/// order, on scaled time unless set to unscaled. Start values are read when a tween first runs after its
/// delay, so chained tweens start where the previous one stopped. A finished or killed tween stays a valid,
/// inert handle.
/// </summary>
public abstract partial class Tween
{
    const double EndTolerance = 1e-6;

    internal float delay;
    internal float duration;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease;
    internal Func<float, float>? customEase;
    internal bool unscaled;
    internal bool relative;
    internal bool snapping;
    internal object? id;
    internal object? target;
    internal Sequence? owner;

    internal Action? onStart;
    internal Action? onUpdate;
    internal Action? onComplete;
    internal Action? onKill;
    internal Action? onStepComplete;
    internal Action? onPlay;
    internal Action? onPause;

    double _position;
    bool _captured;
    bool _started;
    bool _completed;
    bool _active = true;
    bool _paused;
    int _loopsDone;

    /// <summary>The un-eased progress of the current loop (after yoyo mirroring), for shapes that need raw time.</summary>
    private protected float progress;

    /// <summary>Where the tween stands in its service's list (-1 once dropped from it).</summary>
    internal int slot = -1;

    private protected Tween(float duration, Ease ease)
    {
        this.duration = Length(duration);
        this.ease = ease;
        TweenService.Current.Add(this);
    }

    static float Length(float duration) => duration > 0f && !float.IsNaN(duration) ? duration : 0f;

    /// <summary>An inert tween in no list (a place holder).</summary>
    private protected Tween()
    {
        _active = false;
    }

    /// <summary>The tween's object, if any: killed quietly when that object is destroyed.</summary>
    public object? Target => target;

    public object? Id => id;

    /// <summary>Length of one loop (or all loops), without the delay; an infinite tween reports one loop.</summary>
    public float Duration(bool includeLoops = true) => includeLoops && loops > 1 ? duration * loops : duration;

    /// <summary>Time played since the delay ended.</summary>
    public float Elapsed() => (float)Math.Max(0d, _position - delay);

    public int CompletedLoops() => _loopsDone;

    /// <summary>Not yet finished or killed.</summary>
    public bool IsActive() => _active;

    /// <summary>Active and not paused (a tween waiting out its delay is playing).</summary>
    public bool IsPlaying() => _active && !_paused && (owner is null || owner.IsPlaying());

    public bool IsComplete() => _completed;

    public bool IsStarted() => _started;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!_active) return;
        if (owner is not null)
        {
            Log.Warning("a tween inside a sequence is controlled by its sequence; kill the sequence instead");
            return;
        }
        if (complete && !_completed) ForceEnd();
        Die();
    }

    /// <summary>Jumps to the end value, runs the completion and ends the tween. An infinite loop ends at the end of its current loop.</summary>
    public void Complete()
    {
        if (!_active || owner is not null) return;
        if (!_completed) ForceEnd();
        Die();
    }

    /// <summary>Holds the tween where it is (a tween in its delay holds its delay).</summary>
    public void Pause()
    {
        if (!_active || _paused) return;
        _paused = true;
        onPause?.Invoke();
    }

    /// <summary>Resumes a paused tween from where it stopped.</summary>
    public void Play()
    {
        if (!_active || !_paused) return;
        _paused = false;
        onPlay?.Invoke();
    }

    /// <summary>
    /// Plays a finished or killed tween again from its start with the options and callbacks it has: start values
    /// are read again when it first runs, and it waits for the next tween pass, as a new tween would. Lets an effect
    /// played over and over keep one tween. An active tween, or one inside a sequence, is left alone (false).
    /// </summary>
    public bool Restart()
    {
        if (_active) return false;
        if (owner is not null)
        {
            Log.Warning("a tween inside a sequence is controlled by its sequence; restart the sequence instead");
            return false;
        }
        Revive();
        TweenService.Current.Relist(this);
        return true;
    }

    /// <summary>
    /// Takes a finished or killed tween its owner kept for another use: every option and callback back to what a new
    /// tween has (the default ease, no delay, loops, target or callbacks), the new length, and listed as a new tween
    /// is. Nothing of its last use can fire again. False (and untouched) while it is active or inside a sequence.
    /// </summary>
    private protected bool Renew(float duration)
    {
        if (_active || owner is not null) return false;
        delay = 0f;
        this.duration = Length(duration);
        loops = 1;
        loopType = LoopType.Restart;
        ease = TweenService.Current.DefaultEase;
        customEase = null;
        unscaled = false;
        relative = false;
        snapping = false;
        id = null;
        target = null;
        onStart = onUpdate = onComplete = onKill = onStepComplete = onPlay = onPause = null;
        Revive();
        TweenService.Current.Relist(this);
        return true;
    }

    /// <summary>Back to the state of a tween just made (a sequence revives its steps too).</summary>
    internal void Revive()
    {
        _position = 0;
        progress = 0f;
        _captured = false;
        _started = false;
        _completed = false;
        _paused = false;
        _loopsDone = 0;
        _active = true;
        OnRevived();
    }

    private protected virtual void OnRevived()
    {
    }

    /// <summary>A wait for routines: <c>yield return tween.WaitForCompletion();</c> resumes once the tween is no longer active.</summary>
    public IWait WaitForCompletion() => new TweenWait(this);

    internal bool Paused => _paused;
    internal bool Active => _active;
    internal bool Completed => _completed;
    internal bool Captured => _captured;

    /// <summary>Delay plus every loop (one loop for an infinite tween): the room the tween takes in a sequence.</summary>
    internal double FullLength => delay + (loops < 0 ? duration : (double)duration * loops);

    internal bool TargetDestroyed => target is EngineObject eo && !EngineObject.Alive(eo);

    /// <summary>Reads the start values (and works out the end values) when the tween first runs.</summary>
    private protected abstract void Capture();

    /// <summary>Writes the value for an eased progress of the current loop.</summary>
    private protected abstract void Apply(float eased, int loop);

    /// <summary>Sets the value back to the start, with no callbacks (a restarting sequence).</summary>
    internal void Rewind()
    {
        if (!_captured) return;
        progress = 0f;
        RewindValue();
        _position = 0;
        _loopsDone = 0;
        _completed = false;
    }

    private protected virtual void RewindValue() => Apply(0f, 0);

    /// <summary>From mode: the given value becomes the start and the current value the end; written at once.</summary>
    internal virtual void SetFrom(bool fromRelative)
        => Log.Warning($"{GetType().Name} has no 'from' form; ignored");

    private protected void MarkCaptured() => _captured = true;

    internal void Advance(double dt)
    {
        if (dt <= 0d && _captured) return;
        Render(_position + dt);
    }

    /// <summary>Shows the tween at <paramref name="position"/> seconds after it began (its delay included).</summary>
    internal void Render(double position)
    {
        var previous = _position;
        if (position < delay)
        {
            if (_captured && previous > position && previous >= delay) Rewind();
            _position = position;
            return;
        }
        _position = position;
        if (!_captured)
        {
            _captured = true;
            Capture();
        }
        if (!_started)
        {
            _started = true;
            onStart?.Invoke();
            if (!_active) return;
        }
        var local = position - delay;
        int loop;
        double fraction;
        bool done;
        if (duration <= 0f)
        {
            done = loops >= 0;
            loop = loops > 0 ? loops - 1 : 0;
            fraction = 1d;
        }
        else
        {
            var total = loops < 0 ? double.PositiveInfinity : (double)duration * loops;
            done = local >= total - EndTolerance * Math.Max(1d, total);
            if (done)
            {
                loop = loops - 1;
                fraction = 1d;
            }
            else
            {
                loop = (int)Math.Floor(local / duration);
                fraction = Math.Clamp((local - loop * (double)duration) / duration, 0d, 1d);
            }
        }
        var t = (float)fraction;
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) t = 1f - t;
        progress = t;
        Apply(EaseValue(t), loop);
        onUpdate?.Invoke();
        var loopsDone = done ? loops : loop;
        if (loopsDone < _loopsDone) _loopsDone = loopsDone;
        while (_loopsDone < loopsDone)
        {
            _loopsDone++;
            onStepComplete?.Invoke();
            if (!_active) return;
        }
        if (done && !_completed)
        {
            _completed = true;
            onComplete?.Invoke();
        }
        else if (!done)
        {
            _completed = false;
        }
    }

    float EaseValue(float t)
    {
        if (customEase is not null) return t <= 0f ? 0f : t >= 1f ? 1f : customEase(t);
        return Easing.Evaluate(ease, t);
    }

    /// <summary>Shows the end state: the last loop's end, or for an infinite tween the end of the current loop.</summary>
    void ForceEnd()
    {
        if (loops >= 0)
        {
            Render(delay + (double)duration * loops);
            return;
        }
        if (!_captured)
        {
            _captured = true;
            Capture();
        }
        if (!_started)
        {
            _started = true;
            onStart?.Invoke();
        }
        var loop = _loopsDone;
        var t = loopType == LoopType.Yoyo && (loop & 1) == 1 ? 0f : 1f;
        progress = t;
        Apply(EaseValue(t), loop);
        onUpdate?.Invoke();
        _completed = true;
        onComplete?.Invoke();
    }

    /// <summary>Ends the tween and runs its kill callback.</summary>
    internal void Die()
    {
        if (!_active) return;
        _active = false;
        OnDied();
        onKill?.Invoke();
    }

    /// <summary>Ends the tween with no callback at all (its target was destroyed, or a callback threw).</summary>
    internal void DieQuietly()
    {
        if (!_active) return;
        _active = false;
        OnDied();
    }

    private protected virtual void OnDied()
    {
    }
}
