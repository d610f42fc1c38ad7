using Vendrix.Data.Tables;
using Vendrix.Engine.Mathematics;
using static Vendrix.Skills.Model.SkillCompose;

namespace Vendrix.Skills.Master;

/// <summary>What the master skills share: the launch point off the field and the leap from it.</summary>
public static class MasterSkills
{
    public static readonly Vector3 LaunchPoint = new(30f, -1.75f, 0f);

    /// <summary>The projectile leaps from the launch point and lands just above the point after d / 20 s.</summary>
    public static SkillPart_FlyFollow Leap(SkillGroupBase group, float speed, Vector3 target, float d)
    {
        var leap = Add(group, new SkillPart_FlyFollow(group, Always(), FlyMode.JumpFly, speed));
        leap.jumpTime = d / 20f;
        leap.jumpPower = 15f;
        leap.tarPos = target + new Vector3(0f, 0.5f, 0f);
        leap.useGroupTarget = false;
        return leap;
    }

    /// <summary>
    /// The cast effect leaps from the launch point while the impact waits; the impact hits every valid unit at the
    /// point once, just as the projectile lands.
    /// </summary>
    public static void LeapAndImpact(MasterSkillEntityBase entity, SkillConfigData row, Vector3 target, int lv)
    {
        var d = Vector3.Distance(LaunchPoint, target);
        var impact = Group(entity, null, null, lv);
        Fx(impact, row.SkillAttackObjName, target, 1.7f, 1.5f, d / 20f);
        Area(impact, SkillDamageType.Once, 999, row.Damage, 0.15f);
        var flight = Group(entity, null, null, lv);
        Fx(flight, row.SkillCastObjName, LaunchPoint, 1f, 3f, 0f);
        Leap(flight, row.FlySpeed, target, d);
        Start(entity, impact, flight);
    }
}
