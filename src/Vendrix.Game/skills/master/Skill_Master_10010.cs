using Vendrix.Engine.Mathematics;
using static Vendrix.Skills.Model.SkillCompose;

namespace Vendrix.Skills.Master;

/// <summary>A den at the point from which wolves come out every half second for ten seconds.</summary>
public class Skill_Master_10010 : MasterSkillEntityBase
{
    public const int ID = 10010;

    public Skill_Master_10010(int id) : base(id)
    {
    }

    public override void InitSkill(Vector3 tarV3, int lv)
    {
        base.InitSkill(tarV3, lv);
        var row = ConfigData;
        if (row == null) return;
        var group = Group(this, null, null, lv);
        Fx(group, row.SkillAttackObjName, tarV3, 1f, 11.5f, 0f).needLogicFinish = false;
        Add(group, new SkillPart_CallMonster(group, After(1f, null), 6, 10.2f, 0.5f, row.SkillRange - 0.5f));
        Start(this, group);
    }
}
