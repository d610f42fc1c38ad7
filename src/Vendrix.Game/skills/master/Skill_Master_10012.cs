using Vendrix.Engine.Mathematics;
using static Vendrix.Skills.Model.SkillCompose;

namespace Vendrix.Skills.Master;

/// <summary>A cloud at the point that touches every valid unit inside every second for eight seconds.</summary>
public class Skill_Master_10012 : MasterSkillEntityBase
{
    public const int ID = 10012;

    public Skill_Master_10012(int id) : base(id)
    {
    }

    public override void InitSkill(Vector3 tarV3, int lv)
    {
        base.InitSkill(tarV3, lv);
        var row = ConfigData;
        if (row == null) return;
        var group = Group(this, null, null, lv);
        Fx(group, row.SkillAttackObjName, tarV3, 1.1f, 8.5f, 0f);
        Area(group, SkillDamageType.Stay, 999, row.Damage, 8f, interval: 1f);
        Start(this, group);
    }
}
