/*
 * Turns trigger callbacks into skill hits. Entering and staying share one path: find the Unit,
 * skip the dead, filter by side and lock, let the subclass strike through SkillEnter or SkillStay,
 * then hand out buffs and spend one hit. belongGroup supplies the caster, the level and the finish
 * signal, while allStayCounter carries each unit's waiting time between callbacks.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Physics;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Skills.Colliders;

/// <summary>
/// A damaging trigger area of a skill group: units entering (and, for <c>Stay</c>, staying) are filtered by
/// side and lock, hit, given the skill's buffs and counted against the hit budget, which ends the group.
/// </summary>
public abstract class SkillColliderBase : Behaviour
{
    public int hitTimes;
    public int damage;
    public SkillDamageType damageType;
    public SkillDamageTarget damageTarget;
    public float ittTime;
    public readonly Dictionary<int, float> allStayCounter = new();
    public bool isLockTarget;
    public string hitEffResName = "";
    protected SkillGroupBase? belongGroup;
    public readonly List<BuffData> buffs = new();

    public SkillGroupBase? BelongGroup => belongGroup;

    public abstract void SkillEnter(Unit u);

    public abstract void SkillStay(Unit u);

    public abstract void SkillExit(Unit u);

    /// <summary>Copies the records it will give, in place of any it had.</summary>
    public void AddBuff(List<BuffData> bs)
    {
        // Clears before copying, so bs must not be this collider's own buffs list, which would be
        // emptied first.
        DropBuffs();
        buffs.AddRange(bs);
    }

    protected void DropBuffs() => buffs.Clear();

    public override void OnTriggerEnter(Collider other)
    {
        var u = other.GetComponent<Unit>();
        if (u == null || u.Dead) return;
        // Registered before the filter, so a unit refused now, say by the target lock, can still
        // be hit on a later tick. Entering again restarts its count at zero.
        if (damageType == SkillDamageType.Stay) allStayCounter[u.ID] = 0f;
        if (!CanDamageThisUnit(u)) return;
        Hit(u, true);
    }

    public override void OnTriggerStay(Collider other)
    {
        if (damageType != SkillDamageType.Stay) return;
        var u = other.GetComponent<Unit>();
        if (u == null || u.Dead || !allStayCounter.TryGetValue(u.ID, out var counter)) return;
        counter += EngineTime.deltaTime;
        if (counter >= ittTime)
        {
            // Keeps the excess: with ittTime 0.2, a count of 0.19 plus a 0.03 frame hits and
            // leaves 0.02. One callback hits at most once, however long the frame.
            counter -= ittTime;
            allStayCounter[u.ID] = counter;
            if (CanDamageThisUnit(u)) Hit(u, false);
            return;
        }
        allStayCounter[u.ID] = counter;
    }

    public override void OnTriggerExit(Collider other)
    {
        var u = other.GetComponent<Unit>();
        if (u == null || u.Dead) return;
        SkillExit(u);
    }

    void Hit(Unit u, bool entering)
    {
        if (entering) SkillEnter(u);
        else SkillStay(u);
        CheckBuffs(u);
        CheckHitTimes();
    }

    /// <summary>
    /// Without a caster the side and lock tests are skipped, and only PlayerAll and ComputerAll
    /// still filter. A lock while the caster has no current target refuses nobody.
    /// </summary>
    bool CanDamageThisUnit(Unit u)
    {
        var group = belongGroup;
        var caster = group == null ? null : group.BelongUnit;
        if (caster != null)
        {
            if (damageTarget == SkillDamageTarget.Enemy && u.UnitType == caster.UnitType) return false;
            if (damageTarget == SkillDamageTarget.SameSide && u.UnitType != caster.UnitType) return false;
            var target = caster.currentTarget;
            if (isLockTarget && target != null && target.ID != u.ID) return false;
        }
        return damageTarget switch
        {
            SkillDamageTarget.PlayerAll => u.UnitType == UnitType.Player,
            SkillDamageTarget.ComputerAll => u.UnitType == UnitType.Enemy,
            _ => true,
        };
    }

    // A lethal hit lays nothing: only a unit still alive after the hit gets the buffs.
    void CheckBuffs(Unit u)
    {
        if (buffs.Count == 0 || u.Dead || u.buffSystem == null) return;
        var lv = belongGroup == null ? 0 : belongGroup.CurLv;
        BuffManager.Ins.GiveBuffs(u, buffs, gameObject, lv);
    }

    /// <summary>
    /// Runs after the blow and its buffs, so the hit that spends the budget still lands in full:
    /// hitTimes 1 drops to 0 and broadcasts the finish key.
    /// </summary>
    public void CheckHitTimes()
    {
        hitTimes--;
        if (hitTimes <= 0 && belongGroup != null) belongGroup.notify.broadcast(SkillGroupBase.LogicFinishKey);
    }
}
