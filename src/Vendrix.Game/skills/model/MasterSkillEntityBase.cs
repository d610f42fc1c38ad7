using Vendrix.Battle;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Skills.Model;

/// <summary>A skill the player casts at a ground point, without a caster.</summary>
public class MasterSkillEntityBase : SkillEntityBase
{
    public MasterSkillEntityBase(int id) : base(id)
    {
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv) => CurLv = lv;

    public virtual void InitSkill(Vector3 tarV3, int lv) => CurLv = lv;
}
