using Vendrix.Engine.Mathematics;

namespace Vendrix.Skills.Master;

/// <summary>What the master skills share: the launch point off the field and the leap from it.</summary>
public static class MasterSkills
{
    public static readonly Vector3 LaunchPoint = new(30f, -1.75f, 0f);

    /// <summary>The projectile leaps from the launch point and lands just above the point after d / 20 s.</summary>
    public static SkillPart_FlyFollow Leap(SkillGroupBase group, float speed, Vector3 target, float d)
        => SkillCompose.Add(group, new SkillPart_FlyFollow(group, SkillCompose.Always(), FlyMode.JumpFly, speed)
        {
            jumpTime = d / 20f,
            jumpPower = 15f,
            tarPos = target + new Vector3(0f, 0.5f, 0f),
            useGroupTarget = false,
        });
}
