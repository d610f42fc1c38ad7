namespace Vendrix.Skills.Model;

/// <summary>The flight of a projectile.</summary>
public enum FlyMode
{
    FollowTarget = 0,
    FollowTargetCallBack = 1,
    Line = 2,
    JumpFly = 3,
    PingPongFly = 4,
    AngleFly = 5,
}
