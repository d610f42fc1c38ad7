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
    {
        _power = power;
        _time = time;
        _delay = delay;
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
