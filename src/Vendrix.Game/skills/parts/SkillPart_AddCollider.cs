using Vendrix.Battle;
using Vendrix.Engine.Physics;
using Vendrix.Framework;

namespace Vendrix.Skills.Parts;

/// <summary>
/// Arms the group effect's trigger as a damaging area with a fresh hit collider, once the effect exists and
/// the delay (frame time) is over, and disarms it when its live time (frame time) runs out. It never ends by
/// itself: the group's logic finish ends it.
/// </summary>
public class SkillPart_AddCollider : SkillPartBase
{
    public bool completed;
    public SkillDamageType damageType;
    public int damage;
    public int hitTimes;
    public float liveTime = 999f;
    public float delayTime;
    public float itttime = 0.1f;
    public SkillCollider? skillCollider;
    public Collider? physicCollider;
    public bool isLockedTarget;
    public bool ignoreBuff;
    public string hitEffectRes = "";
    public bool hitPosAtUnit;
    public List<BuffData> buffs = null!;
    public SkillDamageTarget damageTarget;
    public bool SkillRangeFx;
    public float SkillRangeFxRadius;
    bool reportedMissing;
    bool disarmed;
    int armedGeneration;

    public SkillPart_AddCollider(SkillGroupBase _belongGroup, SkillPartConditionBase condition) : base(_belongGroup, condition)
    {
        var row = _belongGroup.skillConfigData;
        if (row != null) SkillEnumNames.TryDamageTarget(row.SkillTargetType, out damageTarget);
        buffs = RowBuffs(row == null ? null : row.SkillBuff);
    }

    public override void Start()
    {
        if (delayTime <= 0f) Add();
    }

    public override void Action()
    {
        if (belongGroup.FxGo == null) return;
        if (delayTime > 0f) delayTime -= FrameTime;
        if (completed && liveTime > 0f) liveTime -= FrameTime;
        if (!completed)
        {
            if (delayTime <= 0f) Add();
            return;
        }
        if (liveTime > 0f || disarmed) return;
        disarmed = true;
        // A collider armed again since (by a later part, or after a trip to the pool) is no longer this part's.
        var own = skillCollider != null && skillCollider.generation == armedGeneration ? skillCollider : null;
        if (own == null)
        {
            DebugGame.LogError("skillCollider == null,请检查！" + belongGroup.skillConfigData?.ID);
        }
        else if (own.enabled)
        {
            own.enabled = false;
        }
        if (physicCollider != null && physicCollider.enabled) physicCollider.enabled = false;
    }

    public override void End()
    {
    }

    void Add()
    {
        var fx = belongGroup.FxGo;
        if (fx == null) return;
        physicCollider = fx.GetComponent<Collider>();
        if (physicCollider == null)
        {
            // Logged once: the effect cannot hurt anyone, and the part would otherwise report it every tick.
            if (!reportedMissing) DebugGame.LogError(fx.name + "没有添加范围collider，请检查！");
            reportedMissing = true;
            return;
        }
        physicCollider.enabled = false;
        // A collider the effect still has (from its last use) is cleared and armed again, as a new one would be.
        var kept = fx.GetComponent<SkillCollider>();
        if (kept != null) kept.Retire();
        skillCollider = kept != null ? kept : fx.AddComponent<SkillCollider>();
        armedGeneration = skillCollider.generation;
        skillCollider.Init(belongGroup, damageType, damageTarget, hitTimes, GetValue(damage), itttime, isLockedTarget, hitEffectRes,
            hitPosAtUnit, SkillRangeFx, SkillRangeFxRadius);
        skillCollider.enabled = true;
        if (!ignoreBuff && buffs.Count > 0) skillCollider.AddBuff(buffs);
        completed = true;
        physicCollider.enabled = true;
    }
}
