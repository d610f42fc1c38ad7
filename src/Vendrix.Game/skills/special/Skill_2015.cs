/*
 * InitSkill starts a homing flight linked to an impact group, then sets up a push that moves the
 * caster back. The two run independently: the groups carry the shot and its damage, while Update
 * drives the recoil. The caster is kept in a field so that EneityEnd and EneityBreak can both give
 * it its AI back.
 */
using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Special;

/// <summary>
/// A homing shot that bursts on arrival while the caster recoils with its AI off; the AI comes back half a second
/// after the recoil, or whenever the skill ends or breaks first.
/// </summary>
public class Skill_2015 : SkillEntityBase
{
    public const int ID = 2015;
    public const float RecoilSpeed = 5.5f;

    public PushBehaviour? pushBehaviour;
    public Unit? unit;

    public Skill_2015(int id) : base(id)
    {
    }

    public override void Update()
    {
        base.Update();
        // The push advances only through this call, and the field stays null until a cast with a
        // caster has set it.
        if (pushBehaviour != null) pushBehaviour.PushLogic();
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        this.unit = unit;
        var row = ConfigData!;
        var flight = Specials.Group(this, unit, tarunit, true);
        Specials.Parts(flight,
            Specials.Fx(flight, row.SkillCastObjName, 6f, 0.1f, 1f, shotPoint: true, onCaster: false),
            new SkillPart_FlyFollow(flight, Specials.Always(), FlyMode.FollowTargetCallBack, row.FlySpeed),
            Specials.PlayAni(this, flight),
            Specials.EndAttack(flight, 1f, false),
            Specials.Aim(flight, true, 0.1f),
            new SkillPart_ShakeCamera(flight, Specials.Always(), 0.5f, 0.3f, 0f));
        var impact = Specials.Group(this, unit, tarunit);
        Specials.Parts(impact, Specials.Impact(this, impact, 1.5f, 1.5f), Specials.Burst(impact, Specials.Attack(this, unit), 0.15f, 0.1f));
        flight.SetNext(impact);
        Specials.Start(this, flight);
        // Without a caster nobody recoils, but the flight has already been started.
        if (unit == null) return;
        pushBehaviour = new PushBehaviour();
        pushBehaviour.Init(unit, RecoilSpeed);
        pushBehaviour.StartPush(0.25f, 0.1f);
    }

    public override void EneityEnd()
    {
        base.EneityEnd();
        AiBack();
    }

    public override void EneityBreak()
    {
        base.EneityBreak();
        AiBack();
    }

    /// <summary>
    /// This can run after the recoil has already brought the AI back, so EnableAI may be called
    /// more than once for a cast. Units without an AI system are skipped.
    /// </summary>
    void AiBack()
    {
        if (unit != null && unit.AISystem != null) unit.AISystem.EnableAI();
    }
}
