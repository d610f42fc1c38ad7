using Vendrix.Assets.Templates.Home;
using Vendrix.Data.Links;
using Vendrix.Data.Profile;
using Vendrix.Data.Shop;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Game.Tests.UI;
using Vendrix.Home;
using Vendrix.UI.Dialogs;

namespace Vendrix.Game.Tests.Home;

/// <summary>
/// The daily deals on a clock eight hours east of UTC: a free gold pouch of 500 (row 1), five pieces of card 1 for
/// 300 gold (row 2) and one piece of skill 10001 for 50 diamonds (row 3); the menu root (for the card pack panel),
/// the question and the short-of-gold dialog, with the process-wide timers ticked as the boot object ticks them.
/// </summary>
public abstract class DealsFixture : DialogFixture
{
    protected static readonly TimeZoneInfo East8 = TimeZoneInfo.CreateCustomTimeZone("east8", TimeSpan.FromHours(8), "east8", "east8");

    protected readonly MgrMainUI Menu;
    protected readonly WndNewConfirmationMono Question;
    protected readonly WndCurrencyExchangeMono ExchangeView;

    protected DealsFixture()
    {
        Clock.LocalZone = East8;
        Local(2024, 3, 10, 10, 0, 0);
        LoadLanguage((501, "Knight"), (503, "Fireball"), (700, "Gold Pouch"), (1009, "Bought"), (1010, "Not enough"), (2050, "Common"), (2051, "Uncommon"), (2052, "Rare"),
            (2114, "{0} d {1} h"), (2115, "{0} h {1} m"), (2125, "Free"), (2132, "{0}m"), (2133, "{0}s"), (2166, "Exchange"), (2167, "Short of gold"),
            (2187, "Daily deals"), (2188, "Refresh in {0}"), (2189, "Refreshes {0}/{1}"), (2190, "No refreshes left"), (2191, "Get {0} for free?"),
            (40037, "Only {0} diamonds"));
        Load(RefDailyShopConfigList.Instance, """
            [{"ID":1,"Cost":"0_0","FixedIcon":"Main_Atlas|Icon_Gold","Quality":2,"ItemType":1,"ItemParam":"500","Name":700,"Mark":"每日金币"},
             {"ID":2,"Cost":"1_300","Quality":2,"ItemType":2,"Mark":"每日卡包"},
             {"ID":3,"Cost":"2_50","Quality":4,"ItemType":3,"Mark":"每日稀有卡"}]
            """);
        Load(RefDiamondCostConfigList.Instance, """[{"ID":4,"Mark":"刷新每日特惠","Cost":20}]""");
        RefDataLinks.EngineRange = (_, _) => 1;
        DataHub.DrawCard = quality => quality <= 3 ? 1 : 10001;

        Menu = new GameObject("MgrMainUI", typeof(RectTransform)).AddComponent<MgrMainUI>();
        Menu.transform.SetParent(Root, false);
        Question = Place("Prefab/UI/WndNewConfirmation").GetComponent<WndNewConfirmationMono>()!;
        ExchangeView = Place("Prefab/UI/WndCurrencyExchange").GetComponent<WndCurrencyExchangeMono>()!;
        // The menu root binds its dialogs as it starts.
        Menu.wndNewConfirmationMono = Question;
        Menu.wndCurrencyExchangeMono = ExchangeView;
        Engine.Step();
    }

    public override void Dispose()
    {
        WndAdShop.ResetForTests();
        WndCurrencyExchange.ResetForTests();
        base.Dispose();
    }

    protected static PlayerData Profile => PlayerData.Instance;

    protected static DailyShopData Deals => DailyShopData.Instance;

    protected GetCardPackagePanel Pack => Menu.GetCardPackagePanel!;

    protected void Local(int year, int month, int day, int hour, int minute, int second) =>
        Clock.UtcNow = new DateTime(year, month, day, hour, minute, second, DateTimeKind.Utc) - TimeSpan.FromHours(8);

    /// <summary>The shop page, bound and opened: its daily deals block filled.</summary>
    protected WndItemDailyShop OpenPage()
    {
        WndAdShop.ResetForTests();
        var (node, page) = ShopPageTemplate.Build("WndAdShop");
        node.go.transform.SetParent(Root, false);
        Engine.Step();
        WndAdShop.Instance.OnInit(page);
        WndAdShop.Instance.OnOpen();
        // The dialogs stay over the page, as the menu lays them.
        Question.transform.SetAsLastSibling();
        ExchangeView.transform.SetAsLastSibling();
        Menu.transform.SetAsLastSibling();
        Engine.Step(2);
        return page.dailyShop!;
    }

    /// <summary>The clock and the page's scaled ticker move together, one second a tick.</summary>
    protected void Seconds(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            Engine.StepSeconds(1f);
        }
    }

    /// <summary>Frames for that many seconds, the process-wide timers ticked each frame.</summary>
    protected void Tick(float seconds, Action? eachFrame = null)
    {
        var frames = (int)Math.Ceiling(seconds / Engine.Dt - 1e-4);
        for (var i = 0; i < frames; i++)
        {
            Engine.Step();
            Olvek.Timer.TimerManager.Instance.OnUpdate(Vendrix.Engine.Time.Time.deltaTime);
            eachFrame?.Invoke();
        }
    }

    protected void Yes() => Click(Question.btnYes!.transform);

    /// <summary>A tap on an offer; the lower cells lie below the page's fold, so the tap is the cell's own click.</summary>
    protected void Tap(WndItemDailyGoods2 cell)
    {
        cell.ItemOnClick();
        Engine.StepSeconds(0.6f);
    }
}
