using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;
using Vendrix.Data.Profile;
using Vendrix.Home;
using Vendrix.Services;

namespace Vendrix.Battle;

// Player level-ups wait in a queue until the menu can show their panel, one at a time.
public partial class GameControl
{
    public const string ChestRewardPanelTemplate = "Prefab/UI/ChestRewardPanel";
    public const float LevelUpRewardScale = 1.5f;
    static readonly Vector3 LevelUpRewardRoot = new(0f, -465f, 0f);

    ChestRewardPanel? chestRewardPanel;

    // The saved queue is read once, on first use: levels a quit left waiting are presented after the restart.
    bool waitingLevelUpsRead;
    int presentingLevel;

    void ReadWaitingLevelUps()
    {
        if (waitingLevelUpsRead) return;
        waitingLevelUpsRead = true;
        foreach (var lv in WaitingLevelUpData.Instance.Levels)
            if (!waitingLevelUps.Contains(lv)) waitingLevelUps.Add(lv);
    }

    /// <summary>Queues the level reached, once, and saves the queue (the experience operation writes both together).</summary>
    public void OnPlayerLvUpgrade(int oldLv, int lv, int oldExp, int exp)
    {
        ReadWaitingLevelUps();
        if (!waitingLevelUps.Contains(lv) && lv != presentingLevel) waitingLevelUps.Add(lv);
        WaitingLevelUpData.Instance.Add(lv);
        TapDBManager.SetLevel(lv);
    }

    /// <summary>Rewards of the level already granted (or skipped) before a restart; the panel leaves them out.</summary>
    public int LevelUpRewardsDone(int lv) => WaitingLevelUpData.Instance.DoneOf(lv);

    /// <summary>A reward id of the level that names no reward row: passed over, and remembered as dealt with.</summary>
    public void SkipLevelUpReward(int lv) => WaitingLevelUpData.Instance.MarkDone(lv);

    public void OnPlayerExpAdd(int lv, int oldExp, int exp)
    {
    }

    partial void LevelUpSlot() => TriggerLevelUpLogic();

    /// <summary>Opens the oldest queued level's panel when the menu is up and no level-up panel is open.</summary>
    public void TriggerLevelUpLogic()
    {
        if (!waitingLevelUpsRead) ReadWaitingLevelUps();
        if (waitingLevelUps.Count == 0 || LevelUpPanel.IsOpening) return;
        var root = MgrMainUI.Ins;
        if (root == null) return;
        OpenNextLevelUp(root);
    }

    // Apart from the checks run every frame: the closure's captured level would otherwise be allocated on every call.
    void OpenNextLevelUp(MgrMainUI root)
    {
        var panel = root.LevelUpPanel;
        if (!panel) return;
        var lv = waitingLevelUps[0];
        waitingLevelUps.RemoveAt(0);
        presentingLevel = lv;
        panel!.Open(lv, () =>
        {
            presentingLevel = 0;
            WaitingLevelUpData.Instance.Finish(lv);
            Messenger<int>.Broadcast(MessengerEvent.LEVEL_UP_OVER, lv);
        });
    }

    /// <summary>The reward panel, made on first use and kept under the menu root.</summary>
    public ChestRewardPanel? ChestRewardPanel
    {
        get
        {
            if (!chestRewardPanel)
            {
                var template = Resources.Load<GameObject>(ChestRewardPanelTemplate);
                var made = template != null ? EngineObject.Instantiate(template) : new GameObject("ChestRewardPanel");
                chestRewardPanel = made.GetComponent<ChestRewardPanel>();
                if (!chestRewardPanel) chestRewardPanel = made.AddComponent<ChestRewardPanel>();
            }
            var root = MgrMainUI.Ins;
            if (root != null)
            {
                var t = chestRewardPanel!.transform;
                t.SetParent(root.transform, false);
                t.localScale = Vector3.one;
                t.localPosition = Vector3.zero;
            }
            return chestRewardPanel;
        }
    }

    /// <summary>Shows a level's reward; closing grants it, drops the panel and runs <paramref name="callback"/>.</summary>
    public void ShowLevelUpRewardPanel(RewardData data, Action? callback)
    {
        var level = presentingLevel;
        var shown = ChestRewardPanel.Shown(data);
        if (shown == null)
        {
            Log.Warning("level-up reward " + data.ID + " has no amount in '" + data.RewardParam + "'; it is granted as it stands");
            GrantLevelUpReward(data, level);
            callback?.Invoke();
            return;
        }
        var panel = ChestRewardPanel!;
        panel.Open(data.RewardType, shown.Value.Id, shown.Value.Amount, () =>
        {
            GrantLevelUpReward(data, level);
            if (chestRewardPanel) EngineObject.Destroy(chestRewardPanel!.gameObject);
            chestRewardPanel = null;
            callback?.Invoke();
        }, LevelUpRewardRoot, false, data);
        panel.transform.localScale = new Vector3(LevelUpRewardScale, LevelUpRewardScale, LevelUpRewardScale);
    }

    // The grant and its mark in the waiting queue are one write: after a kill the reward is either paid and marked,
    // or neither.
    static void GrantLevelUpReward(RewardData data, int level) => Prefs.Batch(() =>
    {
        CommonFunction.AddNewReward(data, 1, null, "玩家等级升级奖励");
        if (level > 0) WaitingLevelUpData.Instance.MarkDone(level);
    });
}
