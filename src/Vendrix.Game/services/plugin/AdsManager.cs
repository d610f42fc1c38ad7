namespace Vendrix.Services;

/// <summary>The rewarded-ad facade, least form: no ad is shown on the desktop, so the reward follows at once.</summary>
public static class AdsManager
{
    public static void ShowRewardVideo(string type, Action? callback)
    {
        if (callback != null) callback();
    }
}
