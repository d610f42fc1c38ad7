/*
 * Assembles its own part list, because the whirl is attached to the caster and does not fly.
 * InitSkill runs the base setup, reads the row, fills the list and passes it to
 * BasicAttacks.Finish, which starts the group.
 */
using Vendrix.Battle;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Skills.Basic;

/// <summary>A whirl parented to the caster at once; its 0.4 s life ends the attack's logic.</summary>
public class Skill_1010 : BasicAttackSkill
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
        var parts = new List<SkillPartBase>();

        var whirl = BasicAttacks.Effect(this, group, BasicAttacks.Always(), false);
        whirl.UseShotPoint = false;
        whirl.goScale = new Vector3(1.2f, 1.2f, 1.2f);
        whirl.fxOffsetPos = Vector3.zero;
        whirl.needAddToPlayer = true;
        whirl.fxName = row.SkillAttackObjName;
        whirl.LiveTime = 0.4f;
        whirl.delayTime = 0f;
        parts.Add(whirl);

        var area = BasicAttacks.Area(this, group, BasicAttacks.Always());
        area.damageType = SkillDamageType.Once;
        // A missing caster gives 0 damage, as there is no unit to compute it from.
        area.damage = unit == null ? 0 : GameControl.Instance.CalAttackValue(unit, row);
        area.hitTimes = 999;
        area.liveTime = 0.1f;
        // The 0.1 s delay and 0.1 s life together stay within the whirl's 0.4 s.
        area.delayTime = 0.1f;
        parts.Add(area);

        parts.Add(BasicAttacks.PlayAni(this, group));
        // The attack clock runs on to 1.3 s, well past the whirl.
        parts.Add(BasicAttacks.EndAttack(this, group, 1.3f, false));
        parts.Add(BasicAttacks.Aim(this, group, true, 0f));
        BasicAttacks.Finish(this, group, parts);
    }
}
