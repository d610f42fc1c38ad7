namespace Vendrix.Battle;

/// <summary>What a run card is: a unit of the monster table or a master-skill card.</summary>
public enum CardType
{
    None = 0,
    Monster = 1,
    Skill = 2,
}
