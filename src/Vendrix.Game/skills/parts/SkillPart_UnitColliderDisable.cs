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
