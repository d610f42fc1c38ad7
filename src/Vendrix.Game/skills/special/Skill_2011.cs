/*
 * InitSkill chains two groups: a dash that moves the caster and a strike that damages the target.
 * Both are built at the cast, but only the dash is passed to Start, and the strike is reached
 * through SetNext. The sound is played directly from the cast, outside both groups.
 */
using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Special;

/// <summary>A dash to the free spot beside the target nearest the caster, then a strike on arrival that checks reach.</summary>
public class Skill_2011 : SkillEntityBase
{
    public const int ID = 2011;
    public const string Sound = "2011";
    public const string StartEffect = "20015_1";

    public Skill_2011(int id) : base(id)
    {
    }


    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        var row = ConfigData!;
        var dash = Specials.Group(this, unit, tarunit);
        var streak = Specials.Fx(dash, row.SkillAttackObjName, 3f, 0.5f, 1f, shotPoint: false, onCaster: true);
        var aim = Specials.Aim(dash, false, 999f);
        var puff = new SkillPart_CreateFxOutOfPart(dash, Specials.After(0.3f, unit));
        puff.UseShotPoint = false;
        puff.goScale = Vector3.one;
        puff.fxOffsetPos = Vector3.zero;
        puff.LiveTime = 1f;
        puff.fxName = StartEffect;
        puff.needAddToPlayer = true;
        puff.UseTarPos = true;
        // Read before the dash starts, so it holds the place the caster leaves from even though
        // the puff waits 0.3 s.
        puff.targetPos = unit == null ? Vector3.zero : unit.transform.position;
        // The two attack clips share this group: the first plays at once, the second after 0.5 s
        // of the caster's time.
        Specials.Parts(dash,
            streak,
            aim,
            puff,
            new SkillPart_NormalMove(dash, Specials.Always(), 0.5f, false),
            new SkillPart_UnitColliderDisable(dash, Specials.Always(), 999f),
            Specials.PlayAni(dash, "Attack10_1", false),
            Specials.PlayAni(dash, "Attack10_2", false, Specials.After(0.5f, unit)));
        var strike = Specials.Group(this, unit, tarunit);
        // The blow is bound to the target chosen at the cast and is not searched for again on
        // arrival.
        var blow = new SkillPart_TargetAttack(strike, Specials.Always(), tarunit, 0f, SkillDamageTarget.Enemy);
        blow.needHitShake = true;
        Specials.Parts(strike, blow, Specials.IdleAtTheEnd(strike, "idle", true), Specials.EndAttack(strike, 0.1f, true));
        dash.SetNext(strike);
        Specials.Start(this, dash);
        GameControl.Instance.PlaySoundBattleByName(Sound, false);
    }
}
