using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;

namespace Vendrix.Skills.Colliders;

/// <summary>Effects the skills borrow from the pool, and their timed returns.</summary>
public static class SkillFx
{
    public const int HitEffectLifeMs = 1500;

    public static GameObject? Take(string name, bool active)
    {
        var pool = GamePool.Ins;
        return pool == null ? null : pool.GetGO(name, active, GamePool.PoolType.Prefab);
    }

    public static void Recycle(GameObject? go)
    {
        var pool = GamePool.Ins;
        if (go == null || pool == null) return;
        pool.RecycleGO(go.name, go.transform, false);
    }

    /// <summary>Returns the object after <paramref name="ms"/> of wall-clock time, unless it went back before.</summary>
    public static void RecycleLater(GameObject go, int ms)
    {
        var timers = TimerSystem.Inst;
        if (timers == null) return;
        var timed = go.GetComponent<TimedReturn>();
        if (timed == null) timed = go.AddComponent<TimedReturn>();
        timed.Arm(timers, ms);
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
