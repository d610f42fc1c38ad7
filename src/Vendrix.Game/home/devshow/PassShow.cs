using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.Tweening;

namespace Vendrix.Home;

/// <summary>
/// Develop mode only, for screenshots of the season pass page on the menu scene, mid-season (in memory, nothing
/// saved): level 3 with points, the first two tasks claimable, levels 0 and 1 taken on the free track and 0 on the
/// paid one. VENDRIX_UI_SHOW=pass moves to the page (task tab), pass:bar also counts the bar through a level and
/// holds it halfway; pass-rewards opens the reward tab (paid track unlocked); pass-unlock opens the unlock window.
/// </summary>
public sealed class PassShow : Behaviour
{
    const string SceneName = "Main";
    const int OpenAfterFrames = 15;
    // Past the bar's 0.3 s delay and short of its 1 s count: the bar between two levels.
    const float HoldBarAfterSeconds = 0.55f;
    const int ShowLevel = 3;

    string kind = "";
    string arg = "";
    int frames;
    bool done;
    float holdIn = -1f;

    internal static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (!Application.isDevelop || scene.name != SceneName) return;
        var show = Environment.GetEnvironmentVariable(Vendrix.UI.DevShow.UiShowcase.ShowVariable) ?? "";
        var colon = show.IndexOf(':');
        var kind = colon < 0 ? show.Trim() : show[..colon].Trim();
        if (kind is not ("pass" or "pass-rewards" or "pass-unlock")) return;
        var shower = new GameObject("PassShow").AddComponent<PassShow>();
        shower.kind = kind;
        shower.arg = colon < 0 ? "" : show[(colon + 1)..].Trim();
    }

    public override void Update()
    {
        if (holdIn >= 0f && (holdIn -= Engine.Time.Time.deltaTime) < 0f)
        {
            holdIn = -1f;
            var view = WndSeasonPass.Instance.mono;
            if (view != null && view.sliderExp) Tween.Pause(view.sliderExp!);
        }
        if (done || ++frames < OpenAfterFrames) return;
        done = true;
        var deck = Vendrix.Panels.SelectGoToWarPanel.Instance;
        if (deck && deck!.IsOpen) deck.OnClose();
        MidSeason(kind == "pass-rewards");
        var pager = Vendrix.UI.Pager.ScrollPanel.instance;
        if (pager) pager!.SendBtnClick(WndSeasonPass.PageKey);
        var page = WndSeasonPass.Instance;
        page.ResetLevelDisplay();
        page.OnClose();
        if (page.wnd != null) page.wnd.SetActive(true);
        page.OnOpen();
        if (kind == "pass-rewards" && page.mono != null && page.mono.toggleReward) page.mono.toggleReward!.isOn = true;
        else if (kind == "pass-unlock") WndSeasonPassUnlock.Instance.OnOpen();
        else if (arg == "bar")
        {
            var pass = SeasonPass.Instance;
            Messenger<int[]>.Broadcast(MessengerEvent.UpdateSeasonLevelSlider, new[] { 20, pass.Point, pass.Lv - 1, pass.Lv });
            holdIn = HoldBarAfterSeconds;
        }
    }

    static void MidSeason(bool unlocked)
    {
        var profile = PlayerData.Instance;
        if (profile.Level < SeasonPass.UnlockLevel) profile.Level = SeasonPass.UnlockLevel;
        var pass = SeasonPass.Instance;
        pass.CheckOpen();
        pass.Lv = ShowLevel;
        pass.Point = 40;
        pass.FreeRcv.Clear();
        pass.FreeRcv.AddRange(new[] { 0, 1 });
        pass.RewardRcv.Clear();
        pass.RewardRcv.Add(0);
        pass.UnLock = unlocked;
        for (var i = 0; i < pass.Tasks.Count; i++)
        {
            var task = pass.Tasks[i];
            if (i < 2 && task.Data != null)
            {
                task.Num = task.Data.Num;
                task.Status = 1;
            }
        }
    }
}
