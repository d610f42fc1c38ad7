/*
 * Turns the caster to face the group's target point at the start, during an optional window and,
 * with endAim, once more at the end.
 */
using Vendrix.Engine.Mathematics;

namespace Vendrix.Skills.Parts;

/// <summary>Turns the caster about the vertical towards the target point, and keeps turning for a window of frame time.</summary>
public class SkillPart_AimUnit : SkillPartBase
{
    public bool isUpdate;
    public bool endAim;
    public float updateTime;

    public SkillPart_AimUnit(SkillGroupBase _belongGroup, SkillPartConditionBase condition, bool _isUpdate, float _updateTime, bool _endAim)
        : base(_belongGroup, condition)
    {
        isUpdate = _isUpdate;
        updateTime = _updateTime;
        endAim = _endAim;
    }

    public override void Start() => Turn();

    public override void Action()
    {
        var caster = Caster;
        // Returning before the subtraction pauses the window while the caster cannot act.
        if (!isUpdate || caster == null || caster.Dead || !caster.CanDoAI) return;
        updateTime -= FrameTime;
        // The tick that uses up the window does not turn: 0.25 with ticks of 0.125 turns once.
        if (updateTime > 0f) Turn();
    }

    public override void End()
    {
        if (endAim) Turn();
    }

    void Turn()
    {
        var caster = Caster;
        if (caster == null) return;
        var dir = belongGroup.tarPos - caster.transform.position;
        // Dropping the height keeps the caster upright; a zero direction gives nothing to face.
        dir.y = 0f;
        if (dir.sqrMagnitude <= 0f) return;
        caster.transform.rotation = Quaternion.LookRotation(dir);
    }
}
