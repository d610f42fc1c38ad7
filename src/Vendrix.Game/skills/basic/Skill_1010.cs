using Vendrix.Battle;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Skills;

/// <summary>A whirl parented to the caster at once; its 0.4 s life ends the attack's logic.</summary>
public class Skill_1010 : SkillEntityBase
{
    public const int ID = 1010;

    public Skill_1010(int id) : base(id)
    {
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        var row = ConfigData!;
        var group = BasicAttacks.NewGroup(this, unit, tarunit);
        var parts = new List<SkillPartBase>
        {
            new SkillPart_CreateFx(group, BasicAttacks.Always(), false)
            {
                UseShotPoint = false,
                goScale = new Vector3(1.2f, 1.2f, 1.2f),
                fxOffsetPos = Vector3.zero,
                needAddToPlayer = true,
                fxName = row.SkillAttackObjName,
                LiveTime = 0.4f,
                delayTime = 0f,
            },
            new SkillPart_AddCollider(group, BasicAttacks.Always())
            {
                damageType = SkillDamageType.Once,
                damage = unit == null ? 0 : GameControl.Instance.CalAttackValue(unit, row),
                hitTimes = 999,
                liveTime = 0.1f,
                delayTime = 0.1f,
            },
            new SkillPart_PlayAni(group, BasicAttacks.Always(), row.AttackAniName, true, 0.1f),
            new SkillPart_EndAttackWithTime(group, BasicAttacks.Always(), 1.3f, false),
            new SkillPart_AimUnit(group, BasicAttacks.Always(), true, 0f, false),
        };
        BasicAttacks.Finish(this, group, parts);
    }
}
