namespace Vendrix.Panels;

/// <summary>The skill tile of the army strip; it looks like the plain skill tile.</summary>
public class CardItemSkill2 : CardItemSkill
{
}
