using Vendrix.Engine.Core;

namespace Vendrix.Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline: <see cref="Append"/> after everything so far, <see cref="Join"/>
/// alongside the last appended step, <see cref="Insert"/> at a time, intervals and callbacks. Each step reads its
/// start values when it begins and runs its own start, update and completion callbacks. Build the sequence in the
/// frame it is created; it then plays like any tween (delay, loops, ease, default <see cref="Ease.Linear"/>).
/// A step whose target is destroyed is skipped quietly while the rest plays on.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<Step> _steps = new();
    float _lastAppendAt;
    double _time = -1d;
    int _lastLoop = -1;

    public Sequence() : base(0f, Ease.Linear)
    {
    }

    /// <summary>Adds a tween after every step so far.</summary>
    public Sequence Append(Tween tween)
    {
        if (!Adopt(tween)) return this;
        _lastAppendAt = duration;
        Place(new Step(duration, tween, null));
        return this;
    }

    /// <summary>Adds a tween that starts together with the last tween appended, inserted or joined.</summary>
    public Sequence Join(Tween tween)
    {
        if (!Adopt(tween)) return this;
        Place(new Step(_lastAppendAt, tween, null));
        return this;
    }

    /// <summary>Adds a tween that starts <paramref name="at"/> seconds into the sequence.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        if (!Adopt(tween)) return this;
        _lastAppendAt = Math.Max(0f, at);
        Place(new Step(_lastAppendAt, tween, null));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (CanEdit()) duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Pushes every step later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (!CanEdit() || !(seconds > 0f)) return this;
        foreach (var step in _steps) step.At += seconds;
        _lastAppendAt += seconds;
        duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (CanEdit()) Place(new Step(duration, null, callback));
        return this;
    }

    public Sequence InsertCallback(float at, Action callback)
    {
        if (CanEdit()) Place(new Step(Math.Max(0f, at), null, callback));
        return this;
    }

    public Sequence PrependCallback(Action callback)
    {
        if (CanEdit()) Place(new Step(0f, null, callback));
        return this;
    }

    bool CanEdit()
    {
        if (!Captured && Active) return true;
        Log.Warning("a sequence can only be built before it starts playing");
        return false;
    }

    bool Adopt(Tween tween)
    {
        if (!CanEdit()) return false;
        if (ReferenceEquals(tween, this) || tween.owner is not null || !tween.Active || tween.Captured)
        {
            Log.Warning("only a fresh tween that is in no other sequence can be added to a sequence");
            return false;
        }
        if (tween.loops < 0) Log.Warning("an infinite tween inside a sequence plays one loop");
        tween.owner = this;
        return true;
    }

    /// <summary>Keeps steps ordered by start time; steps at the same time keep the order they were added in.</summary>
    void Place(Step step)
    {
        var index = _steps.Count;
        while (index > 0 && _steps[index - 1].At > step.At) index--;
        _steps.Insert(index, step);
        if (step.Tween is not null) duration = Math.Max(duration, (float)(step.At + step.Tween.FullLength));
    }

    private protected override void Capture()
    {
    }

    private protected override void Apply(float eased, int loop)
    {
        var to = Math.Clamp(eased * (double)duration, 0d, duration);
        if (_lastLoop >= 0 && loop != _lastLoop && loopType != LoopType.Yoyo)
        {
            Forward(_time, duration);
            RewindSteps();
            _time = -1d;
        }
        _lastLoop = loop;
        if (to >= _time) Forward(_time, to);
        else Backward(_time, to);
        _time = to;
    }

    void Forward(double from, double to)
    {
        for (var i = 0; i < _steps.Count && Active; i++)
        {
            var step = _steps[i];
            if (step.At > to) break;
            if (step.Callback is not null)
            {
                if (from < step.At) step.Callback();
                continue;
            }
            if (step.Done) continue;
            var tween = step.Tween!;
            if (!tween.Active || tween.TargetDestroyed)
            {
                step.Done = true;
                continue;
            }
            var length = tween.FullLength;
            tween.Render(Math.Min(to - step.At, length));
            if (tween.Completed) step.Done = true;
        }
    }

    void Backward(double from, double to)
    {
        for (var i = _steps.Count - 1; i >= 0 && Active; i--)
        {
            var step = _steps[i];
            if (step.At > from) continue;
            if (step.Callback is not null)
            {
                if (to < step.At && step.At <= from) step.Callback();
                continue;
            }
            var tween = step.Tween!;
            if (!tween.Active || tween.TargetDestroyed || !tween.Captured) continue;
            tween.Render(Math.Max(0d, Math.Min(to - step.At, tween.FullLength)));
            step.Done = false;
        }
    }

    void RewindSteps()
    {
        for (var i = _steps.Count - 1; i >= 0; i--)
        {
            var step = _steps[i];
            step.Done = false;
            if (step.Tween is { } tween && tween.Active && !tween.TargetDestroyed) tween.Rewind();
        }
    }

    private protected override void RewindValue()
    {
        RewindSteps();
        _time = -1d;
        _lastLoop = -1;
    }

    private protected override void OnRevived()
    {
        _time = -1d;
        _lastLoop = -1;
        foreach (var step in _steps)
        {
            step.Done = false;
            if (step.Tween is { } tween) tween.Revive();
        }
    }

    private protected override void OnDied()
    {
        foreach (var step in _steps)
            if (step.Tween is { } tween) tween.Die();
    }

    sealed class Step
    {
        public Step(float at, Tween? tween, Action? callback)
        {
            At = at;
            Tween = tween;
            Callback = callback;
        }

        public float At;
        public readonly Tween? Tween;
        public readonly Action? Callback;
        public bool Done;
    }
}
