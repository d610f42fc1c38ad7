using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using static Vendrix.Skills.Model.SkillCompose;

namespace Vendrix.Skills.Passives;

/// <summary>An effect drops onto the unit's place in a short jump, then a large area hurts every valid unit inside every 0.3 s.</summary>
public class Skill_Passive_104 : PassSkillEntityBase
{
    public const int ID = 104;

    public Skill_Passive_104(int id) : base(id)
    {
    }

    // The base cast is skipped: a passive records no target, lays no self-buff and keeps level 0.
    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        if (unit == null || ConfigData == null) return;
        var row = ConfigData;
        var at = unit.transform.position;
        var damage = GameControl.Instance.CalAttackValue(unit, row);
        var fall = Group(this, unit, tarunit);
        var rock = Fx(fall, row.SkillAttackObjName, at, 1f, 4f, 0f);
        rock.fxOffsetPos = new Vector3(0f, 2f, 0f);
        rock.needLogicFinish = false;
        Add(fall, new SkillPart_DoJump(fall, Always(), at, 0.5f, 4f, true));
        var pool = Group(this, unit, tarunit);
        Fx(pool, row.SkillCastObjName, at, 5.2f, 4.3f, 0f);
        Area(pool, SkillDamageType.Stay, 999, damage, interval: 0.3f);
        fall.SetNext(pool);
        Start(this, fall);
    }
}
