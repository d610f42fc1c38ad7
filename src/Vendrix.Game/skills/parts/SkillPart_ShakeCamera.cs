using Vendrix.Battle;
using Vendrix.Skills.Model;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Parts;

/// <summary>Shakes the battle camera once its delay (frame time) is over, at the earliest on the first tick after it started.</summary>
public class SkillPart_ShakeCamera : SkillPartBase
{
    public float _power;
    public float _time;
    public float _delay;

    public SkillPart_ShakeCamera(SkillGroupBase _belongGroup, SkillPartConditionBase condition, float power, float time, float delay) : base(_belongGroup, condition)
        => Setup(_belongGroup, condition, power, time, delay);

    public void Setup(SkillGroupBase _belongGroup, SkillPartConditionBase condition, float power, float time, float delay)
    {
        Bind(_belongGroup, condition);
        _power = power;
        _time = time;
        _delay = delay;
    }

    /// <summary>The cast's part at this point: the one an earlier cast of the entity kept, set up again, or a new one.</summary>
    public static SkillPart_ShakeCamera Compose(SkillEntityBase? e, SkillGroupBase g, SkillPartConditionBase c, float power, float time, float delay)
    {
        var part = SkillCompose.Reuse<SkillPart_ShakeCamera>(e);
        if (part == null) return SkillCompose.Keep(e, new SkillPart_ShakeCamera(g, c, power, time, delay));
        part.Setup(g, c, power, time, delay);
        return part;
    }

    public override void Start()
    {
    }

    public override void Action()
    {
        _delay -= FrameTime;
        if (_delay > 0f) return;
        var camera = GameCamera.Instance;
        if (camera != null) camera.ShakeCamera(_power, _time);
        base.End();
    }
}
