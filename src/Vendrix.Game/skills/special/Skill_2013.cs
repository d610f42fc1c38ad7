/*
 * InitSkill puts the whole channel into one group, where a repeating strike part and a beam part
 * work on the same target. The 999 s times for the beam, the attack and the aim are in effect no
 * limit, so the channel is not timed here. The growth of the strikes is left to the strike part,
 * as no damage value is set in this class.
 */
using Vendrix.Battle;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Special;

/// <summary>A channelled beam on the target whose strikes grow the longer it holds; its looping sound lasts as long.</summary>
public class Skill_2013 : LoopingSoundSkill
{
    public const int ID = 2013;
    public const string Sound = "2013";
    public const string HeadEffect = "20019_1";
    public const string HitPointEffect = "20019_2";

    public Skill_2013(int id) : base(id)
    {
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        var row = ConfigData!;
        var group = Specials.Group(this, unit, tarunit);
        var channel = new SkillPart_ContinueTargetAttack(group, Specials.Always(), tarunit, 0.4f, SkillDamageTarget.Enemy);
        var beam = new SkillPart_ThunderEffect(group, Specials.Always(), tarunit, unit == null ? null : unit.shotPoint, row.SkillAttackObjName, 999f, 0f);
        beam.headEffectName = HeadEffect;
        beam.hitPointEffectName = HitPointEffect;
        Specials.Parts(group,
            channel,
            beam,
            Specials.PlayAni(this, group),
            Specials.EndAttack(group, 999f, false),
            Specials.Aim(group, true, 999f),
            Specials.IdleAtTheEnd(group, "idle", true));
        Specials.Start(this, group);
        // The loop is held by the base class, so this class needs no stop call of its own.
        PlayLoop(Sound);
    }
}
