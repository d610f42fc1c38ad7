/*
 * Lays out numbered markers along a walk and keeps them in green and red pools for reuse. Play
 * builds every marker hidden, then Show reveals them together, at once or after a delay. Stop
 * returns them to their pools and must come before another Play, which is ignored while a preview
 * is up. The playing flag and the pending timer id are shared by these steps.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;

namespace Vendrix.Map;

/// <summary>The walk preview: markers numbered 1..k-1 along the route, green while the energy lasts, red beyond.</summary>
public class RoleWalkLineMono : Behaviour
{
    public GameObject? LineGreenPref;
    public GameObject? LineRedPref;
    readonly Stack<RoleWalkLine> greenPool = new();
    readonly Stack<RoleWalkLine> redPool = new();
    readonly List<RoleWalkLine> aliveGreens = new();
    readonly List<RoleWalkLine> aliveReds = new();
    bool inited;
    readonly List<Vector3> poss = new();
    /// <summary>
    /// Steps the energy still covers while markers are being laid out; each green marker uses one
    /// up.
    /// </summary>
    int remindCount;
    bool playing;
    int index;
    /// <summary>
    /// Id of the pending delayed Show; 0 means none is waiting.
    /// </summary>
    long timerIndex;

    public bool Playing => playing;
    public IReadOnlyList<RoleWalkLine> AliveGreens => aliveGreens;
    public IReadOnlyList<RoleWalkLine> AliveReds => aliveReds;

    public override void Awake() => Init();

    public void Init()
    {
        if (inited) return;
        inited = true;
        // Hides the templates themselves; their clones are switched on only by Show.
        if (LineGreenPref) LineGreenPref!.SetActive(false);
        if (LineRedPref) LineRedPref!.SetActive(false);
    }

    public void Play(List<Vector3> positions, int affordable, float delay)
    {
        // Covers a Play that arrives before Awake; the inited flag makes the repeat harmless.
        Init();
        if (playing) return;
        Clear();
        poss.Clear();
        poss.AddRange(positions);
        remindCount = affordable;
        index = 0;
        PlayNext();
        CancelTimer();
        playing = true;
        if (delay == 0f) Show();
        else timerIndex = Olvek.Timer.TimerManager.Instance.Excute(delay, Show);
    }

    public void PlayNext()
    {
        // Each pair of neighbouring points gives one marker at the first, facing the second, so
        // the last point gets none. Four points with 2 energy give markers 1 and 2 green and 3
        // red.
        while (poss.Count >= 2)
        {
            var from = poss[0];
            var to = poss[1];
            poss.RemoveAt(0);
            index++;
            PlayOne(from, to, remindCount > 0);
            if (remindCount > 0) remindCount--;
        }
    }

    public void PlayOne(Vector3 from, Vector3 to, bool green)
    {
        var pool = green ? greenPool : redPool;
        RoleWalkLine? marker = null;
        while (pool.Count > 0 && !marker) marker = pool.Pop();
        if (!marker) marker = Make(green);
        (green ? aliveGreens : aliveReds).Add(marker!);
        var t = marker!.transform;
        t.SetParent(transform, true);
        marker.gameObject.SetActive(false);
        t.position = from;
        t.LookAt(to);
        // Comes after LookAt, since it lays the number flat in world space and a later turn could
        // tilt it again.
        marker.Play(index);
    }

    RoleWalkLine Make(bool green)
    {
        var template = green ? LineGreenPref : LineRedPref;
        var go = template ? Instantiate(template!) : new GameObject(green ? "LineGreen" : "LineRed");
        var marker = go.GetComponent<RoleWalkLine>();
        return marker ? marker! : go.AddComponent<RoleWalkLine>();
    }

    public void Show()
    {
        // The timer has fired or was never set, so its id is dropped and CancelTimer will not stop
        // it later.
        timerIndex = 0;
        foreach (var m in aliveGreens) m.gameObject.SetActive(true);
        foreach (var m in aliveReds) m.gameObject.SetActive(true);
    }

    public void Stop(bool fade)
    {
        if (!playing) return;
        Clear();
        playing = false;
        CancelTimer();
    }

    /// <summary>
    /// Leaves playing and the timer alone; Play and Stop handle those themselves.
    /// </summary>
    public void Clear()
    {
        foreach (var m in aliveGreens) Recycle(m, greenPool);
        foreach (var m in aliveReds) Recycle(m, redPool);
        aliveGreens.Clear();
        aliveReds.Clear();
    }

    static void Recycle(RoleWalkLine marker, Stack<RoleWalkLine> pool)
    {
        if (!marker) return;
        marker.gameObject.SetActive(false);
        pool.Push(marker);
    }

    void CancelTimer()
    {
        if (timerIndex != 0) Olvek.Timer.TimerManager.Instance.Stop(timerIndex);
        timerIndex = 0;
    }

    /// <summary>
    /// Keeps a delayed Show from running on a destroyed preview.
    /// </summary>
    public override void OnDestroy() => CancelTimer();
}
