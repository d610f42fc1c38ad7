using Vendrix.Framework;
using Vendrix.Engine.Time;
using Vendrix.Data.Cards;
using Vendrix.Data.Links;
using Vendrix.Engine.Core;

namespace Vendrix.Data.Shop;

/// <summary>Today's daily-shop offers, rebuilt on the first look of each local calendar day, and the shop chests opened.</summary>
public class DailyShopData : BasePrefData<DailyShopData>
{
    public const int RefreshCount = 3;
    public const int ItemCount = 3;

    public List<Info> Data = new();
    public long Timespan;
    public int Count;
    public List<int> ShopChestIds = new();

    /// <summary>The time source of the first look: the device clock in Unix seconds, delivered at once.</summary>
    public static Action<Action<long>> GetTimeStamp = receive => receive(CommonFunction.GetLongTime(DeviceClock.UtcNow));

    public class Info
    {
        public int Uid;
        public int DailyShopId;
        public int RewardType;
        public string RewardParam = "";
        public float Discount;
        public bool Purchased;
        public int Name;

        public Info()
        {
            Discount = 1;
        }
    }

    protected override void OnLoad() => GetTimeStamp(now => IsTimeOut(now));

    /// <summary>On a later calendar day than the last rebuild: rebuilds the offers, refills the refreshes, true.</summary>
    public bool IsTimeOut(long now)
    {
        if (CommonFunction.GetDays(now, Timespan) <= 0) return false;
        Timespan = now;
        Count = RefreshCount;
        Refresh();
        return true;
    }

    /// <summary>One new offer per daily-shop row, in table order; saves.</summary>
    public void Refresh()
    {
        Data.Clear();
        foreach (var row in RefDailyShopConfigList.Instance.refList) Data.Add(CreateInfo(row));
        Save();
    }

    public void Purchased(int id)
    {
        var offer = Data.Find(info => info.Uid == id);
        if (offer == null) return;
        offer.Purchased = true;
        Save();
    }

    public void AddShopChestId(int id)
    {
        if (!ShopChestIds.Contains(id))
        {
            ShopChestIds.Add(id);
            DataEvents.Broadcast(MessengerEvent.REFRESH_SHOP_CHEST);
        }
        Save();
    }

    Info CreateInfo(DailyShopConfigData row)
    {
        var info = new Info { Uid = row.ID, DailyShopId = row.ID, Discount = 1, Purchased = false };
        switch (row.ItemType)
        {
            case 1:
                info.RewardType = (int)Tables.RewardType.Gold;
                info.RewardParam = row.ItemParam;
                info.Name = row.Name;
                break;
            case 2:
                SetCard(info, UpgradeOnFourInFive(2), 5);
                break;
            case 3:
                SetCard(info, UpgradeOnFourInFive(4), 1);
                break;
        }
        return info;
    }

    // A draw over 1..5 inclusive: 2 or more (four chances in five) gives the better quality.
    static int UpgradeOnFourInFive(int quality) => RefDataLinks.EngineRange(1, 6) >= 2 ? quality + 1 : quality;

    static void SetCard(Info info, int quality, int copies)
    {
        var cardId = DataHub.DrawCard(quality);
        var nameKey = NameKeyOf(cardId);
        if (nameKey == null)
        {
            Log.Warning("daily shop offer " + info.Uid + ": no card of quality " + quality + " to offer; left empty");
            return;
        }
        info.RewardType = (int)Tables.RewardType.Card;
        info.RewardParam = cardId + "_" + copies;
        info.Name = nameKey.Value;
    }

    static int? NameKeyOf(int cardId)
    {
        if (cardId <= 0) return null;
        if (CardData.IsUnitCard(cardId))
        {
            var unit = RefMonsterList.Instance.Get(cardId);
            return unit == null ? null : unit.NameKey;
        }
        var skill = RefSkillConfigList.Instance.Get(cardId);
        return skill == null ? null : skill.NameKey;
    }

    internal static void ResetClockForTests() => GetTimeStamp = receive => receive(CommonFunction.GetLongTime(DeviceClock.UtcNow));
}
