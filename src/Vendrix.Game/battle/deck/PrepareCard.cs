namespace Vendrix.Battle;

/// <summary>One card of the go-to-war deck: its slot and the collection card id.</summary>
public class PrepareCard
{
    public int Index;
    public int CardId;
}
