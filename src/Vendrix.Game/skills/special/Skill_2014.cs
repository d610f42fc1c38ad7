/*
 * InitSkill builds a carrier group and five shard groups that follow it. The carrier flies with a
 * zero-damage touch area; when it is over, the shards fly on at fanned angles, each with its own
 * Burst. The attack value is worked out once at the cast and shared by the shards.
 */
using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Special;

/// <summary>
/// A carrier shot straight on that stops at the first enemy it touches (laying the row's buffs, without damage)
/// or after 0.7 s, and splits there into a fan of five shards that hurt what they pass.
/// </summary>
public class Skill_2014 : SkillEntityBase
{
    public const int ID = 2014;
    public const int Shards = 5;

    public Skill_2014(int id) : base(id)
    {
    }

    public override void Update() => base.Update();

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        var row = ConfigData!;
        var carrier = Specials.Group(this, unit, tarunit);
        var shot = Specials.Fx(carrier, row.SkillAttackObjName, 0.7f, 0.3f, 0.5f, shotPoint: true, onCaster: false);
        var flight = new SkillPart_FlyFollow(carrier, Specials.Always(), FlyMode.Line, row.FlySpeed * 1.35f);
        var stop = Specials.Area(carrier);
        stop.damageType = SkillDamageType.Once;
        stop.damage = 0;
        stop.hitTimes = 1;
        stop.hitEffectRes = row.SkillHitEffectObjName;
        Specials.Parts(carrier,
            shot,
            flight,
            stop,
            Specials.PlayAni(this, carrier),
            Specials.EndAttack(carrier, 0.3f, false),
            Specials.Aim(carrier, false, 999f));
        var attack = Specials.Attack(this, unit);
        // Each shard is linked to the carrier itself and not to the shard before it, so the five
        // set off together instead of one after another.
        for (var k = 0; k < Shards; k++)
        {
            var shard = Specials.Group(this, unit, tarunit);
            var splinter = Specials.Fx(shard, row.SkillCastObjName, 0.8f, 0.05f, 0.5f, shotPoint: true, onCaster: false);
            splinter.objActive = false;
            // The yaw for k from 0 to 4 is -35, -17.5, 0, 17.5 and 35 degrees. The -35 is half the
            // spread of five shards, so changing Shards alone would tilt the fan to one side.
            var fan = new SkillPart_FlyFollow(shard, Specials.Always(), FlyMode.AngleFly, row.FlySpeed * 3f, 6f,
                Quaternion.Euler(0f, 17.5f * k - 35f, 0f));
            fan.needLogicEnd = false;
            Specials.Parts(shard, splinter, fan, Specials.Burst(shard, attack, 0.3f));
            carrier.SetNext(shard);
        }
        Specials.Start(this, carrier);
    }
}
