using Vendrix.Engine.Core;
using Vendrix.Engine.Time;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Framework;

/// <summary>
/// The scene's scheduler of one-shot millisecond timers, on the device's wall clock or on scaled frame time,
/// ticked by the component each frame. A timer removed during a pass never makes the pass skip the next one.
/// </summary>
public class TimerSystem : Behaviour
{
    static TimerSystem? mInst;

    public readonly List<TimerBase> list = new();
    public readonly List<TimerBase> ModeList = new();

    int pass;

    /// <summary>
    /// The wall clock of the scene's unscaled timers, in ticks. The boot points it at the host's unscaled clock
    /// (real in the window, stepped headless), so a headless battle does not depend on the machine's speed.
    /// </summary>
    public static Func<long> WallTicks = () => DeviceClock.UtcNow.Ticks;

    /// <summary>The scheduler of the loaded scenes: the first one created, until it is gone.</summary>
    public static TimerSystem? Inst => mInst == null ? null : mInst;

    public override void Awake()
    {
        if (mInst == null) mInst = this;
    }

    public override void Update() => UpdateTimer();

    public TimerBase AddTimer(int lifeTime, Callback? callback, bool needTimeScale)
        => Append(Create(lifeTime, callback, null, needTimeScale));

    public TimerBase AddModeTimer(int lifeTime, Callback? callback, bool needTimeScale)
    {
        var timer = AddTimer(lifeTime, callback, needTimeScale);
        ModeList.Add(timer);
        return timer;
    }

    public TimerBase AddTimer(int lifeTime, Callback? callback, Callback<int>? intervalCallback, bool needTimeScale)
        => Append(Create(lifeTime, callback, intervalCallback, needTimeScale));

    /// <summary>The same timer as the form without an object; the object is not kept.</summary>
    public TimerBase AddTimer(GameObject go, int lifeTime, Callback? callback, bool needTimeScale)
        => AddTimer(lifeTime, callback, needTimeScale);

    public TimerBase? AddTimer(TimerBase? timer) => timer == null ? null : Append(timer);

    public TimerBase? AddModeTimer(TimerBase? timer)
    {
        if (timer == null) return null;
        Append(timer);
        ModeList.Add(timer);
        return timer;
    }

    public bool Remove(TimerBase timer) => list.Remove(timer);

    public void RemoveAllModeList()
    {
        foreach (var timer in ModeList) timer.OnComplete();
        ModeList.Clear();
    }

    /// <summary>Drops every scheduled timer without calling it.</summary>
    public void RemoveAll() => list.Clear();

    public void UpdateTimer()
    {
        pass++;
        var i = 0;
        while (i < list.Count)
        {
            var timer = list[i];
            if (timer.visitedPass == pass)
            {
                i++;
                continue;
            }
            if (timer.isComplete)
            {
                timer.Clear();
                list.RemoveAt(i);
                continue;
            }
            timer.visitedPass = pass;
            try
            {
                timer.OnUpdate();
            }
            catch (Exception e)
            {
                list.Remove(timer);
                DebugGame.LogError("关闭了一个报错的计时器" + e);
            }
            // Visited timers form the front of the list; step back over any removed before this one.
            while (i > 0 && (i > list.Count || list[i - 1].visitedPass != pass)) i--;
        }
    }

    public override void OnDestroy()
    {
        if (mInst == this) mInst = null;
    }

    static TimerBase Create(int lifeTime, Callback? callback, Callback<int>? intervalCallback, bool needTimeScale)
        => needTimeScale
            ? new Timer_Scale(lifeTime, callback, intervalCallback)
            : new Timer(lifeTime, callback, intervalCallback);

    TimerBase Append(TimerBase timer)
    {
        timer.visitedPass = 0;
        list.Add(timer);
        return timer;
    }

    /// <summary>No scheduler until the next one wakes. Tests only.</summary>
    internal static void ResetForTests()
    {
        mInst = null;
        WallTicks = () => DeviceClock.UtcNow.Ticks;
    }

    public abstract class TimerBase
    {
        public bool isComplete { get; set; }
        public int interval = 1000;
        public int lifeTime;
        public Callback<int>? intervalCallback;
        public Callback? callback;
        public GameObject? go;

        internal int visitedPass;

        public virtual bool canCallbak => true;
        public abstract int surplusTime { get; }

        public abstract void Reset();
        public abstract void OnUpdate();
        public abstract void Interval(int data);

        public virtual void Clear()
        {
            callback = null;
            intervalCallback = null;
        }

        public virtual void OnComplete()
        {
            isComplete = true;
            Clear();
        }
    }

    /// <summary>A delay on the wall clock (<see cref="WallTicks"/>): unaffected by frame rate or time scale.</summary>
    public class Timer : TimerBase
    {
        public long uOffset;
        public int preSec;
        public int offset;
        bool boundToObject;

        public Timer(int lifeTime, Callback? callback, Callback<int>? intervalCallback = null)
        {
            this.lifeTime = lifeTime;
            this.callback = callback;
            this.intervalCallback = intervalCallback;
            Restart();
        }

        /// <summary>A timer that ends without its callback once <paramref name="owner"/> is gone.</summary>
        public Timer(GameObject owner, int lifeTime, Callback? callback) : this(lifeTime, callback)
        {
            go = owner;
            boundToObject = true;
        }

        public override bool canCallbak => !boundToObject || go != null;

        public override int surplusTime => lifeTime + offset - preSec;

        public override void Reset()
        {
            isComplete = false;
            Restart();
        }

        /// <summary>Re-binds the timer to an object and restarts its clock; offset, state and binding stay.</summary>
        public void Reset(GameObject owner)
        {
            go = owner;
            uOffset = WallTicks();
            preSec = Elapsed();
        }

        public override void OnUpdate()
        {
            if (canCallbak)
            {
                var elapsed = Elapsed();
                if (elapsed < lifeTime)
                {
                    Interval(elapsed);
                    return;
                }
                if (canCallbak) callback?.Invoke();
            }
            OnComplete();
        }

        public override void Interval(int data)
        {
            if (intervalCallback == null || data - preSec <= interval) return;
            intervalCallback(data - preSec);
            preSec = data;
        }

        public override void Clear()
        {
            base.Clear();
            go = null;
        }

        public override string ToString()
            => string.Format("[Timer: offset={0}, lifeTime={1}, interval={2}, go={3}]", offset, lifeTime, interval, go);

        void Restart()
        {
            uOffset = WallTicks();
            preSec = offset = Elapsed();
        }

        int Elapsed() => (int)((WallTicks() - uOffset) / 10000);
    }

    /// <summary>A delay on scaled frame time: it stands still while the time scale is 0.</summary>
    public class Timer_Scale : TimerBase
    {
        public float _runTime;
        public int _preRun;

        public Timer_Scale(int lifeTime, Callback? callback, Callback<int>? intervalCallback = null)
        {
            this.lifeTime = lifeTime;
            this.callback = callback;
            this.intervalCallback = intervalCallback;
        }

        public override int surplusTime => (int)(lifeTime - _runTime * 1000f);

        public override void Reset()
        {
            isComplete = false;
            _runTime = 0f;
            _preRun = 0;
        }

        public override void OnUpdate()
        {
            _runTime += EngineTime.deltaTime;
            var elapsed = _runTime * 1000f;
            if (elapsed < lifeTime)
            {
                Interval((int)elapsed);
                return;
            }
            callback?.Invoke();
            OnComplete();
        }

        public override void Interval(int data)
        {
            if (intervalCallback == null || data - _preRun <= interval) return;
            intervalCallback(data - _preRun);
            _preRun = data;
        }
    }
}
