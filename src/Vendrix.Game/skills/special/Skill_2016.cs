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
        var parts = new List<SkillPartBase> { new SkillPart_TargetAttack(bolts, Specials.Always(), tarunit, 0.5f, SkillDamageTarget.Enemy) };
        var anchors = unit == null ? new Vendrix.Engine.Core.Transform?[3] : new[] { unit.shotPoint, unit.shotPoint2, unit.shotPoint3 };
        foreach (var anchor in anchors)
        {
            parts.Add(new SkillPart_ThunderEffect(bolts, Specials.Always(), tarunit, anchor != null ? anchor : (unit == null ? null : unit.shotPoint),
                row.SkillAttackObjName, 0.2f, 0.4f)
            {
                addToMainGo = false,
                delayDestroyTime = 0.4f,
            });
        }
        parts.Add(Specials.PlayAni(this, bolts));
        parts.Add(Specials.EndAttack(bolts, 0.6f, true));
        parts.Add(Specials.Aim(bolts, false, 999f));
        bolts.SetParts(parts);
        var previous = bolts;
        for (var i = 0; i < 2; i++)
        {
            var chain = Specials.Group(this, unit, null);
            Specials.Parts(chain,
                new SkillPart_WaitTargetAttack(chain, Specials.Always(), 0.1f, SkillDamageTarget.Enemy),
                new SkillPart_LinkEffectBetweenTwoUnit(chain, Specials.Always(), row.SkillAttackObjName, 0.12f, 0f));
            previous.SetNext(chain);
            previous = chain;
        }
        Specials.Start(this, bolts);
    }
}
