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

    void RefreshBag()
    {
        if (preBattlePanel) preBattlePanel!.Refresh();
    }
}
