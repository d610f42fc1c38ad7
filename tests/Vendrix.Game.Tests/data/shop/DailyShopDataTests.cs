/*
 * Covers the daily shop: how offers are built from the config rows, when they are rebuilt, and
 * what gets saved. The first use of DailyShopData.Instance builds or loads the offers, so clock,
 * rolls and card draws have to be prepared before it. The constructor replaces both random
 * sources, the range roll and the card draw, which makes each offer predictable. Restart followed
 * by Instance shows what the save brings back.
 */
using Vendrix.Data.Links;
using Vendrix.Data.Shop;
using Vendrix.Data.Tables;
using Vendrix.Engine.Storage;

namespace Vendrix.Game.Tests.Data.Shop;

public class DailyShopDataTests : EconomyFixture
{
    readonly List<int> drawnQualities = new();
    /// <summary>
    /// Rolls are served in order, and once the queue is empty each roll is 1.
    /// </summary>
    readonly Queue<int> rolls = new();

    public DailyShopDataTests()
    {
        Load(RefDailyShopConfigList.Instance, """
            [{"ID":1,"ItemType":1,"ItemParam":"500","Name":700},
             {"ID":2,"ItemType":2,"Name":701},
             {"ID":3,"ItemType":3,"Name":702}]
            """);
        RefDataLinks.EngineRange = (min, max) =>
        {
            // The upper bound is exclusive, so a roll lies in 1 to 5. Another range would fail the
            // test that caused it.
            Assert.Equal((1, 6), (min, max));
            return rolls.Count > 0 ? rolls.Dequeue() : 1;
        };
        DataHub.DrawCard = quality =>
        {
            drawnQualities.Add(quality);
            // Two card ids are enough to see in an offer whether a quality up to 3 or a higher one
            // was drawn.
            return quality <= 3 ? 1 : 10001;
        };
        // Local time UTC+8, like the players the season is cut for.
        Clock.LocalZone = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");
    }

    static string Offers() => string.Join(" ", DailyShopData.Instance.Data.Select(o => $"{o.Uid}:{o.RewardType}:{o.RewardParam}:{o.Name}"));

    void SetLocal(int day, int hour, int minute) =>
        Clock.UtcNow = new DateTime(2024, 3, day, hour, minute, 0, DateTimeKind.Utc).AddHours(-8);

    [Fact]
    public void The_first_start_builds_one_offer_per_row_refills_the_refreshes_and_saves()
    {
        SetLocal(10, 9, 0);

        // With each roll at 1 the pack draws quality 2, card 1, five times, and the single draws
        // quality 4, card 10001, once. The first offer keeps its row's name 700, while the card
        // offers do not show the 701 and 702 of their rows.
        Assert.Equal("1:1:500:700 2:9:1_5:501 3:9:10001_1:503", Offers());
        Assert.Equal(3, DailyShopData.Instance.Count);
        Assert.Equal(1.0f, DailyShopData.Instance.Data[0].Discount);
        Assert.Contains("\"Count\":3", Stored("DailyShopData"));
    }

    /// <summary>
    /// 23 hours within one day keep the offers, while 40 minutes across midnight replace them.
    /// 23:30 and 00:10 in UTC+8 are 15:30 and 16:10 on the same UTC day, so counting days in UTC
    /// would miss that change.
    /// </summary>
    public static TheoryData<int, int, int, int, int, int, bool> Looks => new()
    {
        // first look (day, hour, minute), second look: rebuilt?
        { 10, 0, 30, 10, 23, 30, false },
        { 10, 23, 30, 11, 0, 10, true },
        { 10, 23, 0, 11, 1, 0, true },
        { 10, 12, 0, 11, 11, 59, true },
        { 10, 1, 0, 10, 1, 1, false },
    };

    [Theory, MemberData(nameof(Looks))]
    public void The_offers_are_rebuilt_on_the_next_local_calendar_day_not_after_24_hours(int d1, int h1, int m1, int d2, int h2, int m2, bool rebuilt)
    {
        SetLocal(d1, h1, m1);
        DailyShopData.Instance.Purchased(1);
        // A purchased offer and a count of 1 are both unlike a fresh shop, so a rebuild can be
        // told from a reload by either.
        DailyShopData.Instance.Count = 1;
        DailyShopData.Instance.Save();

        SetLocal(d2, h2, m2);
        Restart();

        Assert.Equal(!rebuilt, DailyShopData.Instance.Data[0].Purchased);
        Assert.Equal(rebuilt ? 3 : 1, DailyShopData.Instance.Count);
    }

    /// <summary>
    /// Only a roll of 1 gives the lower quality; the rows for 2 and 5 give the higher one.
    /// </summary>
    public static TheoryData<int, int, int> Rolls => new()
    {
        // roll over 1..5 -> card quality of the pack (type 2) and of the single card (type 3)
        { 1, 2, 4 },
        { 2, 3, 5 },
        { 5, 3, 5 },
    };

    [Theory, MemberData(nameof(Rolls))]
    public void A_pack_holds_five_copies_of_quality_2_or_3_and_a_single_card_one_of_quality_4_or_5(int roll, int pack, int single)
    {
        // One roll is used by the pack and one by the single card.
        rolls.Enqueue(roll);
        rolls.Enqueue(roll);

        // Reading Instance builds the offers and thereby triggers the draws.
        _ = DailyShopData.Instance;

        Assert.Equal(new[] { pack, single }, drawnQualities);
        Assert.EndsWith("_5", DailyShopData.Instance.Data[1].RewardParam);
        Assert.EndsWith("_1", DailyShopData.Instance.Data[2].RewardParam);
    }

    [Fact]
    public void An_offer_without_a_card_to_draw_stays_empty()
    {
        // A draw of 0 means no card. The card offers keep their Uid with empty fields, and the
        // first offer, which needs no card, is unaffected.
        DataHub.DrawCard = _ => 0;
        Assert.Equal("1:1:500:700 2:0::0 3:0::0", Offers());
    }

    [Fact]
    public void A_shop_chest_is_listed_once_and_announced_once_but_saved_every_time()
    {
        var shop = DailyShopData.Instance;
        shop.AddShopChestId(4);
        // Overwriting the save makes the second write visible: the list does not change, so only
        // the stored text can show that it happened.
        Prefs.SetString("DailyShopData", "{}");
        shop.AddShopChestId(4);

        Assert.Equal(new[] { 4 }, shop.ShopChestIds);
        Assert.Equal(new[] { "REFRESH_SHOP_CHEST" }, Events);
        Assert.Contains("\"ShopChestIds\":[4]", Stored("DailyShopData"));
    }

    [Fact]
    public void Buying_an_unknown_offer_changes_and_saves_nothing()
    {
        _ = DailyShopData.Instance;
        // The marker text survives only if Purchased does not save for an unknown Uid.
        Prefs.SetString("DailyShopData", "{}");
        DailyShopData.Instance.Purchased(99);
        Assert.Equal("{}", Stored("DailyShopData"));
    }
}
