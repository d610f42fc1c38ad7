/*
 * Feeds ad revenue reports through the ad library's callback text and checks what reaches the
 * stored running sums, the dimension queue and the recorded services. The constructor starts
 * applovin with a real adapter, and each test may then switch the configured platform before it
 * replies. No test here runs a frame, so queued events stay in place and can be read back in the
 * order they were queued.
 */
using KQPlugin;
using Vendrix.Engine.Storage;
using Vendrix.Services;
using static KQPlugin.KestrovaADS;

namespace Vendrix.Game.Tests.Services.Plugin;

public sealed class AdRevenueTests : AdsTestBase
{
    public AdRevenueTests()
    {
        KestrovaPlugin.Ads = new KestrovaAdapter();
        Started();
    }

    /// <summary>
    /// Builds a full mediation payload: seven fields joined by "&amp;", of which only the revenue
    /// varies.
    /// </summary>
    static void Mediation(string revenue) => Reply("AdRevenueCallback", "applovin|2|" + revenue + "&DE&net&unit&REWARDED&place&creative");

    static void Micro(string amount) => Reply("AdRevenueCallback", "admob|2|" + amount + "-x-y");

    /// <summary>
    /// The queued purchase events with their single "value" parameter; Single throws if an event
    /// carries none or two.
    /// </summary>
    static List<(string Name, double Value)> Purchases => FireBaseDimension.Queued
        .Where(e => e.eventName is "purchase" or "HighValueUser")
        .Select(e => (e.eventName, Convert.ToDouble(e.parameters.Single(p => p.Name == "value").Value))).ToList();

    [Fact]
    public void Mediation_revenue_reports_each_impression_and_a_purchase_at_one_dollar_without_carrying_the_excess()
    {
        Mediation("0.6");
        Assert.Equal(0.6f, Prefs.GetFloat(RevenueKey));
        Assert.Empty(Purchases);
        // 0.6 + 0.5 = 1.1 passes one dollar, so both events carry the whole 1.1 and the running
        // sum returns to 0, not to the 0.1 left over. The total under the other key keeps growing.
        Mediation("0.5");
        Assert.Equal(new[] { "purchase", "HighValueUser" }, Purchases.Select(p => p.Name));
        Assert.All(Purchases, p => Assert.Equal(1.1, p.Value, 5));
        Assert.Equal(0f, Prefs.GetFloat(RevenueKey));
        Assert.Equal(1.1f, Prefs.GetFloat(RevenueTotalKey), 5);

        var first = FireBaseDimension.Queued.First();
        Assert.Equal(FireBaseDimension.KQAd_Revenue, first.eventName);
        Assert.Equal("Revenue=0.6;Country=DE;Network=net;UnitId=unit;Format=REWARDED;Placement=place;CreativeId=creative",
            string.Join(";", first.parameters.Select(p => p.Name + "=" + p.Value)));
        var impression = Services.Sent.First(s => s.Name == "ad_impression");
        Assert.Equal("ad_platform,ad_source,ad_unit_name,ad_format,value,currency", string.Join(",", impression.Parameters.Select(p => p.Name)));
        Assert.Equal(2, Services.Sent.Count(s => s.Name == "adjust:ad_revenue"));
    }

    [Fact]
    public void Exactly_one_dollar_reports_at_once()
    {
        // The threshold is inclusive: a sum equal to 1.0 already reports.
        Mediation("1.0");
        Assert.Equal(new[] { ("purchase", 1.0), ("HighValueUser", 1.0) }, Purchases);
    }

    [Fact]
    public void A_revenue_that_is_no_number_sends_only_the_first_event()
    {
        // The raw report event is queued before the number is needed, so it still goes out, while
        // the sums and the paid-impression calls are skipped.
        Mediation("abc");
        Assert.Equal(new[] { FireBaseDimension.KQAd_Revenue }, FireBaseDimension.Queued.Select(e => e.eventName));
        Assert.False(Prefs.HasKey(RevenueTotalKey));
        Assert.DoesNotContain(Services.Sent, s => s.Name is "ad_impression" or "adjust:ad_revenue");
    }

    [Fact]
    public void Micro_amounts_sum_as_whole_numbers()
    {
        KestrovaPlugin.Ads!.Setting.AdsPlatform.platform = AdPlatform.admob;
        Micro("600000");
        Assert.Equal(600000, Prefs.GetInt(MicroRevenueKey));
        // 600000 + 500000 = 1100000 micros, reported as 1.1. This path queues "purchase" alone,
        // without "HighValueUser".
        Micro("500000");
        Assert.Equal(new[] { ("purchase", 1.1) }, Purchases);
        Assert.Equal(0, Prefs.GetInt(MicroRevenueKey));
        Assert.Equal(1100000, Prefs.GetInt(MicroRevenueTotalKey));
    }

    public static TheoryData<AdPlatform, string> BadReports => new()
    {
        { AdPlatform.applovin, "applovin|2" },
        { AdPlatform.applovin, "applovin|2|0.5&DE&net" },
        { AdPlatform.admob, "admob|2|1.5-x" },
        { AdPlatform.admob, "admob|2|-5" },
        { AdPlatform.admob, "admob" },
    };

    [Theory, MemberData(nameof(BadReports))]
    public void A_malformed_report_logs_one_error_and_changes_nothing(AdPlatform platform, string text)
    {
        KestrovaPlugin.Ads!.Setting.AdsPlatform.platform = platform;
        var mark = LogMark;
        Reply("AdRevenueCallback", text);
        Assert.Single(ErrorsSince(mark));
        Assert.Equal(0, FireBaseDimension.QueuedCount);
        Assert.False(Prefs.HasKey(RevenueTotalKey) || Prefs.HasKey(MicroRevenueTotalKey));
    }

    [Fact]
    public void Another_configured_platform_ignores_reports()
    {
        // The reply still names applovin and its 2.0 would pass the threshold, yet a platform
        // mismatch is dropped silently, unlike a malformed report.
        KestrovaPlugin.Ads!.Setting.AdsPlatform.platform = AdPlatform.Max;
        var mark = LogMark;
        Mediation("2.0");
        Assert.Empty(ErrorsSince(mark));
        Assert.Equal(0, FireBaseDimension.QueuedCount);
    }
}
