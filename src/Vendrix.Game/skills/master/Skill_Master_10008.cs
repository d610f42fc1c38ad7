using Vendrix.Engine.Mathematics;
using static Vendrix.Skills.Model.SkillCompose;

namespace Vendrix.Skills.Master;

/// <summary>A whirl at the point that touches every valid unit inside every 0.53 s for a second.</summary>
public class Skill_Master_10008 : MasterSkillEntityBase
{
    public const int ID = 10008;

    public Skill_Master_10008(int id) : base(id)
    {
    }

    public override void InitSkill(Vector3 tarV3, int lv)
    {
        base.InitSkill(tarV3, lv);
        var row = ConfigData;
        if (row == null) return;
        var group = Group(this, null, null, lv);
        Fx(group, row.SkillAttackObjName, tarV3, 0.9f, 1f, 0f);
        Area(group, SkillDamageType.Stay, 999, row.Damage, 1f, interval: 0.53f);
        Start(this, group);
    }
}
