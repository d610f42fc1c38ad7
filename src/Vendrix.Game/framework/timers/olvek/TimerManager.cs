using Vendrix.Engine.Core;

namespace Olvek.Timer;

/// <summary>
/// Pooled one-shot timers in seconds, ticked once per frame by the boot object. A callback may start and stop
/// timers: a timer started during a pass counts this frame's time in the same pass, and a removal never makes
/// the pass skip the timer after it.
/// </summary>
public class TimerManager
{
    const long MaxId = 100000;
    const int WarnAlive = 300;

    static TimerManager? instance;

    long idAdd;
    int pass;

    public readonly List<Timer> Alive = new();
    public readonly List<Timer> Pool = new();

    public static TimerManager Instance => instance ??= new TimerManager();

    /// <summary>Runs <paramref name="callback"/> after <paramref name="time"/> seconds of scaled time; 0 runs it now and gives -1.</summary>
    public long Excute(float time, Action? callback, string? mark = null) => Start(time, callback, false);

    public long ExcuteUnscaleTime(float time, Action? callback, string? mark = null) => Start(time, callback, true);

    public void Stop(long id)
    {
        foreach (var timer in Alive)
            if (timer._index == id)
            {
                Recycle(id);
                return;
            }
    }

    public void OnUpdate(float deltaTime)
    {
        pass++;
        try
        {
            // Visited timers always form the front of Alive: new timers are appended and removals keep the order.
            var i = 0;
            while (i < Alive.Count)
            {
                var timer = Alive[i];
                if (timer.visitedPass == pass)
                {
                    i++;
                    continue;
                }
                timer.visitedPass = pass;
                timer.OnUpdate(deltaTime);
                while (i > 0 && (i > Alive.Count || Alive[i - 1].visitedPass != pass)) i--;
            }
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
        }
    }

    public Timer Provide()
    {
        Timer timer;
        if (Pool.Count > 0)
        {
            timer = Pool[0];
            Pool.RemoveAt(0);
        }
        else
        {
            timer = new Timer();
        }
        timer._index = ID_ADD();
        timer.visitedPass = 0;
        if (Alive.Contains(timer)) Log.Error("TimerManager代码错误！！！！！22222222");
        else Alive.Add(timer);
        if (Alive.Count > WarnAlive) Log.Error("警报！！！Timer已经超过300");
        return timer;
    }

    public void Recycle(long id)
    {
        var at = Alive.FindIndex(t => t._index == id);
        if (at < 0) return;
        var timer = Alive[at];
        Alive.RemoveAt(at);
        if (!Pool.Contains(timer)) Pool.Add(timer);
    }

    public long ID_ADD()
    {
        if (idAdd > MaxId) idAdd = 0;
        return ++idAdd;
    }

    public void OnInit()
    {
        Alive.Clear();
        Pool.Clear();
    }

    public void OnShutdown()
    {
        Alive.Clear();
        Pool.Clear();
    }

    public void ResetAll()
    {
        Alive.Clear();
        Pool.Clear();
        idAdd = 0;
    }

    long Start(float time, Action? callback, bool unscaled)
    {
        var timer = Provide();
        var id = timer._index;
        // The timer goes back to the pool even when the callback throws.
        timer._callback = () =>
        {
            try
            {
                callback?.Invoke();
            }
            finally
            {
                Recycle(id);
            }
        };
        timer._time = time;
        timer._timing = 0f;
        timer._using = true;
        timer.unscaleTime = unscaled;
        if (time == 0f)
        {
            timer._callback();
            timer._using = false;
            timer._index = -1;
            return -1;
        }
        return id;
    }

    /// <summary>A fresh manager on next use. Tests only.</summary>
    internal static void ResetForTests() => instance = null;
}
