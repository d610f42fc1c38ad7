using Vendrix.Engine.Mathematics;
using static Vendrix.Skills.Model.SkillCompose;

namespace Vendrix.Skills.Master;

/// <summary>An area at the point that touches every valid unit inside every 0.2 s for three seconds.</summary>
public class Skill_Master_10006 : MasterSkillEntityBase
{
    public const int ID = 10006;

    public Skill_Master_10006(int id) : base(id)
    {
    }

    public override void InitSkill(Vector3 tarV3, int lv)
    {
        base.InitSkill(tarV3, lv);
        var row = ConfigData;
        if (row == null) return;
        var group = Group(this, null, null, lv);
        Fx(group, row.SkillAttackObjName, tarV3, 1.38f, 3f, 0f);
        Area(group, SkillDamageType.Stay, 999, row.Damage, interval: 0.2f);
        Start(this, group);
    }
}
