using Vendrix.Battle;

namespace Vendrix.Panels;

// Card moves of placement, between the bag, the grid and the sell area.
public partial class FightSceneUI
{
    public void MoveBagToTeam(int uid, int cellId)
    {
        FightData.Instance.BagToTeam(uid, cellId, null);
        RefreshBag();
    }

    public void MoveTeamToBag(int cellId, int uid)
    {
        FightData.Instance.TeamToBag(cellId, uid, null);
        RefreshBag();
    }

    /// <summary>The bag panel ends its drag of that card.</summary>
    public void ReturnToBag(int uid)
    {
        if (preBattlePanel) preBattlePanel!.EndDrag(uid);
    }

    public void SellUnit(int cellId)
    {
        GameControl.Instance.SellUnit(cellId, 1f);
        RefreshBag();
    }

    public void SellBagUnit(int uid)
    {
        GameControl.Instance.SellBagUnit(uid);
        RefreshBag();
    }

    /// <summary>
    /// A monster card from the bag onto the next free cell for its monster (the grid rebuilt when asked); false
    /// for other cards or a full grid, with the tip shown when its id is above 0.
    /// </summary>
    public bool AddUnit(FightUnit card, int tipId, bool refresh)
    {
        var mode = GameMode_GridBattle.Grid;
        var row = RefMonsterList.Instance.Get(card.Id);
        var cell = card.CardType != CardType.Monster || mode == null || row == null ? null : mode.GetAutoNextPlace(row);
        if (cell == null)
        {
            if (tipId > 0) WndHint.Instance.Show(tipId);
            return false;
        }
        FightData.Instance.UnitBag.Remove(card);
        GameControl.Instance.AddToTeam(card, cell.groupID);
        if (refresh) mode!.RefreshUnitGrid(card, cell.groupID);
        RefreshBag();
        return true;
    }

    /// <summary>Refreshes the gold display and runs the action; no currency changes here.</summary>
    public void ProcessingCoin(bool add, int num, Action? action)
    {
        if (action != null) action();
    }

    void RefreshBag()
    {
        if (preBattlePanel) preBattlePanel!.Refresh();
    }
}
