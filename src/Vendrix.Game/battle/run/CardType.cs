namespace Vendrix.Battle;

public enum CardType
{
    None = 0,
    Monster = 1,
    Skill = 2,
}
