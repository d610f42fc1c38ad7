namespace Vendrix.Battle;

/// <summary>
/// The saved go-to-war deck: the collection cards the player takes into the next run, each in its own slot, listed
/// in the order they were added. Freed slots are refilled first; removal renumbers nothing.
/// </summary>
public class PrepareWarData : BasePrefData<PrepareWarData>
{
    public List<PrepareCard> PrepareCards = new();

    /// <summary>Puts the card into the lowest free slot of the deck size; false when the deck is full. Does not save.</summary>
    public bool AddData(int cardId)
    {
        var size = GameControl.Instance.MaxGoToWarCount;
        for (var slot = 0; slot < size; slot++)
        {
            if (PrepareCards.Exists(c => c.Index == slot)) continue;
            PrepareCards.Add(new PrepareCard { Index = slot, CardId = cardId });
            Messenger<int>.Broadcast(MessengerEvent.ON_ADD_CARD_GO_TO_WAR, slot);
            return true;
        }
        return false;
    }

    public void AddDataAndSave(int cardId)
    {
        if (AddData(cardId)) Save();
    }

    /// <summary>Changes the card of an occupied slot; for an empty one the card goes to the lowest free slot.</summary>
    public void SetDataAndSave(int index, int cardId)
    {
        var entry = PrepareCards.Find(c => c.Index == index);
        if (entry != null)
        {
            entry.CardId = cardId;
            Save();
            return;
        }
        AddDataAndSave(cardId);
    }

    public void RemoveDataAndSave(int cardId)
    {
        var entry = PrepareCards.Find(c => c.CardId == cardId);
        if (entry == null) return;
        PrepareCards.Remove(entry);
        Save();
        Messenger<int, int>.Broadcast(MessengerEvent.ON_REMOVE_CARD_GO_TO_WAR, cardId, entry.Index);
    }
}
