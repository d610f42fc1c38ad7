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
        Specials.Parts(dash,
            new SkillPart_CreateFx(dash, Specials.Always(), false)
            {
                UseShotPoint = false,
                goScale = Vector3.one,
                fxOffsetPos = Vector3.zero,
                needAddToPlayer = true,
                fxName = row.SkillAttackObjName,
                LiveTime = 3f,
                delayTime = 0.5f,
            },
            Specials.Aim(dash, false, 999f),
            new SkillPart_CreateFxOutOfPart(dash, Specials.After(0.3f, unit))
            {
                UseShotPoint = false,
                goScale = Vector3.one,
                fxOffsetPos = Vector3.zero,
                LiveTime = 1f,
                fxName = StartEffect,
                needAddToPlayer = true,
                UseTarPos = true,
                targetPos = unit == null ? Vector3.zero : unit.transform.position,
            },
            new SkillPart_NormalMove(dash, Specials.Always(), 0.5f, false),
            new SkillPart_UnitColliderDisable(dash, Specials.Always(), 999f),
            Specials.PlayAni(dash, "Attack10_1", false),
            Specials.PlayAni(dash, "Attack10_2", false, Specials.After(0.5f, unit)));
        var strike = Specials.Group(this, unit, tarunit);
        Specials.Parts(strike,
            new SkillPart_TargetAttack(strike, Specials.Always(), tarunit, 0f, SkillDamageTarget.Enemy) { needHitShake = true },
            new SkillPart_PlayAniInTheEnd(strike, Specials.Always(), "idle", true, 0.1f),
            Specials.EndAttack(strike, 0.1f, true));
        dash.SetNext(strike);
        Specials.Start(this, dash);
        GameControl.Instance.PlaySoundBattleByName(Sound, false);
    }
}
