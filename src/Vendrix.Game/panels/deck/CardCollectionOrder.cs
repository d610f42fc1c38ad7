namespace Vendrix.Panels;

/// <summary>
/// The collectable cards and their two orders, shared by the deck grid and the collection page: every unit card
/// that can be collected (id 10000 or lower, a battle cost above 0) in table order, then every skill card; level
/// order reads the collection's levels, highest first, quality order the qualities; ties go to the lower id.
/// </summary>
public static class CardCollectionOrder
{
    public static List<CardEasyData> Build()
    {
        var list = new List<CardEasyData>();
        foreach (var row in RefMonsterList.Instance.refList)
        {
            if (row.ID <= CardData.LastUnitCardId && row.CastCoin > 0) list.Add(new CardEasyData(row.ID, row.Quality));
        }
        foreach (var row in RefSkillConfigList.Instance.refList)
        {
            if (row.ID > CardData.LastUnitCardId) list.Add(new CardEasyData(row.ID, row.Quality));
        }
        return list;
    }

    public static int Compare(CardSortType sortType, CardEasyData x, CardEasyData y)
    {
        if (sortType == CardSortType.Level)
        {
            var lvX = CardData.Instance.Get(x.ID).Lv;
            var lvY = CardData.Instance.Get(y.ID).Lv;
            if (lvX != lvY) return lvY.CompareTo(lvX);
        }
        else if (x.Quality != y.Quality)
        {
            return y.Quality.CompareTo(x.Quality);
        }
        return x.ID.CompareTo(y.ID);
    }

    /// <summary>The text of the sort button's label for that order.</summary>
    public static int SortText(CardSortType sortType) => sortType == CardSortType.Level ? SelectGoToWarPanel.SortLevelText : SelectGoToWarPanel.SortQualityText;
}
