using System.Collections;
using Vendrix.Engine.Core;

namespace Vendrix.Engine.Time;

/// <summary>
/// A running routine. It belongs to the behaviour that started it and ends when that behaviour's object becomes
/// inactive or is destroyed (disabling the behaviour alone does not stop it). Another routine can yield it to wait for it.
/// </summary>
public sealed class Routine : IWait
{
    readonly Stack<IEnumerator> _stack = new();

    internal Routine(Behaviour owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Name = name;
        _stack.Push(body);
    }

    internal Behaviour Owner { get; private set; }
    public string? Name { get; }

    /// <summary>Started without a handle given out (<see cref="Behaviour.RunRoutine"/>): its runner is reused once it ends.</summary>
    internal bool Unheld { get; init; }

    /// <summary>An ended unheld routine made a new one: new owner and body, no wait.</summary>
    internal Routine Renew(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        IsRunning = true;
        _stack.Clear();
        _stack.Push(body);
        Kind = default;
        ResumeAt = 0;
        YieldFrame = 0;
        Custom = null;
        return this;
    }
    public bool IsRunning { get; private set; } = true;
    public bool KeepWaiting => IsRunning;

    internal WaitKind Kind;
    internal double ResumeAt;
    internal int YieldFrame;
    internal IWait? Custom;

    public void Stop() => IsRunning = false;

    /// <summary>Runs until the next wait; false once the routine has finished or failed.</summary>
    internal bool Advance(TimeState time)
    {
        while (IsRunning)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"routine {Name ?? top.GetType().Name} on '{Owner.RawName}'");
                IsRunning = false;
                break;
            }
            if (!IsRunning) break;
            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0)
                {
                    IsRunning = false;
                    break;
                }
                continue;
            }
            YieldFrame = time.frameCount;
            Custom = null;
            switch (top.Current)
            {
                case null:
                    Kind = WaitKind.NextFrame;
                    return true;
                case SecondsWait { RealTime: false } s:
                    Kind = WaitKind.Scaled;
                    ResumeAt = time.timeExact + s.Seconds;
                    return true;
                case SecondsWait s:
                    Kind = WaitKind.Real;
                    ResumeAt = time.realtime + s.Seconds;
                    return true;
                case EndOfFrameWait:
                    Kind = WaitKind.EndOfFrame;
                    return true;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case IWait wait:
                    Kind = WaitKind.Custom;
                    Custom = wait;
                    return true;
                default:
                    Kind = WaitKind.NextFrame;
                    return true;
            }
        }
        return false;
    }

    internal bool IsReady(TimeState time)
    {
        if (time.frameCount <= YieldFrame) return false;
        const double slack = 1e-6;
        return Kind switch
        {
            WaitKind.NextFrame => true,
            WaitKind.Scaled => time.timeExact >= ResumeAt - slack,
            WaitKind.Real => time.realtime >= ResumeAt - slack,
            WaitKind.Custom => !Custom!.KeepWaiting,
            _ => false,
        };
    }
}
