using Vendrix.Engine.Mathematics;
using static Vendrix.Skills.Model.SkillCompose;

namespace Vendrix.Skills.Master;

/// <summary>A strike at the point that hits every valid unit once, a tenth of a second later.</summary>
public class Skill_Master_10003 : MasterSkillEntityBase
{
    public const int ID = 10003;

    public Skill_Master_10003(int id) : base(id)
    {
    }

    public override void InitSkill(Vector3 tarV3, int lv)
    {
        base.InitSkill(tarV3, lv);
        var row = ConfigData;
        if (row == null) return;
        var group = Group(this, null, null, lv);
        Fx(group, row.SkillCastObjName, tarV3, 1f, 1.5f, 0f);
        Area(group, SkillDamageType.Once, 999, row.Damage, 0.15f, 0.1f);
        Start(this, group);
    }
}
