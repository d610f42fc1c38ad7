namespace Vendrix.UI.Common;

/// <summary>
/// The rewarded-ad entry the dialogs ask: shows the ad of that type and runs the callback when it was watched.
/// On the desktop no ad is shown, so the callback runs at once.
/// </summary>
public static class UiAds
{
    public static Action<string, Action?> ShowRewardVideo = (_, callback) => callback?.Invoke();

    internal static void ResetForTests() => ShowRewardVideo = (_, callback) => callback?.Invoke();
}
