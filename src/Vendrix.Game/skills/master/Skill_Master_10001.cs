using Vendrix.Engine.Mathematics;
using static Vendrix.Skills.Model.SkillCompose;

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
        var row = ConfigData;
        if (row == null) return;
        var d = Vector3.Distance(MasterSkills.LaunchPoint, tarV3);
        var impact = Group(this, null, null, lv);
        Fx(impact, row.SkillAttackObjName, tarV3, 1.7f, 1.5f, d / 20f);
        Area(impact, SkillDamageType.Once, 999, row.Damage, 0.15f);
        var flight = Group(this, null, null, lv);
        Fx(flight, row.SkillCastObjName, MasterSkills.LaunchPoint, 1f, 3f, 0f);
        MasterSkills.Leap(flight, row.FlySpeed, tarV3, d);
        Start(this, impact, flight);
    }
}
