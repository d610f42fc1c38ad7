using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;

namespace Vendrix.Home;

/// <summary>
/// Develop mode only, for screenshots of the home windows on the menu scene (all in memory, nothing saved):
/// VENDRIX_UI_SHOW=signin[:N] opens the sign-in with N days of the cycle claimed and today's waiting;
/// signin-claimed[:N] with N days claimed, today's among them, so only the close button shows; tasks opens the
/// timed tasks as the record stands; tasks-states sets the first task finished, the second cooling and the third a
/// quarter run; tasks-running the first and the third running; tasks-receive then asks to receive the third early;
/// talent opens the talent page with a few talents learned and the price out of reach; talent-result rolls once
/// with the gold given (the roulette plays, then the result shows).
/// </summary>
public sealed class HomeWindowShow : Behaviour
{
    const int OpenAfterFrames = 15;

    string kind = "";
    int count;
    int frames;
    bool done;

    internal static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (!Application.isDevelop || scene.name != WndNewMain.MenuScene) return;
        var show = Environment.GetEnvironmentVariable(Vendrix.UI.DevShow.UiShowcase.ShowVariable) ?? "";
        var colon = show.IndexOf(':');
        var kind = colon < 0 ? show.Trim() : show[..colon].Trim();
        if (kind is not ("signin" or "signin-claimed" or "tasks" or "tasks-states" or "tasks-running" or "tasks-receive" or "talent" or "talent-result")) return;
        var shower = new GameObject("HomeWindowShow").AddComponent<HomeWindowShow>();
        shower.kind = kind;
        if (colon >= 0) int.TryParse(show[(colon + 1)..].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out shower.count);
    }

    // The record's first three entries set as the show asks, then the page; tasks-receive taps the third's receive.
    void ShowTasks()
    {
        var record = TimeTaskData.Instance;
        TimerTaskRules.FillRecord(record, RefTaskList.Instance.GetTasksByGroup(TimerTaskRules.Group));
        var now = CommonFunction.GetNowSeconds();
        void Set(int index, long time, bool cooling)
        {
            if (index >= record.Data.Count) return;
            var entry = record.Data[index];
            var row = RefTaskList.Instance.Get(entry.Id);
            entry.Time = time < 0 && row != null ? now + row.Num * 3 / 4 : time;
            entry.Cooling = cooling;
        }
        if (kind == "tasks-states")
        {
            Set(0, now - 1, false);
            Set(1, now + 5000, true);
        }
        else Set(0, now + 600, false);
        Set(2, -1, false);
        HomeWindowOpen.Tasks();
        var items = WndTimerTask.Instance.Items;
        if (kind == "tasks-receive" && items.Count > 2) items[2].RecvRewardOnClick();
    }

    void ShowTalent()
    {
        var talents = TalentData.Instance;
        var profile = PlayerData.Instance;
        if (kind == "talent")
        {
            talents.Data.Clear();
            talents.Data.Add(new TalentData.Info { Id = 1, Level = 3 });
            talents.Data.Add(new TalentData.Info { Id = 2, Level = 1 });
            talents.Data.Add(new TalentData.Info { Id = 5, Level = 2 });
            talents.Level = 6;
            profile.Level = Math.Max(profile.Level, 7);
            profile.Gold = 100;
        }
        else profile.Gold = Math.Max(profile.Gold, TalentRules.Price(TalentRules.Total));
        HomeWindowOpen.Talent();
        if (kind == "talent-result") WndTalent.Instance.UpgradeOnClick(false);
    }

    public override void Update()
    {
        if (done || ++frames < OpenAfterFrames) return;
        done = true;
        var deck = Vendrix.Panels.SelectGoToWarPanel.Instance;
        if (deck && deck!.IsOpen) deck.OnClose();
        var profile = PlayerData.Instance;
        switch (kind)
        {
            case "signin":
            case "signin-claimed":
                var guides = GuideData.Instance.PassGuideIds;
                if (!guides.Contains(SignInRule.GuideId)) guides.Add(SignInRule.GuideId);
                profile.LoginNum = Math.Clamp(count, 0, SignInRule.Days - 1);
                profile.LoginDate = kind == "signin" ? 0 : SignInRule.Now;
                if (WndDailyBonus.Instance.IsShow) WndDailyBonus.Instance.OnOpen();
                else HomeWindowOpen.SignIn();
                break;
            case "tasks":
                HomeWindowOpen.Tasks();
                break;
            case "talent":
            case "talent-result":
                ShowTalent();
                break;
            default:
                ShowTasks();
                break;
        }
    }
}
