namespace Vendrix.Battle;

/// <summary>
/// The cards that card rewards draw from: per card type, per quality (in key order 1 to 5), a list of card ids in
/// which each owned card appears as many times as its quality's weight.
/// </summary>
public class RoleCardPool : Dictionary<CardType, Dictionary<int, List<int>>>
{
}
