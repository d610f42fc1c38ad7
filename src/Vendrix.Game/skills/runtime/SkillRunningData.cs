using Vendrix.Data.Tables;

namespace Vendrix.Skills.Runtime;

/// <summary>One skill of a runtime with its cooldown; ready at 0 or below.</summary>
public class SkillRunningData
{
    public SkillConfigData SkillConfig;
    public PassiveSkillType passiveType;
    public float cdRunningTime;

    public SkillRunningData(SkillConfigData row)
    {
        SkillConfig = row;
        if (row.IsPassive) SkillEnumNames.TryPassiveType(row.PassiveType, out passiveType);
    }

    public void RunCD(float cd) => cdRunningTime = cd;
}
