using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Home;
using Vendrix.Map;

namespace Vendrix.Battle;

/// <summary>
/// The run's bonuses, in the order they were gained, with their ids kept in the run record's
/// <c>GameEventList</c> (same order, ids may repeat). It calls every bonus's hooks at the phases of a stage:
/// placement (enter), battle start (trigger), battle end (exit), back to the stage, and rewards.
/// </summary>
public class GameEventManager
{
    static GameEventManager? instance;

    /// <summary>The cards card bonuses write onto: the run's team from the last placement.</summary>
    public List<FightUnit>? Units;

    public readonly List<BaseGameEvent> Items = new();

    public static GameEventManager Instance => instance ??= new GameEventManager();

    /// <summary>
    /// Gains a bonus by id and, on the home page, flies its icon in. It takes effect at the next placement.
    /// An id without a usable row is logged and not stored.
    /// </summary>
    public void AddItem(int id2)
    {
        var bonus = GameEventUtil.CreateGameEvent(id2, this);
        if (bonus == null) return;
        Add(bonus);
        if (WndNewMain.Instance.mono != null) GameControl.Instance.MapGetGameEvent(id2, MapHeroHook.HeroItemUiPoint());
    }

    /// <summary>Gains a bonus from its row, without a fly-in.</summary>
    public void AddItem(GameEventConfigData data)
    {
        var bonus = GameEventUtil.CreateGameEvent(data, this);
        if (bonus != null) Add(bonus);
    }

    void Add(BaseGameEvent bonus)
    {
        Items.Add(bonus);
        FightData.Instance.GameEventList.Add(bonus.Data.ID);
        FightData.Instance.Save();
    }

    /// <summary>Builds the bonuses again from the run record; the old ones are dropped without their exit.</summary>
    public void Refresh()
    {
        Items.Clear();
        foreach (var id in FightData.Instance.GameEventList)
        {
            var bonus = GameEventUtil.CreateGameEvent(id, this);
            if (bonus != null) Items.Add(bonus);
        }
    }

    /// <summary>Ends every bonus and forgets them all, in memory and in the run record.</summary>
    public void Clear()
    {
        var had = FightData.Instance.GameEventList.Count > 0;
        foreach (var bonus in Items.ToArray()) bonus.OnExit();
        Items.Clear();
        FightData.Instance.GameEventList.Clear();
        // A run record that was just wiped stays unwritten: there is nothing of the bonuses to keep.
        if (had) FightData.Instance.Save();
    }

    /// <summary>Ends and drops the bonuses of a removal group; the run record keeps their ids.</summary>
    public void ClearByGroup(int group)
    {
        for (var i = 0; i < Items.Count;)
        {
            var bonus = Items[i];
            if (bonus.Data.GameEventGroup != group)
            {
                i++;
                continue;
            }
            bonus.OnExit();
            Items.RemoveAt(i);
        }
    }

    /// <summary>
    /// Ends a sold bonus and removes it with the id at the same place in the run record, then saves. False when the
    /// bonus is not one of the run's.
    /// </summary>
    public bool RemoveItem(BaseGameEvent bonus)
    {
        var index = Items.IndexOf(bonus);
        if (index < 0) return false;
        bonus.OnExit();
        Items.RemoveAt(index);
        var ids = FightData.Instance.GameEventList;
        // The lists run in step; should they ever part, the first stored copy of the id goes.
        if (index < ids.Count && ids[index] == bonus.Data.ID) ids.RemoveAt(index);
        else ids.Remove(bonus.Data.ID);
        FightData.Instance.Save();
        return true;
    }

    public void SetFightUnits(List<FightUnit> units) => Units = units;

    /// <summary>
    /// Placement: the attack multipliers and the team cards' advance properties are wiped, then every bonus enters
    /// again in gain order, so a later bonus of a kind overwrites an earlier one's card values.
    /// </summary>
    public void OnStageToEnterBattle()
    {
        Units = FightData.Instance.Units;
        GameModel.Instance.MonsterAttackRates.Clear();
        foreach (var card in Units) card.AdvancePropertys.Clear();
        for (var i = 0; i < Items.Count; i++) Items[i].OnEnter();
    }

    public void OnStartBattle()
    {
        for (var i = 0; i < Items.Count; i++) Items[i].Trigger();
    }

    public void OnEndBattle()
    {
        for (var i = 0; i < Items.Count; i++) Items[i].OnExit();
    }

    public void OnBattleToStage()
    {
        for (var i = 0; i < Items.Count; i++) Items[i].OnBattleToStage();
    }

    /// <summary>Lets every bonus rewrite the reward rows before they are granted.</summary>
    public void AddGameEventReward(List<RewardData> rewards)
    {
        for (var i = 0; i < Items.Count; i++) Items[i].AddGameEventReward(rewards);
    }

    public void OnDie(Unit unit)
    {
        for (var i = 0; i < Items.Count; i++) Items[i].OnDie(unit);
    }

    internal static void ResetForTests() => instance = null;
}
