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
        Specials.Parts(group,
            new SkillPart_CreateFx(group, Specials.Always(), false)
            {
                UseShotPoint = false,
                goScale = Vector3.one,
                fxOffsetPos = Vector3.zero,
                LiveTime = 999f,
                fxName = row.SkillAttackObjName,
                needAddToPlayer = true,
                delayTime = delay,
            },
            new SkillPart_AddCollider(group, Specials.Always())
            {
                damageType = SkillDamageType.Once,
                damage = Specials.Attack(this, unit),
                hitTimes = 1,
                liveTime = 999f,
            },
            Specials.PlayAni(this, group),
            new SkillPart_PlayAniInTheEnd(group, Specials.Always(), "idle", true, 0.1f),
            new SkillPart_TrackMove(group, Specials.After(delay, unit), tarunit),
            new SkillPart_SetCanBreakTime(group, Specials.After(delay, unit), 999f));
        Specials.Start(this, group);
        PlayLoop(Sound);
    }

    protected internal override void ResetForReuse()
    {
        base.ResetForReuse();
        delay = 0f;
    }
}
