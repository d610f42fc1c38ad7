using Vendrix.UI.Common;

namespace Vendrix.Battle;

/// <summary>New cards into the run: merged, bagged or placed on the best free cell of their preferred row.</summary>
public partial class GameControl
{
    /// <summary>
    /// Takes a new card into the run and tells how it merged (0 to 4). An unmerged card goes into the bag and a
    /// monster card then tries the team; a merged one is refilled, and after a bag merge a monster tries the team.
    /// </summary>
    public int GetNewCard(FightUnit fightUnit, Action? startCallback)
    {
        var run = FightData.Instance;
        var r = run.TryCombineUnit2(fightUnit);
        switch (r)
        {
            case 0:
                UiSound.Play("getcard");
                run.AddToBag(fightUnit, card =>
                {
                    if (card.CardType != CardType.Monster) return;
                    card.ResetHps();
                    AddUnit(card, 0, false);
                });
                break;
            case 2:
            case 4:
                fightUnit.ResetHps();
                if (fightUnit.CardType == CardType.Monster) AddUnit(fightUnit, 0, false);
                break;
            case 1:
            case 3:
                fightUnit.ResetHps();
                break;
        }
        startCallback?.Invoke();
        return r;
    }

    /// <summary>
    /// Moves a monster card from the bag onto the best free cell of its preferred rows; refused for other cards,
    /// for a card whose monster and star the team already holds, and when no preferred cell is free.
    /// </summary>
    public bool AddUnit(FightUnit unit, int tipId, bool refreshPlace)
    {
        if (unit.CardType != CardType.Monster) return false;
        var run = FightData.Instance;
        if (run.Units.Exists(u => u.Id == unit.Id && u.Star == unit.Star)) return false;
        var row = RefMonsterList.Instance.Get(unit.Id);
        if (row == null) return false;
        var pos = GetBestPos(row);
        if (pos == -1) return false;
        RemoveBagUnit(unit.uid);
        AddToTeam(unit, pos);
        return true;
    }

    /// <summary>The first free cell of the monster's first preferred row, else of its second, else -1.</summary>
    public int GetBestPos(MonsterData data)
    {
        var pos = GetBestPosByPlace(data.FirstPlace);
        return pos != -1 ? pos : GetBestPosByPlace(data.SecondPlace);
    }

    /// <summary>The first cell of row <paramref name="place"/> (1 to 3), in preference order, that no team card holds.</summary>
    public int GetBestPosByPlace(int place)
    {
        if (place < 1 || place > BestPlaces.Count) return -1;
        var team = FightData.Instance.Units;
        foreach (var cell in BestPlaces[place - 1])
        {
            if (!team.Exists(u => u.Pos == cell)) return cell;
        }
        return -1;
    }

    public void AddToTeam(FightUnit unit, int pos) => FightData.Instance.AddToTeam(unit, pos);

    /// <summary>Takes every bag card with that uid.</summary>
    public void RemoveBagUnit(int uid) => FightData.Instance.UnitBag.RemoveAll(u => u.uid == uid);

    /// <summary>Takes every card with that uid, from the bag, then from the team.</summary>
    public void RemoveUnit(int uid)
    {
        RemoveBagUnit(uid);
        FightData.Instance.Units.RemoveAll(u => u.uid == uid);
    }
}
