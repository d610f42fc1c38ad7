using Vendrix.Battle;

namespace Vendrix.Skills.Parts;

/// <summary>The caster dies, or with <c>_dieImmedialtly</c> is removed at once and the battle checks for its end.</summary>
public class SkillPart_KillSelf : SkillPartBase
{
    public bool _dieImmedialtly;

    public SkillPart_KillSelf(SkillGroupBase _belongGroup, SkillPartConditionBase condition, bool dieImmedialtly) : base(_belongGroup, condition)
        => _dieImmedialtly = dieImmedialtly;

    public override void Start()
    {
        var caster = Caster;
        if (!_dieImmedialtly)
        {
            if (caster != null) caster.NewDie();
            return;
        }
        if (caster != null)
        {
            // The pool puts the removed model at the origin; the rest of the skill (the landing strike a tick later,
            // the explosion's area) still reads the caster's place, so it keeps the place where it vanished.
            var at = caster.transform.position;
            caster.UnitDestroy(true);
            caster.transform.position = at;
        }
        var mode = GameMode_Base.Ins;
        if (mode != null) mode.EndCheck(false);
    }

    public override void Action()
    {
    }
}
