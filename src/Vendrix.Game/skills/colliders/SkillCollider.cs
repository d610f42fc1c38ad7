using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Physics;
using Vendrix.Framework;

namespace Vendrix.Skills.Colliders;

/// <summary>The hit area of the skills: damage through the unit's intake, then the hit effect.</summary>
public class SkillCollider : SkillColliderBase, IPooledCopy
{
    public bool hitPosAtUnit;
    public bool SkillRangeFx;
    public float SkillRangeFxRadius;

    /// <summary>Counts the arms this collider has served; a part that armed an earlier one leaves the collider alone.</summary>
    public int generation;

    /// <summary>
    /// Back to the state of a collider just added, disabled: an effect keeps its collider between uses (given back
    /// to the pool, or armed again) instead of losing it and getting a new one each time.
    /// </summary>
    public void Retire()
    {
        enabled = false;
        generation++;
        belongGroup = null;
        hitTimes = 0;
        damage = 0;
        damageType = default;
        damageTarget = default;
        ittTime = 0f;
        allStayCounter.Clear();
        isLockTarget = false;
        hitEffResName = "";
        DropBuffs();
        hitPosAtUnit = false;
        SkillRangeFx = false;
        SkillRangeFxRadius = 0f;
    }

    public void OnTakenFromPool()
    {
    }

    // It must not fire while the effect idles; it stays on the effect, disabled and cleared, for the next part that arms it.
    public void OnGivenBackToPool() => Retire();

    public void Init(SkillGroupBase fromGroup, SkillDamageType _type, SkillDamageTarget skillDamageTarget, int _hitMax, int _damage,
        float _ittTime, bool isLocked, string hit, bool _hitPosAtUnit, bool skillRangeFx, float skillRangeFxRadius)
    {
        DropBuffs();
        belongGroup = fromGroup;
        damageType = _type;
        damageTarget = skillDamageTarget;
        hitTimes = _hitMax;
        damage = _damage;
        ittTime = _ittTime;
        isLockTarget = isLocked;
        hitEffResName = hit;
        hitPosAtUnit = _hitPosAtUnit;
        SkillRangeFx = skillRangeFx;
        SkillRangeFxRadius = skillRangeFxRadius;
    }

    public override void SkillEnter(Unit u) => Strike(u);

    public override void SkillStay(Unit u) => Strike(u);

    public override void SkillExit(Unit u)
    {
    }

    void Strike(Unit u)
    {
        u.OnDamage(damage, belongGroup == null ? null : belongGroup.BelongUnit);
        ShowHit(u);
    }

    void ShowHit(Unit u)
    {
        if (string.IsNullOrEmpty(hitEffResName)) return;
        SkillFx.ShowHitEffect(hitEffResName, hitPosAtUnit ? u.transform.position : transform.position);
        if (SkillRangeFx) u.PlaySkillHitRangeFx(SkillRangeFxRadius);
    }
}
