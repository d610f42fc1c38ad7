namespace Vendrix.Skills;

/// <summary>When a passive skill fires.</summary>
public enum PassiveSkillType
{
    OnSpawn = 0,
    OnHit = 1,
    OnDeath = 2,
    OnUnFight = 3,
    OnAttack = 4,
}
