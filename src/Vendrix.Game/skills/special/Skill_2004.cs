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

    public Skill_2004(int id) : base(id)
    {
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        var row = ConfigData!;
        var group = Specials.Group(this, unit, tarunit);
        var registry = RoomDataManager.Ins;
        if (unit != null && registry != null)
        {
            var struck = SkillCompose.Scratch<List<Unit>>(this);
            registry.GetNearlyUnits(unit.UnitType, unit.transform.position, 2, Reach, struck);
            for (var i = 0; i < struck.Count; i++)
            {
                Specials.Parts(group,
                    SkillPart_TargetAttack.Compose(this, group, Specials.Always(this), struck[i], 0.5f, SkillDamageTarget.Enemy),
                    SkillPart_ThunderEffect.Compose(this, group, Specials.Always(this), struck[i], unit.shotPoint, row.SkillAttackObjName, 0.6f, 0.4f));
            }
        }
        Specials.Parts(group, Specials.PlayAni(this, group), Specials.EndAttack(group, 1.2f, true), Specials.Aim(group, false, 999f));
        Specials.Start(this, group);
    }
}
