using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Time;

namespace Vendrix.Panels;

/// <summary>
/// The recruit panel, least form: it lays out the developer start deck when it is created and, a moment after a
/// stage opens, starts placement in the order the stage needs (grid live, stage bonuses, groups, fighting flag).
/// </summary>
public class RecruitPanel : Behaviour
{
    /// <summary>The bonus strip, kept on screen for the whole fight scene.</summary>
    public BottomExtPanel? bottomExtPanel;

    public override void Awake()
    {
        GameConfig.Instance.TestFightCard();
        var template = Loader.Get<GameObject>(BottomExtPanel.FightTemplate);
        if (template == null) return;
        bottomExtPanel = Instantiate(template, transform).GetComponent<BottomExtPanel>();
        if (!bottomExtPanel) return;
        bottomExtPanel!.Init(BottomExtPanel.FightItem);
        bottomExtPanel.RefreshItems();
    }

    public void OnEnterStage()
    {
        if (bottomExtPanel) bottomExtPanel!.RefreshItems();
        StartRoutine(EnterBattleSoon());
    }

    public void OnStageToEnterBattle()
    {
        gameObject.SetActive(true);
        var ui = FightSceneUI.Ins;
        if (ui != null && ui.preBattlePanel) ui.preBattlePanel!.OnOpen();
        var mode = GameMode_GridBattle.Grid;
        if (mode != null) mode.AllowMoveUnit(true);
        GameEventManager.Instance.OnStageToEnterBattle();
        if (mode != null) mode.StartRecordResume();
        GameModel.Instance.Fighting = true;
    }

    System.Collections.IEnumerator EnterBattleSoon()
    {
        yield return Wait.Seconds(FightSceneUI.PlacementDelay);
        OnStageToEnterBattle();
    }
}
