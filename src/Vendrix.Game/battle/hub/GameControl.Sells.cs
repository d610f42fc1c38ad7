namespace Vendrix.Battle;

// Selling cards from placement: the card leaves the run, nothing is paid and nothing saved yet.
public partial class GameControl
{
    public void SellUnit(int pos, float mulit)
    {
        var units = FightData.Instance.Units;
        var card = units.Find(u => u.Pos == pos);
        if (card != null) units.Remove(card);
    }

    public void SellBagUnit(int uid)
    {
        var bag = FightData.Instance.UnitBag;
        var card = bag.Find(u => u.uid == uid);
        if (card != null) bag.Remove(card);
    }
}
