using Vendrix.Battle;
using Vendrix.Data.DevSwitches;
using Vendrix.Engine.Rendering;
using Vendrix.Panels;
using static Vendrix.DevTools.Road.RoadTargets;

namespace Vendrix.DevTools.Road;

public sealed partial class RoadScript
{
    bool placementShown;
    bool battleShown;

    /// <summary>The fight scene's steps as they show: placement, the battle, the result.</summary>
    bool FightStep()
    {
        var ui = FightSceneUI.Ins;
        var mode = GameMode_GridBattle.Grid;
        if (ui == null || mode == null) return false;
        var result = ui.resultPanel;
        if (result != null && Shown(result))
        {
            if (resultSeen) return false;
            resultSeen = true;
            placementShown = false;
            battleShown = false;
            var won = result.battleResultType is BattleResultType.VictoryStage or BattleResultType.VictoryLevelClear or BattleResultType.VictoryAllClear;
            Reach(won ? RoadSteps.Win : RoadSteps.Lose);
            return true;
        }
        if (PlacementOpen(ui, mode))
        {
            battleShown = false;
            if (placementShown) return false;
            placementShown = true;
            Reach(RoadSteps.Placement);
            return true;
        }
        if (mode.battleState != BattleState.Running || battleShown) return false;
        placementShown = false;
        battleShown = true;
        Reach(RoadSteps.Battle);
        return true;
    }

    static bool PlacementOpen(FightSceneUI ui, GameMode_GridBattle mode)
    {
        var panel = ui.PlacementPanel;
        return mode.battleState == BattleState.Ready && GameModel.Instance.Fighting && panel != null && Shown(panel);
    }

    /// <summary>The fight scene's presses: the result's way back, placement's start (after the losing road's drags).</summary>
    void Fight()
    {
        var ui = FightSceneUI.Ins;
        var mode = GameMode_GridBattle.Grid;
        if (ui == null || mode == null)
        {
            Waiting = "the fight scene's panels";
            return;
        }
        if (Result(ui)) return;
        if (Dialogs()) return;
        if (PlacementOpen(ui, mode))
        {
            var panel = ui.PlacementPanel!;
            // The bag area shows only while the bag holds a unit card: with none there is nowhere to drag a group,
            // and the enemy that cannot be hurt wins against the whole team as well.
            if (lose && FightData.Instance.Units.Count > 1 && Shown(panel.PreBattlePanelBottom))
            {
                LeaveOneUnit(mode, panel);
                return;
            }
            TapControl(panel.btnStartBattle, "placement's Fight!", SettleFrames);
            return;
        }
        Waiting = mode.battleState == BattleState.Running ? "the battle's end" : "placement or the battle";
    }

    /// <summary>The result: Next after a win; after a defeat the revive offer is refused, which ends the run.</summary>
    bool Result(FightSceneUI ui)
    {
        var result = ui.resultPanel;
        if (result == null || !Shown(result)) return false;
        if (Shown(result.RevivePanel) && Shown(result.BtnReviveCancle))
            TapControl(result.BtnReviveCancle, "the result's refuse", SettleFrames);
        else if (Shown(result.BtnNext)) TapControl(result.BtnNext, "the result's Next", SettleFrames);
        else TapControl(result.BtnBac, "the result's back", SettleFrames);
        return true;
    }

    /// <summary>Drags the last team card's group on the grid into the bag, so one unit is left to lose with.</summary>
    void LeaveOneUnit(GameMode_GridBattle mode, PreBattlePanel panel)
    {
        var cam = Camera.main;
        // The team cards, not the groups placement began with: a group dragged away is gone, its entry stays.
        var card = FightData.Instance.Units[^1];
        var place = mode.placeList.Find(p => p.groupID == card.Pos);
        var group = place ? place!.GroupBase : null;
        if (!cam || !group || !panel.rectBottom)
        {
            Waiting = "a group to drag into the bag";
            return;
        }
        var from = Projected(cam!, group!.transform.position);
        hand.Drag(from, Centre(panel.rectBottom!), 6);
        Waiting = "the group dragged from the grid to land in the bag";
    }

    /// <summary>The losing road's switch: the enemy cannot be hurt.</summary>
    internal static void MakeDefeatCertain() => GameConfig.Instance.敌方无敌 = true;
}
