namespace Vendrix.Data.Skills;

/// <summary>The body point an effect is attached to.</summary>
public enum BodyBips
{
    None = 0,
    Hand = 1,
    BodyEffectRoot = 2,
    BodySurroundRoot = 3,
    Foot = 4,
    Head = 5,
}
