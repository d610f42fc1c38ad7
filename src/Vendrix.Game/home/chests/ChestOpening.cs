using Vendrix.Battle;
using Vendrix.Data.Cards;
using Vendrix.Data.Profile;
using Vendrix.Data.Rewards;
using Vendrix.Data.Season;
using Vendrix.Data.Shop;
using Vendrix.Data.Tables;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;
using Vendrix.UI.Guide;

namespace Vendrix.Home;

/// <summary>
/// One chest opening's bookkeeping: its drawn contents, its price, and the write that pays, records the chest,
/// grants every entry once in order and counts the opening, all in one batch. What the player held before each
/// entry is kept for its reveal, so a reveal counts on from before the chest and a card won twice counts on from
/// its first copy's end.
/// </summary>
public sealed class ChestOpening
{
    public const int FreeGuide = 601;
    public const int UnitCardsGuide = 3;

    /// <summary>The chest row opened; null for a ready content list.</summary>
    public readonly ShopChestConfigData? Row;
    public readonly string Mark;
    public readonly int Cost;
    public readonly List<ChestPopValue> Contents;

    /// <summary>What the player held before each entry was granted, entry by entry (filled by <see cref="Commit"/>).</summary>
    public readonly List<ChestRewardPanel.Held> Before = new();

    ChestOpening(ShopChestConfigData? row, string mark, int cost, List<ChestPopValue> contents)
    {
        Row = row;
        Mark = mark;
        Cost = cost;
        Contents = contents;
    }

    /// <summary>A chest row: its gold, one card per quality entry (unit cards only before guide 3), maybe the best card.</summary>
    public static ChestOpening ForRow(ShopChestConfigData row, string mark)
    {
        var units = !GuideManager.Instance.PassedLargeGuide(UnitCardsGuide);
        return new ChestOpening(row, mark, PriceOf(row), GameControl.Instance.RandomShopChestPopValues(row, units));
    }

    /// <summary>A ready content list, free.</summary>
    public static ChestOpening ForList(List<ChestPopValue> contents, string mark) => new(null, mark, 0, contents);

    /// <summary>A first-free row is free while guide 601 runs.</summary>
    public static bool IsFreeLook(ShopChestConfigData row) => row.FirstFree == 1 && GuideManager.Instance.IsGuidingId == FreeGuide;

    public static int PriceOf(ShopChestConfigData row) => IsFreeLook(row) ? 0 : row.CostDiamond;

    /// <summary>
    /// Pays, then in the same write records the chest, grants and counts; false (hint 1010 shown, nothing written)
    /// when the player cannot pay.
    /// </summary>
    public bool Commit()
    {
        Before.Clear();
        var paid = false;
        Prefs.Batch(() =>
        {
            if (!CommonFunction.ProcessingPlayerCT(Cost, false, Vector3.zero, null, true, Mark)) return;
            paid = true;
            if (Row != null) DailyShopData.Instance.AddShopChestId(Row.ChestId);
            foreach (var entry in Contents)
            {
                Before.Add(Held(entry));
                CommonFunction.AddNewReward(RewardOf(entry), 1f, null, Mark);
            }
            SeasonPass.Broadcast(SeasonPass.TaskType.OpenChest_Total, null, 1);
        });
        return paid;
    }

    static ChestRewardPanel.Held Held(ChestPopValue entry)
    {
        var profile = PlayerData.Instance;
        switch (entry.RewardType)
        {
            case RewardType.Gold:
                return new ChestRewardPanel.Held(profile.Gold, 0);
            case RewardType.Diamond:
                return new ChestRewardPanel.Held(profile.Diamond, 0);
            case RewardType.Card:
                var card = CardData.Instance.Get(entry.Id);
                return new ChestRewardPanel.Held(card.Num, card.Lv);
            default:
                return new ChestRewardPanel.Held(0, 0);
        }
    }

    /// <summary>The reward row an entry is granted (and a reward that is no currency and no card is drawn) by.</summary>
    public static RewardData RewardOf(ChestPopValue entry) =>
        new() { RewardType = (int)entry.RewardType, RewardParam = entry.RewardParam };
}
