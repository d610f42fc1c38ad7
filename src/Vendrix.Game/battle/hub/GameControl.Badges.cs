using System.Globalization;
using Vendrix.Home;

namespace Vendrix.Battle;

// The badge counts of the home tabs; an empty text hides a badge.
public partial class GameControl
{
    public const string SeasonPassFunc = "SeasonPass";

    /// <summary>Counts the collection page's cards with the pieces for their next level, for the card tab's badge.</summary>
    public void CheckCardPanelRedPoint()
    {
        var window = WndCard.Instance;
        if (window.wnd == null) return;
        var count = 0;
        foreach (var item in window.Items)
        {
            if (item && item.CheckUpgrade()) count++;
        }
        Messenger<string>.Broadcast(MessengerEvent.RefreshRedDot_Card, BadgeText(count));
    }

    /// <summary>Counts the season pass's unclaimed levels (level 0 too) and finished tasks for the relic tab's badge.</summary>
    public void CheckRelicRedPoint()
    {
        var count = 0;
        if (PlayerData.Instance.Level >= SeasonPassLimit())
        {
            var pass = SeasonPass.Instance;
            for (var j = 0; j <= pass.Lv; j++)
            {
                if (!pass.FreeRcv.Contains(j)) count++;
                if (!pass.RewardRcv.Contains(j) && pass.UnLock) count++;
            }
            count += FinishedTasks(pass);
        }
        Messenger<string>.Broadcast(MessengerEvent.RefreshRedDot_Relic, BadgeText(count));
    }

    public int GetCanGetTaskRewardNum() => PlayerData.Instance.Level < SeasonPassLimit() ? 0 : FinishedTasks(SeasonPass.Instance);

    static int FinishedTasks(SeasonPass pass) => pass.Tasks.Count(task => task.Status == 1);

    static int SeasonPassLimit()
    {
        var settings = GlobalSetting.Instance;
        return settings == null ? 0 : settings.GetFuncLimit(SeasonPassFunc);
    }

    static string BadgeText(int count) => count > 0 ? count.ToString(CultureInfo.InvariantCulture) : "";
}
