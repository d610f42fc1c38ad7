using Vendrix.Battle;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Skills;

/// <summary>A burst riding on the caster's shot point, breakable for the whole attack.</summary>
public class Skill_1005 : SkillEntityBase
{
    public const int ID = 1005;

    public Skill_1005(int id) : base(id)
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
                UseShotPoint = true,
                goScale = Vector3.one,
                fxOffsetPos = Vector3.zero,
                needAddToPlayerShotPoint = true,
                needLogicFinish = false,
                fxName = row.SkillAttackObjName,
                LiveTime = 0.9f,
                delayTime = 0.3f,
            },
            new SkillPart_AddCollider(group, BasicAttacks.Always())
            {
                damageType = SkillDamageType.Once,
                damage = unit == null ? 0 : GameControl.Instance.CalAttackValue(unit, row),
                hitTimes = 999,
                liveTime = 0.15f,
            },
            new SkillPart_PlayAni(group, BasicAttacks.Always(), row.AttackAniName, true, 0.1f),
            new SkillPart_EndAttackWithTime(group, BasicAttacks.Always(), 1.6f, true),
            new SkillPart_AimUnit(group, BasicAttacks.Always(), true, 0.3f, false),
            new SkillPart_SetCanBreakTime(group, BasicAttacks.Always(), 999f),
        };
        BasicAttacks.Finish(this, group, parts);
    }
}
