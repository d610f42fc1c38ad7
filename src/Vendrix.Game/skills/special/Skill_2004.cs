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
        var parts = new List<SkillPartBase>();
        var registry = RoomDataManager.Ins;
        if (unit != null && registry != null)
        {
            foreach (var struck in registry.GetNearlyUnits(unit.UnitType, unit.transform.position, 2, Reach))
            {
                parts.Add(new SkillPart_TargetAttack(group, Specials.Always(), struck, 0.5f, SkillDamageTarget.Enemy));
                parts.Add(new SkillPart_ThunderEffect(group, Specials.Always(), struck, unit.shotPoint, row.SkillAttackObjName, 0.6f, 0.4f));
            }
        }
        parts.Add(Specials.PlayAni(this, group));
        parts.Add(Specials.EndAttack(group, 1.2f, true));
        parts.Add(Specials.Aim(group, false, 999f));
        group.SetParts(parts);
        Specials.Start(this, group);
    }
}
