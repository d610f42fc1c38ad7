/*
 * Assembles its own part list, since the burst is attached to the shot point, which
 * BasicAttacks.Projectile does not offer. InitSkill runs the base setup, reads the row, fills the
 * list and hands it to BasicAttacks.Finish, which starts the group.
 */
using Vendrix.Battle;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Skills.Basic;

/// <summary>A burst riding on the caster's shot point, breakable for the whole attack.</summary>
public class Skill_1005 : BasicAttackSkill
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
        var parts = new List<SkillPartBase>();

        var burst = BasicAttacks.Effect(this, group, BasicAttacks.Always(), false);
        burst.UseShotPoint = true;
        burst.goScale = Vector3.one;
        burst.fxOffsetPos = Vector3.zero;
        burst.needAddToPlayerShotPoint = true;
        burst.needLogicFinish = false;
        burst.fxName = row.SkillAttackObjName;
        burst.LiveTime = 0.9f;
        burst.delayTime = 0.3f;
        parts.Add(burst);

        var area = BasicAttacks.Area(this, group, BasicAttacks.Always());
        area.damageType = SkillDamageType.Once;
        // Without a caster there is no attack value to compute, so the area deals 0.
        area.damage = unit == null ? 0 : GameControl.Instance.CalAttackValue(unit, row);
        area.hitTimes = 999;
        area.liveTime = 0.15f;
        parts.Add(area);

        parts.Add(BasicAttacks.PlayAni(this, group));
        parts.Add(BasicAttacks.EndAttack(this, group, 1.6f, true));
        // The aim time matches the burst's 0.3 s delay.
        parts.Add(BasicAttacks.Aim(this, group, true, 0.3f));
        // 999 s outlasts the 1.6 s attack clock, so the window covers it whole.
        parts.Add(BasicAttacks.BreakWindow(this, group, 999f));
        BasicAttacks.Finish(this, group, parts);
    }
}
