using Vendrix.Skills.Model;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;
namespace Vendrix.Skills.Parts;

/// <summary>The caster passes through others for a while: its path agent and body collider are off until the part ends.</summary>
public class SkillPart_UnitColliderDisable : SkillPartBase
{
    public float disableTime;

    public SkillPart_UnitColliderDisable(SkillGroupBase _belongGroup, SkillPartConditionBase condition, float _time) : base(_belongGroup, condition)
        => disableTime = _time;

    public void Setup(SkillGroupBase _belongGroup, SkillPartConditionBase condition, float _time)
    {
        Bind(_belongGroup, condition);
        disableTime = _time;
    }

    /// <summary>The cast's part at this point: the one an earlier cast of the entity kept, set up again, or a new one.</summary>
    public static SkillPart_UnitColliderDisable Compose(SkillEntityBase? e, SkillGroupBase g, SkillPartConditionBase c, float time)
    {
        var part = SkillCompose.Reuse<SkillPart_UnitColliderDisable>(e);
        if (part == null) return SkillCompose.Keep(e, new SkillPart_UnitColliderDisable(g, c, time));
        part.Setup(g, c, time);
        return part;
    }

    public override void Start()
    {
        if (disableTime > 0f) SetBody(false);
    }

    public override void Action()
    {
        disableTime -= FrameTime;
        if (disableTime <= 0f) End();
    }

    public override void End()
    {
        base.End();
        SetBody(true);
    }

    void SetBody(bool on)
    {
        var caster = Caster;
        // A dead caster's body went back with its model; the next spawn switches it on.
        if (caster == null || (on && caster.Dead)) return;
        if (caster.agent != null) caster.agent.enabled = on;
        if (caster.baseCollider != null) caster.baseCollider.enabled = on;
    }
}
