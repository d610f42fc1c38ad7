using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Special;

/// <summary>A leap beside the target 0.7 s into the attack, and a slam at the caster's feet at 1.4 s; it ends 3 s after the cast.</summary>
public class Skill_2001 : SkillEntityBase
{
    public const int ID = 2001;

    public Skill_2001(int id) : base(id)
    {
    }


    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        var row = ConfigData!;
        var group = Specials.Group(this, unit, tarunit);
        Specials.Parts(group,
            Specials.Fx(group, row.SkillAttackObjName, 1.6f, 1.4f, 1.4f, shotPoint: false, onCaster: false),
            Specials.Burst(group, Specials.Attack(this, unit), 0.1f),
            Specials.PlayAni(this, group),
            Specials.EndAttack(group, 1.8f, false),
            Specials.Aim(group, false, 999f),
            new SkillPart_KingMove(group, Specials.Always(), Vector3.zero, true));
        Specials.Start(this, group);
    }
}
