using Vendrix.Engine.Core;
using Vendrix.Framework;

namespace Vendrix.Skills.Colliders;

/// <summary>
/// A pooled effect's return on the wall clock. The effect going back before it (its cast cut short) drops the
/// timer, so it never gives back the copy once the pool has lent it to someone else.
/// </summary>
public sealed class TimedReturn : Behaviour, IPooledCopy
{
    TimerSystem.TimerBase? timer;

    public void Arm(TimerSystem timers, int ms)
    {
        Drop();
        timer = timers.AddTimer(ms, Fire, false);
    }

    void Fire()
    {
        timer = null;
        SkillFx.Recycle(gameObject);
    }

    void Drop()
    {
        var pending = timer;
        timer = null;
        var timers = TimerSystem.Inst;
        if (pending != null && timers != null) timers.Remove(pending);
    }

    public void OnTakenFromPool()
    {
    }

    public void OnGivenBackToPool() => Drop();
}
