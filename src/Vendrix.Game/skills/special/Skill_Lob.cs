using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Special;

/// <summary>
/// A projectile lobbed onto the target point that bursts where it lands; the three lobbing skills differ in the
/// projectile's size, its delay, the attack's length, the burst's arming delay and whether it hurts only the target.
/// </summary>
public abstract class Skill_Lob : SkillEntityBase
{
    protected Skill_Lob(int id) : base(id)
    {
    }

    protected void Lob(Unit? unit, Unit? tarunit, float s, float d, float e, float c, bool k)
    {
        var row = ConfigData!;
        var flight = Specials.Group(this, unit, tarunit);
        var shell = Specials.Fx(flight, row.SkillCastObjName, 1f, d, s, shotPoint: true, onCaster: false);
        shell.deadBreak = true;
        Specials.Parts(flight,
            shell,
            Specials.PlayAni(this, flight),
            Specials.EndAttack(flight, e, false),
            Specials.Aim(flight, true, d),
            new SkillPart_FlyFollow(flight, Specials.Always(), FlyMode.JumpFly, row.FlySpeed));
        var impact = Specials.Group(this, unit, tarunit);
        Specials.Parts(impact, Specials.Impact(this, impact, 1f, 1f), Specials.Burst(impact, Specials.Attack(this, unit), 0.15f, c, k));
        flight.SetNext(impact);
        Specials.Start(this, flight);
    }
}
