/*
 * InitSkill builds one group and starts it. The registry fills a list with nearby units, and each
 * entry adds a damage part paired with a lightning part on the same unit. The animation,
 * end-of-attack and aim parts are added once after the loop, whatever the list holds, so a cast
 * that finds nobody still plays out.
 */
using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Special;

/// <summary>Forked lightning on the two nearest enemies within 10; a lone one is struck twice.</summary>
public class Skill_2004 : SkillEntityBase
{
    public const int ID = 2004;
    public const float Reach = 10f;

    /// <summary>Most enemies one cast strikes (a lone one fills both).</summary>
    public const int Forks = 2;

    public Skill_2004(int id) : base(id)
    {
    }


    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        var row = ConfigData!;
        var group = Specials.Group(this, unit, tarunit);
        var registry = RoomDataManager.Ins;
        var strikes = 0;
        List<Unit>? struck = null;
        if (unit != null && registry != null)
        {
            struck = new List<Unit>(Forks);
            registry.GetNearlyUnits(unit.UnitType, unit.transform.position, Forks, Reach, struck);
            // The loop runs once per list entry, so a unit listed twice gets two hits and two
            // bolts. Without a caster or a registry the count stays 0 and no strike part is built.
            strikes = struck.Count;
        }
        var from = unit == null ? null : unit.shotPoint;
        for (var i = 0; i < strikes; i++)
        {
            var target = i < struck!.Count ? struck[i] : null;
            Specials.Parts(group,
                new SkillPart_TargetAttack(group, Specials.Always(), target, 0.5f, SkillDamageTarget.Enemy),
                new SkillPart_ThunderEffect(group, Specials.Always(), target, from, row.SkillAttackObjName, 0.6f, 0.4f));
        }
        Specials.Parts(group, Specials.PlayAni(this, group), Specials.EndAttack(group, 1.2f, true), Specials.Aim(group, false, 999f));
        Specials.Start(this, group);
    }
}
