using Vendrix.Engine.Mathematics;

namespace Vendrix.Skills.Master;

/// <summary>A boulder leaps from beyond the field and lands on the point, hitting every valid unit there once.</summary>
public class Skill_Master_10001 : MasterSkillEntityBase
{
    public const int ID = 10001;

    public Skill_Master_10001(int id) : base(id)
    {
    }

    public override void InitSkill(Vector3 tarV3, int lv)
    {
        base.InitSkill(tarV3, lv);
        if (ConfigData != null) MasterSkills.LeapAndImpact(this, ConfigData, tarV3, lv);
    }
}
