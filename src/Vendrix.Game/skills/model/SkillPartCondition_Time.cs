using Vendrix.Battle;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Skills.Model;

/// <summary>A delay: counted in the bound unit's own time (frozen while it is dead, unless told), else in frame time.</summary>
public class SkillPartCondition_Time : SkillPartConditionBase
{
    static readonly object[] NoArgs = Array.Empty<object>();

    public Unit? BelongU;
    public float tarTime;
    public bool _ignoreDead;

    public SkillPartCondition_Time(float time, Unit? _belongU, bool ignoreDead) : base(NoArgs)
    {
        tarTime = time;
        BelongU = _belongU;
        _ignoreDead = ignoreDead;
    }

    public override bool CheckCondition() => tarTime <= 0f;

    public override void OnUpdate()
    {
        if (tarTime <= 0f) return;
        if (BelongU != null)
        {
            if (BelongU.Dead && !_ignoreDead) return;
            tarTime -= BelongU.UnitDeltaTime;
        }
        else
        {
            tarTime -= EngineTime.deltaTime;
        }
    }
}
