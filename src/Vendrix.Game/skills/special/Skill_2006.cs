using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Special;

/// <summary>
/// A charge wrapped in a damaging effect: the caster runs at its target (the nearest enemy once it dies) until the
/// first hit, to the sound of a loop that ends with the skill.
/// </summary>
public class Skill_2006 : LoopingSoundSkill
{
    public const int ID = 2006;
    public const string Sound = "2006";

    // Nothing sets the start delay: every charge starts at once.
    public float delay;

    public Skill_2006(int id) : base(id)
    {
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        var row = ConfigData!;
        var group = Specials.Group(this, unit, tarunit);
        var wrap = Specials.Fx(group, row.SkillAttackObjName, 999f, delay, 1f, shotPoint: false, onCaster: true);
        var hit = Specials.Area(group);
        hit.damageType = SkillDamageType.Once;
        hit.damage = Specials.Attack(this, unit);
        hit.hitTimes = 1;
        hit.liveTime = 999f;
        Specials.Parts(group,
            wrap,
            hit,
            Specials.PlayAni(this, group),
            Specials.IdleAtTheEnd(group, "idle", true),
            new SkillPart_TrackMove(group, Specials.After(delay, unit), tarunit),
            new SkillPart_SetCanBreakTime(group, Specials.After(delay, unit), 999f));
        Specials.Start(this, group);
        PlayLoop(Sound);
    }
}
