using System.Globalization;
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Home;

/// <summary>
/// The player level-up panel: shows the level reached, then the level's rewards one by one in the hub's reward
/// reveal, last first, each granted as the player dismisses it; after the last it closes and asks the hub for the
/// next waiting level. While one is open no other opens.
/// </summary>
[WndPanel(MgrMainUI.LevelUpTemplate)]
public class LevelUpPanel : Behaviour
{
    public const float SettleSeconds = 0.4f;

    // A presentation and the experience in the air hold the next panel back each on its own: the first of several
    // flights to land must not release the hold while a panel shows or the others still fly.
    static bool showing;
    static int flightsHeld;

    /// <summary>Whether a level-up presentation runs now, or experience still flies in.</summary>
    public static bool IsOpening => showing || flightsHeld > 0;

    /// <summary>Raised while experience flies to the home page, so no level-up panel opens mid-flight; once per flight.</summary>
    public static void SetOpening(bool opening) => flightsHeld = opening ? flightsHeld + 1 : Math.Max(0, flightsHeld - 1);

    public GameObject? CloseBtn;
    public Text? TxtLv;
    public readonly List<int> remindRewards = new();
    public bool canClick;
    public bool overing;
    public float overTiming;
    public int Level;
    Action? closeCallback;
    bool presenting;

    public override void Awake()
    {
        if (CloseBtn) CommonFunction.SetButtonClick(CloseBtn!.GetComponent<Button>(), Close, true);
    }

    public void Open(int lv, Action? closeCallback)
    {
        Level = lv;
        if (TxtLv) TxtLv!.text = lv.ToString(CultureInfo.InvariantCulture);
        showing = true;
        presenting = true;
        this.closeCallback = closeCallback;
        gameObject.SetActive(true);
        FillRewards(lv);
        canClick = false;
        overing = false;
        overTiming = 0f;
        if (CloseBtn) CloseBtn!.SetActive(false);
        ShowNext();
    }

    // The row's ids in row order, less those a restart found already granted (they are shown from the end).
    void FillRewards(int lv)
    {
        remindRewards.Clear();
        var row = RefLevelUpList.Instance.Get(lv);
        if (row == null)
        {
            Log.Warning("level " + lv + " has no level-up row; no rewards to show");
            return;
        }
        foreach (var part in row.RewardIds.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(part.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) remindRewards.Add(id);
            else Log.Warning("level " + lv + " lists the reward '" + part + "', which is no number; it is skipped");
        }
        var done = Math.Min(GameControl.Instance.LevelUpRewardsDone(lv), remindRewards.Count);
        remindRewards.RemoveRange(remindRewards.Count - done, done);
    }

    void ShowNext()
    {
        while (true)
        {
            if (remindRewards.Count == 0)
            {
                canClick = true;
                Close();
                return;
            }
            canClick = false;
            overing = false;
            overTiming = 0f;
            var id = remindRewards[^1];
            remindRewards.RemoveAt(remindRewards.Count - 1);
            var row = RefRewardList.Instance.Get(id);
            if (row == null)
            {
                Log.Warning("level " + Level + " lists the reward " + id + ", which has no reward row; it is skipped");
                GameControl.Instance.SkipLevelUpReward(Level);
                continue;
            }
            GameControl.Instance.ShowLevelUpRewardPanel(row, OnRewardClosed);
            return;
        }
    }

    void OnRewardClosed()
    {
        // Closed by hand while a reward was up: the rest waits for the next start.
        if (!presenting) return;
        overing = true;
        overTiming = 0f;
        ShowNext();
    }

    public override void Update()
    {
        if (!overing) return;
        overTiming += EngineTime.deltaTime;
        if (overTiming < SettleSeconds) return;
        canClick = true;
        overing = false;
    }

    public void Close()
    {
        if (!presenting) return;
        presenting = false;
        gameObject.SetActive(false);
        showing = false;
        var callback = closeCallback;
        closeCallback = null;
        callback?.Invoke();
        GameControl.Instance.TriggerLevelUpLogic();
    }

    public override void OnDestroy()
    {
        if (presenting) showing = false;
    }

    internal static void ResetForTests()
    {
        showing = false;
        flightsHeld = 0;
    }
}
