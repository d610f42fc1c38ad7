/*
 * Books the money reported for paid impressions: passes it to analytics and adds it to sums kept
 * in Prefs. AdRevenueCallback picks the parser by the configured platform, as the payloads differ:
 * seven fields joined by '&' with the amount in dollars, or a leading whole number of micros. Both
 * paths keep a running sum and a total. When the running sum reaches 1 it goes out whole through
 * Purchase and restarts from zero, while the total is not reset.
 */
using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Storage;
using Vendrix.Framework;
using Vendrix.Services;

namespace KQPlugin;

/// <summary>The revenue reports: analytics events per paid impression and running sums, reported once they reach one dollar.</summary>
public partial class KestrovaADS
{
    /// <summary>
    /// The two Applovin keys hold floats in dollars, the two after them whole micros, 1,000,000 to
    /// the dollar.
    /// </summary>
    public const string RevenueTotalKey = "ApplovinRevenueTotal";
    public const string RevenueKey = "ApplovinRevenue";
    public const string MicroRevenueKey = "adRevenue_Value";
    public const string MicroRevenueTotalKey = "TotalAdRevenue_Value";
    public const string MediationName = "AppLovin";
    public const string MediationSource = "applovin_max_sdk";

    /// <summary>
    /// In payload order. The parser below also reads fields by index, 0 for the revenue and 2 for
    /// the network, so a new order here must be carried over there.
    /// </summary>
    static readonly string[] RevenueFields = { "Revenue", "Country", "Network", "UnitId", "Format", "Placement", "CreativeId" };

    void AdRevenueCallback(string text)
    {
        // Without an ads adapter, or with another platform configured, the message is ignored.
        switch (KestrovaPlugin.Ads?.Setting.AdsPlatform.platform)
        {
            case AdPlatform.applovin: ApplovinRevenueCallback(text); break;
            case AdPlatform.admob: AdmobRevenueCallback(text); break;
        }
    }

    void ApplovinRevenueCallback(string text)
    {
        GameDebug.Log(ObjectName, text);
        var payload = AdReply.RevenuePayload(text);
        if (payload is null) return;
        var fields = payload.Split('&');
        // Extra fields are ignored; missing ones would put the indexes below out of range.
        if (fields.Length < RevenueFields.Length)
        {
            AdReply.Refuse("revenue", text, "has " + fields.Length + " of " + RevenueFields.Length + " payload fields");
            return;
        }
        var parameters = new EventParameter[RevenueFields.Length];
        for (var i = 0; i < parameters.Length; i++) parameters[i] = new EventParameter(RevenueFields[i], fields[i]);
        // Sent as raw text before the amount is parsed, so it goes out even when an unreadable
        // revenue ends the method at the next check.
        FireBaseDimension.LogEvent(FireBaseDimension.KQAd_Revenue, parameters);
        // TryParse accepts NaN and Infinity. Once stored, NaN would stay in the sum, as NaN plus
        // any amount is NaN and never reaches 1.
        if (!double.TryParse(fields[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var revenue) || !double.IsFinite(revenue)) return;
        PluginServices.Analytics.LogEvent("ad_impression", new[]
        {
            new EventParameter("ad_platform", MediationName),
            new EventParameter("ad_source", fields[2]),
            new EventParameter("ad_unit_name", fields[3]),
            new EventParameter("ad_format", fields[4]),
            new EventParameter("value", revenue),
            new EventParameter("currency", "USD"),
        });
        var r = (float)revenue;
        // 0.75 stored plus 0.5 gives 1.25: a purchase of 1.25 is sent and 0 stored. 0.25 plus 0.5
        // is below 1 and is stored as 0.75.
        var sum = Prefs.GetFloat(RevenueKey, 0f) + r;
        Prefs.Batch(() =>
        {
            Prefs.SetFloat(RevenueTotalKey, Prefs.GetFloat(RevenueTotalKey, 0f) + r);
            if (sum >= 1f) Purchase(sum, true);
            Prefs.SetFloat(RevenueKey, sum >= 1f ? 0f : sum);
        });
        // Goes straight to the service, past KQAdjust's queue, so its interval and Active flag do
        // not hold it back.
        PluginServices.Adjust.LogEvent("ad_revenue", new[]
        {
            new EventParameter("source", MediationSource),
            new EventParameter("revenue", revenue),
            new EventParameter("currency", "USD"),
            new EventParameter("network", fields[2]),
            new EventParameter("unit", fields[3]),
            new EventParameter("placement", fields[5]),
        });
    }

    void AdmobRevenueCallback(string text)
    {
        var payload = AdReply.RevenuePayload(text);
        if (payload is null) return;
        // Digits only: a sign, a space or an empty first part is refused, and so is an amount
        // above 2,147,483,647 micros, the most an int holds.
        if (!long.TryParse(payload.Split('-')[0], NumberStyles.None, CultureInfo.InvariantCulture, out var micros) || micros > int.MaxValue)
        {
            AdReply.Refuse("revenue", text, "has no whole micro amount");
            return;
        }
        var m = (int)micros;
        // Added as long, since the sum of two ints can exceed the int range.
        var current = (long)Prefs.GetInt(MicroRevenueKey, 0) + m;
        var total = (long)Prefs.GetInt(MicroRevenueTotalKey, 0) + m;
        // Micros to dollars: 700,000 stored plus 400,000 gives 1.1, so a purchase of 1.1 is sent
        // and 0 stored.
        var a = current / 1_000_000d;
        GameDebug.Log(ObjectName, "KestrovaAds Revenue: currentValue:" + (m / 1_000_000d).ToString(CultureInfo.InvariantCulture)
            + " totalValue:" + a.ToString(CultureInfo.InvariantCulture));
        Prefs.Batch(() =>
        {
            // The total stops at int.MaxValue instead of wrapping to a negative amount.
            Prefs.SetInt(MicroRevenueTotalKey, (int)Math.Min(total, int.MaxValue));
            // Below 1 the running sum is under 1,000,000 micros, so the cast to int in the else
            // branch loses nothing.
            if (a >= 1d)
            {
                Purchase(a, false);
                Prefs.SetInt(MicroRevenueKey, 0);
                GameDebug.Log(ObjectName, "KestrovaAds Revenue:LogEvent value:" + a.ToString(CultureInfo.InvariantCulture));
            }
            else Prefs.SetInt(MicroRevenueKey, (int)current);
        });
    }

    /// <summary>"purchase", then "HighValueUser" when asked, with the accumulated value.</summary>
    static void Purchase(double value, bool highValue)
    {
        FireBaseDimension.LogEvent("purchase", PurchaseParameters(value));
        if (highValue) FireBaseDimension.LogEvent("HighValueUser", PurchaseParameters(value));
    }

    static EventParameter[] PurchaseParameters(double value) => new[]
    {
        new EventParameter("currency", "USD"),
        new EventParameter("value", value),
        new EventParameter("coupon", "AdsRevenue"),
    };
}
