using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;

namespace Vendrix.Skills.Colliders;

/// <summary>
/// Effects the skills borrow from the pool. Each take stamps the object, so a timer that returns it later acts
/// only if the object was not given back and taken again meanwhile.
/// </summary>
public static class SkillFx
{
    public const int HitEffectLifeMs = 1500;

    public static GameObject? Take(string name, bool active)
    {
        var pool = GamePool.Ins;
        if (pool == null) return null;
        var go = pool.GetGO(name, active, GamePool.PoolType.Prefab);
        if (go == null) return null;
        var stamp = go.GetComponent<FxStamp>();
        if (stamp == null) stamp = go.AddComponent<FxStamp>();
        stamp.generation++;
        return go;
    }

    public static void Recycle(GameObject? go)
    {
        var pool = GamePool.Ins;
        if (go == null || pool == null) return;
        pool.RecycleGO(go.name, go.transform, false);
    }

    /// <summary>Returns the object after <paramref name="ms"/> of wall-clock time, unless it was taken again meanwhile.</summary>
    public static void RecycleLater(GameObject go, int ms)
    {
        var timers = TimerSystem.Inst;
        if (timers == null) return;
        ReturnJob.Start(timers, go, ms);
    }

    /// <summary>A return made ahead for an effect made ahead, so lending it with a timed return makes nothing.</summary>
    public static void PrepareReturn() => ReturnJob.Prepare();

    /// <summary>One pending return: what it gives back, and the stamp the object had when it was lent.</summary>
    sealed class ReturnJob : TimerJob<ReturnJob>
    {
        GameObject? go;
        int generation;

        public static void Prepare() => Reserve(1);

        public static void Start(TimerSystem timers, GameObject go, int ms)
        {
            var job = Take();
            var stamp = go.GetComponent<FxStamp>();
            job.go = go;
            job.generation = stamp == null ? 0 : stamp.generation;
            job.Schedule(timers, ms);
        }

        protected override void Fire()
        {
            var held = go;
            go = null;
            if (held == null) return;
            var now = held.GetComponent<FxStamp>();
            if ((now == null ? 0 : now.generation) != generation) return;
            Recycle(held);
        }
    }

    /// <summary>The hit effect of a skill row at a point: shown at scale 1 and returned 1500 ms later.</summary>
    public static void ShowHitEffect(string name, Vector3 position)
    {
        if (string.IsNullOrEmpty(name)) return;
        var go = Take(name, true);
        if (go == null) return;
        go.transform.localScale = Vector3.one;
        go.transform.position = position;
        RecycleLater(go, HitEffectLifeMs);
    }
}
