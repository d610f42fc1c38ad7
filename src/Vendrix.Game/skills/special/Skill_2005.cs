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

    // The pass-through's invincibility; the move's group ends it at the far side.
    static readonly BuffSpecEntry Untouchable = new() { Type = BuffType.Invincible, Time = 3f };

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
        var dust = new SkillPart_CreateFxOutOfPart(takeOff, Specials.After(0.5f, unit));
        dust.UseShotPoint = false;
        dust.fxOffsetPos = Vector3.zero;
        dust.goScale = new Vector3(0.5f, 0.5f, 0.5f);
        dust.needAddToPlayer = false;
        dust.LiveTime = 1.5f;
        dust.fxName = row.SkillAttackObjName;
        dust.UseTarPos = true;
        dust.targetPos = unit == null ? Vector3.zero : unit.transform.position;
        Specials.Parts(takeOff, dust, Specials.PlayAni(takeOff, "down", true), Specials.EndAttack(takeOff, 0.8f, true));
        var move = Specials.Group(this, unit, far);
        var invincible = new List<BuffData> { Untouchable.NewRecord(unit) };
        var trail = new SkillPart_CreateCastFx(move, Specials.Always());
        trail.UseShotPoint = false;
        trail.goScale = Vector3.one;
        trail.fxOffsetPos = Vector3.zero;
        trail.LiveTime = 999f;
        trail.fxName = row.SkillCastObjName;
        trail.needAddToPlayer = true;
        Specials.Parts(move,
            trail,
            Specials.Aim(move, false, 999f, true),
            new SkillPart_NormalMove(move, Specials.Always(), 0f, true),
            new SkillPart_UnitColliderDisable(move, Specials.Always(), 999f),
            new SkillPart_AddBuff(move, Specials.Always(), invincible));
        var landing = Specials.Group(this, unit, far);
        var up = Specials.PlayAni(landing, "up", false);
        var burst = Specials.Fx(landing, row.SkillAttackObjName, 1.5f, 0f, 0.5f, shotPoint: false, onCaster: true);
        burst.needLogicFinish = true;
        Specials.Parts(landing, up, burst, Specials.Burst(landing, attack, 0.1f), Specials.EndAttack(landing, 0.5f, false));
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
}
