/*
 * InitSkill links two groups: a flight whose shot carries a harmless touch area, and an impact
 * group that holds the damage. Only the flight is passed to Start; the impact is reached through
 * SetNext and takes over the pose the flight left, so the burst appears where the shot stopped.
 */
using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Special;

/// <summary>
/// A straight shot that bursts at the first enemy in its line, or where the target stood at the cast once its
/// flight time is over.
/// </summary>
public class Skill_2009 : SkillEntityBase
{
    public const int ID = 2009;
    public const float MinFlight = 0.01f;
    public const float MaxFlight = 999f;

    public Skill_2009(int id) : base(id)
    {
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        var row = ConfigData!;
        var flight = Specials.Group(this, unit, tarunit);
        var from = unit == null ? Vector3.zero : (unit.shotPoint != null ? unit.shotPoint.position : unit.transform.position);
        var d = tarunit == null ? 0f : Vector3.Distance(tarunit.transform.position, from);
        // The shot's life is its flight time: a distance of 12 at speed 8 gives 1.5 s. A speed of
        // zero or less gives MaxFlight, and MinFlight keeps the life above zero when there is no
        // target.
        var f = Mathf.Clamp(row.FlySpeed > 0f ? d / row.FlySpeed : MaxFlight, MinFlight, MaxFlight);
        var shot = Specials.Fx(flight, row.SkillCastObjName, f, 0.5f, 1f, shotPoint: true, onCaster: false);
        shot.needLogicFinish = true;
        shot.deadBreak = true;
        var stop = Specials.Area(flight);
        stop.damageType = SkillDamageType.Once;
        // This area only senses the first touch; the impact's Burst does the hurting, so damage
        // here would add a second hit.
        stop.damage = 0;
        stop.hitTimes = 1;
        stop.ignoreBuff = true;
        Specials.Parts(flight,
            shot,
            stop,
            new SkillPart_FlyFollow(flight, Specials.Always(), FlyMode.Line, row.FlySpeed),
            Specials.PlayAni(this, flight),
            Specials.EndAttack(flight, 0.75f, false),
            Specials.Aim(flight, false, 999f));
        var impact = Specials.Group(this, unit, tarunit);
        Specials.Parts(impact, Specials.Impact(this, impact, 1.8f, 1f), Specials.Burst(impact, Specials.Attack(this, unit), 0.15f, 0.1f));
        flight.SetNext(impact);
        Specials.Start(this, flight);
    }
}
