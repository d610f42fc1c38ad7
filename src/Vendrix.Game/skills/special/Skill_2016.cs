/*
 * InitSkill builds three groups that run in sequence through SetNext: the bolts, then two chain
 * jumps. In the first, a single attack part does the damage and three lightning parts only draw.
 * Each jump pairs a waiting attack with a link effect between two units.
 */
using Vendrix.Battle;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Special;

/// <summary>Three bolts from three anchors at the target, then two chain jumps to the nearest further enemies within 8.</summary>
public class Skill_2016 : SkillEntityBase
{
    public const int ID = 2016;

    public Skill_2016(int id) : base(id)
    {
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        var row = ConfigData!;
        var bolts = Specials.Group(this, unit, tarunit);
        Specials.Parts(bolts, new SkillPart_TargetAttack(bolts, Specials.Always(), tarunit, 0.5f, SkillDamageTarget.Enemy));
        for (var i = 0; i < 3; i++)
        {
            var anchor = Anchor(unit, i);
            // A missing second or third anchor falls back to the main shot point, so its bolt is
            // still drawn.
            var bolt = new SkillPart_ThunderEffect(bolts, Specials.Always(), tarunit,
                anchor != null ? anchor : (unit == null ? null : unit.shotPoint), row.SkillAttackObjName, 0.2f, 0.4f);
            bolt.addToMainGo = false;
            bolt.delayDestroyTime = 0.4f;
            Specials.Parts(bolts, bolt);
        }
        Specials.Parts(bolts, Specials.PlayAni(this, bolts), Specials.EndAttack(bolts, 0.6f, true), Specials.Aim(bolts, false, 999f));
        var previous = bolts;
        for (var i = 0; i < 2; i++)
        {
            // The jump's victim is not known at the cast, so the group starts with no target and
            // its attack part has to find one.
            var chain = Specials.Group(this, unit, null);
            Specials.Parts(chain,
                new SkillPart_WaitTargetAttack(chain, Specials.Always(), 0.1f, SkillDamageTarget.Enemy),
                new SkillPart_LinkEffectBetweenTwoUnit(chain, Specials.Always(), row.SkillAttackObjName, 0.12f, 0f));
            // Moving previous along makes the order bolts, first jump, second jump; linking both
            // to bolts would set them off together.
            previous.SetNext(chain);
            previous = chain;
        }
        Specials.Start(this, bolts);
    }

    // The three launch anchors in order; none without a caster.
    static Vendrix.Engine.Core.Transform? Anchor(Unit? unit, int i)
    {
        if (unit == null) return null;
        return i switch { 0 => unit.shotPoint, 1 => unit.shotPoint2, _ => unit.shotPoint3 };
    }
}
