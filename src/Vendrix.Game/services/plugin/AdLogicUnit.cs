/*
 * Holds one logic point's ad rule and checks it against the saved counters, the running countdown,
 * the player's level and the ads loaded. AdsPlaySetting finds the rule and calls Validate;
 * AdsAdapter acts on the result, loading ads on AdsNotFill and using up one space on SpaceErr.
 * After a finished show the adapter starts the cooldown and records the counts that the next
 * Validate reads.
 */
using System.Globalization;
using Vendrix.Engine.Platform;
using Vendrix.Framework;
using Vendrix.Services;
using EngineTime = Vendrix.Engine.Time.Time;

namespace KQPlugin;

/// <summary>
/// The rule of one logic point: its ad type, level window, own cooldown, caps and show space. <see cref="Validate"/>
/// says whether an ad may be shown there now.
/// </summary>
public class AdLogicUnit
{
    public const int LowMemoryMegabytes = 1024;
    public const int LowMemoryCooldown = 600;
    public const string GcdFlag = "ADS_I_GCD";
    public const int DefaultGcd = 300;

    public KestrovaADS.AdType type;
    public string nickName = "";
    public string logicPoint = "";
    /// <summary>
    /// Zero or less switches a limit off, for the level bounds, cooldown, caps and show space
    /// alike.
    /// </summary>
    public int stageStart;
    public int stageEnd;
    public int watchCD;
    public int perDayCount;
    public int perOpenCount;
    public int perStageCount;
    public int showSpace;
    public string extendData = "";

    static string Tag => AdsPlaySetting.Tag;

    /// <summary>
    /// The first failing check decides the result, so the order matters: a space is used up only by
    /// a call that has already passed the caps, cooldown and level.
    /// </summary>
    public ShowResult Validate()
    {
        // Creates the entry when the point has none; Record later counts only into an existing
        // entry.
        var data = AdsPlaySetting.GetAdPlayData(logicPoint);
        // Overwrites the rule itself, so the cooldown started after the show also lasts 600.
        if (DeviceInfo.systemMemorySize <= LowMemoryMegabytes && type == KestrovaADS.AdType.Insert) watchCD = LowMemoryCooldown;
        if (perDayCount > 0 && data.perDayPlayCount >= perDayCount) return Refuse(ShowResult.CountErr, " 每日只能播放:" + perDayCount);
        if (perOpenCount > 0 && data.perOpenPlayCount >= perOpenCount) return Refuse(ShowResult.CountErr, " 每次打开只能播放:" + perOpenCount);
        if (perStageCount > 0 && data.perStagePlayCount >= perStageCount) return Refuse(ShowResult.CountErr, " 每关只能播放:" + perStageCount);
        var countdowns = CountDownManager.Instance;
        if (watchCD > 0 && countdowns is not null && countdowns.HasCountDown(logicPoint, CountDownType.Local))
            return Refuse(ShowResult.CDErr, " 播放CD剩余:" + countdowns.GetCountDownStr(logicPoint, CountDownType.Local));
        var level = DemoUser.level;
        // The start is included and the end is not: 5 to 10 admits levels 5 through 9.
        if (!((stageStart <= 0 || level >= stageStart) && (stageEnd <= 0 || level < stageEnd)))
            return Refuse(ShowResult.LevelErr, " 通过第" + stageStart + "关才生效");
        // Record sets the space to showSpace; with 2, two ShowAds calls are refused here and the
        // third gets past.
        if (showSpace > 0 && data.space > 0) return Refuse(ShowResult.SpaceErr, " 再调用" + data.space + "次才生效");
        var result = ShowResult.Success;
        if (type == KestrovaADS.AdType.Insert)
        {
            var gcd = CloudFlag.Instance.GetIntFlag(GcdFlag, DefaultGcd);
            var elapsed = EngineTime.time - AdsPlaySetting.m_lastAdTime;
            var left = Seconds(gcd - elapsed);
            // Native is the value before any show is recorded, so this covers the time after
            // start-up. It does not return, so a missing ad still turns the result into
            // AdsNotFill. With a gcd of 300 and 120 elapsed, 180 seconds are left.
            if (AdsPlaySetting.m_lastAype == KestrovaADS.AdType.Native && elapsed <= gcd)
            {
                GameDebug.Log(Tag, logicPoint + " 首次打开应用有公共CD " + left + "秒后才生效");
                result = ShowResult.CDErr;
            }
            else if (AdsPlaySetting.m_lastAype == KestrovaADS.AdType.Video && elapsed < gcd)
            {
                return Refuse(ShowResult.CDErr, " 因看过激励视频,需要等待插屏广告公共CD " + left + "秒后才生效");
            }
        }
        var ads = KestrovaPlugin.Ads;
        var id = GetAdUnitId();
        // Without an adapter the ad counts as not loaded.
        var filled = ads is not null && (type == KestrovaADS.AdType.Insert ? ads.IsInsertLoaded(id) : ads.IsVedioLoaded(id));
        if (!filled) return Refuse(ShowResult.AdsNotFill, " 没有加载好的广告");
        return result;
    }

    static string Seconds(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    ShowResult Refuse(ShowResult result, string why)
    {
        GameDebug.Log(Tag, logicPoint + why);
        return result;
    }

    /// <summary>
    /// Gives an empty id when there is no adapter or setting, and for types other than Video and
    /// Insert, which are also logged as errors.
    /// </summary>
    public string GetAdUnitId()
    {
        var setting = KestrovaPlugin.Ads?.Setting;
        switch (type)
        {
            case KestrovaADS.AdType.Video: return setting?.adVideoId ?? "";
            case KestrovaADS.AdType.Insert: return setting?.adInsertId ?? "";
            default:
                GameDebug.LogError(Tag, "Error Ads type :" + type);
                return "";
        }
    }
}
