using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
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

    public void OnPlayerLvUpgrade(int oldLv, int lv, int oldExp, int exp)
    {
        if (!waitingLevelUps.Contains(lv)) waitingLevelUps.Add(lv);
        TapDBManager.SetLevel(lv);
    }

    public void OnPlayerExpAdd(int lv, int oldExp, int exp)
    {
    }

    partial void LevelUpSlot() => TriggerLevelUpLogic();

    /// <summary>Opens the oldest queued level's panel when the menu is up and no level-up panel is open.</summary>
    public void TriggerLevelUpLogic()
    {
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
        panel!.Open(lv, () =>
        {
            Messenger<int>.Broadcast(MessengerEvent.LEVEL_UP_OVER, lv);
            TriggerLevelUpLogic();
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
        var numbers = ValueParseTool.ToInts(data.RewardParam, '_');
        if (numbers.Length == 0 || (data.RewardType == (int)RewardType.Card && numbers.Length < 2))
        {
            Log.Warning("level-up reward " + data.ID + " has no amount in '" + data.RewardParam + "'; it is granted as it stands");
            CommonFunction.AddNewReward(data, 1, null, "玩家等级升级奖励");
            callback?.Invoke();
            return;
        }
        var isCard = data.RewardType == (int)RewardType.Card;
        var id = isCard ? numbers[0] : 0;
        var amount = isCard ? numbers[1] : numbers[0];
        var panel = ChestRewardPanel!;
        panel.Open(data.RewardType, id, amount, () =>
        {
            CommonFunction.AddNewReward(data, 1, null, "玩家等级升级奖励");
            if (chestRewardPanel) EngineObject.Destroy(chestRewardPanel!.gameObject);
            chestRewardPanel = null;
            callback?.Invoke();
        }, LevelUpRewardRoot, false);
        panel.transform.localScale = new Vector3(LevelUpRewardScale, LevelUpRewardScale, LevelUpRewardScale);
    }
}
