using Vendrix.Battle;
using OlvekTimers = Olvek.Timer.TimerManager;

namespace Vendrix.Panels;

// Card moves of a fight-scene visit, between the bag, the grid, the cemetery and the sell area, and new cards.
public partial class FightSceneUI
{
    /// <summary>
    /// Takes a newly gained card into the run and tells how it merged (0 to 4). An unmerged card goes to the front
    /// of the bag and a monster card tries the grid; a merged one is refilled and, after a bag merge, tries the grid.
    /// The start callback runs a moment later on scaled time.
    /// </summary>
    public int GetNewCard(FightUnit fightUnit, Action? startCallback)
    {
        var run = FightData.Instance;
        var result = run.TryCombineUnit2(fightUnit);
        switch (result)
        {
            case 0:
                UiSound.Play("getcard");
                run.AddToBag(fightUnit, card =>
                {
                    if (card.CardType == CardType.Monster) card.ResetHps();
                    AddUnit(card, -1, false);
                });
                break;
            case 1:
            case 3:
                fightUnit.ResetHps();
                break;
            case 2:
            case 4:
                fightUnit.ResetHps();
                AddUnit(fightUnit, -1, false);
                break;
        }
        if (startCallback != null) OlvekTimers.Instance.Excute(NewCardCallbackDelay, startCallback);
        var host = recruitPanel;
        if (host && host!.AllAliveCardPanel) host.AllAliveCardPanel!.RefreshByResult(result, fightUnit);
        RefreshBonusStrip();
        return result;
    }

    /// <summary>
    /// Puts a bag monster card on the next free cell of its preference order; true when placed. During placement,
    /// with <paramref name="refreshPlace"/>, stale groups go and the card's group lands with the drop effect; a
    /// full grid shows the tip when one is given.
    /// </summary>
    public bool AddUnit(FightUnit unit, int tipId, bool refreshPlace)
    {
        if (unit.CardType != CardType.Monster) return false;
        var run = FightData.Instance;
        // A card a merge already put on the grid must not be added to the team a second time.
        if (!run.UnitBag.Contains(unit)) return false;
        var mode = GameMode_GridBattle.Grid;
        var placing = mode != null && mode.battleState == BattleState.Ready;
        if (placing && refreshPlace)
        {
            var cells = new List<int>(run.Units.Count);
            foreach (var card in run.Units) cells.Add(card.Pos);
            mode!.RefreshUnitGrid(cells);
        }
        var row = RefMonsterList.Instance.Get(unit.Id);
        var place = mode == null || row == null ? null : mode.GetAutoNextPlace(row);
        if (place != null)
        {
            GameControl.Instance.RemoveBagUnit(unit.uid);
            GameControl.Instance.AddToTeam(unit, place.groupID);
            if (refreshPlace && placing) mode!.RefreshUnitGrid(unit, -1);
            return true;
        }
        if (tipId >= 1) WndHint.Instance.Show(tipId);
        return false;
    }

    public void SellUnit(int pos)
    {
        GameControl.Instance.SellUnit(pos, 1f);
        if (console) console!.RefreshGold();
    }

    public void SellBagUnit(int uid)
    {
        GameControl.Instance.SellBagUnit(uid);
        if (console) console!.RefreshGold();
        RefreshBag();
    }

    public void MoveTeamToBag(int pos, int uid) => FightData.Instance.TeamToBag(pos, uid, _ => RefreshBag());

    public void MoveBagToTeam(int uid, int pos) => FightData.Instance.BagToTeam(uid, pos, _ => RefreshBag());

    /// <summary>Moves a dead grid card to the cemetery and records it in the day's cemetery list.</summary>
    public void MoveTeamToCemetery(int uid)
        => FightData.Instance.TeamToCemetery(uid, card => GameModel.Instance.AddToCemeteryEveryDay(card));

    public void MoveCemeteryToBag(int uid) => FightData.Instance.CemeteryToBag(uid, _ => RefreshBag());

    /// <summary>A drag out of the bag that was dropped on no valid area ends.</summary>
    public void ReturnToBag(int uid)
    {
        var panel = PlacementPanel;
        if (panel != null) panel.MouseUpOnInvalidArea(uid);
    }

    /// <summary>The placement panel under the host, or the one the scene set directly.</summary>
    public PreBattlePanel? PlacementPanel
    {
        get
        {
            if (recruitPanel && recruitPanel!.PreBattlePanel) return recruitPanel.PreBattlePanel;
            return preBattlePanel ? preBattlePanel : null;
        }
    }

    void RefreshBag()
    {
        var panel = PlacementPanel;
        if (panel != null) panel.RefreshBag();
    }

    void RefreshBonusStrip()
    {
        if (recruitPanel && recruitPanel!.BottomExtPanel) recruitPanel.BottomExtPanel!.RefreshItems();
    }
}
