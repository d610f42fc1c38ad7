/*
 * Builds three separate skill groups and starts each on its own, so every strike chooses its units
 * afresh. Timing comes from the delay given to the parts, not from chaining the groups. Without a
 * config row nothing is built.
 */
using Vendrix.Engine.Mathematics;
using static Vendrix.Skills.Model.SkillCompose;

namespace Vendrix.Skills.Master;

/// <summary>Three strikes half a second apart, each on the units it chooses around the point.</summary>
public class Skill_Master_10009 : MasterSkillEntityBase
{
    public const int ID = 10009;

    public Skill_Master_10009(int id) : base(id)
    {
    }

    public override void InitSkill(Vector3 tarV3, int lv)
    {
        base.InitSkill(tarV3, lv);
        var row = ConfigData;
        if (row == null) return;
        for (var i = 0; i < 3; i++)
        {
            // Gives 0, 0.5 and 1 s; all four parts of a strike share the value, so choice, effect,
            // damage and shake stay together.
            var delay = 0.5f * i;
            var strike = Group(this, null, null, lv);
            var pick = Add(strike, new SkillPart_ChooseTarget(strike, After(delay, null)));
            // The cast point enters the strike only here, as the centre of the search.
            pick._centerPoint = tarV3;
            pick._range = row.SkillRange;
            pick.CanRepeat = false;
            var blast = Add(strike, new SkillPart_CreateFxTargetPos(strike, After(delay, null)));
            blast.goScale = new Vector3(3f, 3f, 3f);
            blast.fxName = row.SkillAttackObjName;
            blast.LiveTime = 1f;
            Add(strike, new SkillPart_MagicAttack(strike, After(delay, null), 0.1f, SkillDamageTarget.Enemy));
            Add(strike, new SkillPart_ShakeCamera(strike, After(delay, null), 0.8f, 0.4f, 0.1f));
            Start(this, strike);
        }
    }
}
