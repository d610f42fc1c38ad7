namespace Vendrix.Skills.Model;

/// <summary>What fires a passive skill.</summary>
public enum PassiveSkillType
{
    OnSpawn = 0,
    OnHit = 1,
    OnDeath = 2,
    OnUnFight = 3,
    OnAttack = 4,
}
