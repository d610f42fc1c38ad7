namespace Vendrix.Data.Cards;

/// <summary>A card id with its quality, for sorting card lists.</summary>
public class CardEasyData
{
    public int ID;
    public int Quality;

    public CardEasyData(int id, int quality)
    {
        ID = id;
        Quality = quality;
    }
}
