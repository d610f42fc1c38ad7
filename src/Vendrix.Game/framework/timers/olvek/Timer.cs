using Vendrix.Engine.Core;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Olvek.Timer;

/// <summary>One pooled one-shot timer counted in seconds of frame time.</summary>
public class Timer
{
    internal long _index = -1;
    internal float _time;
    internal float _timing;
    internal Action? _callback;
    internal bool _using;
    public bool unscaleTime;

    // The pass of TimerManager that last visited this timer; keeps a pass from visiting it twice.
    internal int visitedPass;

    public long Index
    {
        get => _index;
        set => _index = value;
    }

    public Action? Callback
    {
        get => _callback;
        set => _callback = value;
    }

    public bool Using
    {
        get => _using;
        set => _using = value;
    }

    /// <summary>Starts the timer on its own; a delay of 0 runs the callback at once.</summary>
    public void Excute(float time, Action? callback, bool unscaled)
    {
        _time = time;
        _timing = 0f;
        _callback = callback;
        unscaleTime = unscaled;
        _using = true;
        if (time == 0f)
        {
            _callback?.Invoke();
            _using = false;
            _index = -1;
        }
    }

    public void OnInit()
    {
    }

    public void OnUpdate(float deltaTime)
    {
        if (!_using) return;
        _timing += unscaleTime ? EngineTime.unscaledDeltaTime : EngineTime.deltaTime;
        if (_timing < _time) return;
        try
        {
            _callback?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error("error : " + e);
        }
        _using = false;
        _index = -1;
    }

    public void OnLateUpdate()
    {
    }

    public void OnShutdown()
    {
    }
}
