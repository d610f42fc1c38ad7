using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Special;

/// <summary>
/// A dive onto the enemy furthest away: a take-off, an untouchable pass-through move to the far side of that
/// enemy, and a landing burst. Nearest-target searches skip the diver until the skill ends or breaks.
/// </summary>
public class Skill_2005 : SkillEntityBase
{
    public const int ID = 2005;

    public Unit? unit;

    public Skill_2005(int id) : base(id)
    {
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        var registry = RoomDataManager.Ins;
        var far = unit == null || registry == null ? null : registry.GetFurthestUnits(unit.UnitType, unit.transform.position);
        base.InitSkill(unit, far, lv);
        this.unit = unit;
        var row = ConfigData!;
        var attack = Specials.Attack(this, unit);
        var takeOff = Specials.Group(this, unit, far);
        Specials.Parts(takeOff,
            new SkillPart_CreateFxOutOfPart(takeOff, Specials.After(0.5f, unit))
            {
                UseShotPoint = false,
                fxOffsetPos = Vector3.zero,
                goScale = new Vector3(0.5f, 0.5f, 0.5f),
                needAddToPlayer = false,
                LiveTime = 1.5f,
                fxName = row.SkillAttackObjName,
                UseTarPos = true,
                targetPos = unit == null ? Vector3.zero : unit.transform.position,
            },
            Specials.PlayAni(takeOff, "down", true),
            Specials.EndAttack(takeOff, 0.8f, true));
        var move = Specials.Group(this, unit, far);
        var invincible = new BuffData { fromUnit = unit, buffType = BuffType.Invincible, buffTime = 3f };
        Specials.Parts(move,
            new SkillPart_CreateCastFx(move, Specials.Always())
            {
                UseShotPoint = false,
                goScale = Vector3.one,
                fxOffsetPos = Vector3.zero,
                LiveTime = 999f,
                fxName = row.SkillCastObjName,
                needAddToPlayer = true,
            },
            Specials.Aim(move, false, 999f, true),
            new SkillPart_NormalMove(move, Specials.Always(), 0f, true),
            new SkillPart_UnitColliderDisable(move, Specials.Always(), 999f),
            new SkillPart_AddBuff(move, Specials.Always(), new List<BuffData> { invincible }));
        var landing = Specials.Group(this, unit, far);
        Specials.Parts(landing,
            Specials.PlayAni(landing, "up", false),
            new SkillPart_CreateFx(landing, Specials.Always(), false)
            {
                UseShotPoint = false,
                fxOffsetPos = Vector3.zero,
                goScale = new Vector3(0.5f, 0.5f, 0.5f),
                LiveTime = 1.5f,
                needAddToPlayer = true,
                fxName = row.SkillAttackObjName,
                needLogicFinish = true,
            },
            Specials.Burst(landing, attack, 0.1f),
            Specials.EndAttack(landing, 0.5f, false));
        takeOff.SetNext(move);
        move.SetNext(landing);
        Specials.Start(this, takeOff);
        if (unit != null) unit.unitProperty.HideSelected = true;
    }

    public override void EneityEnd()
    {
        base.EneityEnd();
        Show();
    }

    // A break that leaves an unbreakable group running still makes the diver a target again.
    public override void EneityBreak()
    {
        base.EneityBreak();
        Show();
    }

    void Show()
    {
        if (unit != null) unit.unitProperty.HideSelected = false;
    }

    protected internal override void ResetForReuse()
    {
        base.ResetForReuse();
        unit = null;
    }
}
