using System.Collections;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Time;
using Vendrix.Panels;
using Vendrix.Skills;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Battle;

// The end of a battle: survivors' HPs, the stand-down wait, the tear-down and the hand-over of the result.
public partial class GameMode_GridBattle
{
    public const float VictoryFirstWait = 0.1f;
    public const float PollWait = 0.1f;
    public const float VictoryLastWait = 1f;
    public const float DefeatFirstWait = 0.3f;
    public const float DefeatLastWait = 0.5f;

    /// <summary>Scaled game time when the running battle started.</summary>
    public float battleStartTime;

    /// <summary>Seconds of game time the last battle ran until it was decided.</summary>
    public float lastBattleTime;

    // The end's waits and the list of units it waits for.
    static readonly SecondsWait victoryFirst = Wait.Seconds(VictoryFirstWait);
    static readonly SecondsWait poll = Wait.Seconds(PollWait);
    static readonly SecondsWait victoryLast = Wait.Seconds(VictoryLastWait);
    static readonly SecondsWait defeatFirst = Wait.Seconds(DefeatFirstWait);
    static readonly SecondsWait defeatLast = Wait.Seconds(DefeatLastWait);
    readonly List<Unit> standingWait = new();

    List<Unit> StandingWait(RoomDataManager? registry, UnitType side)
    {
        standingWait.Clear();
        if (registry) registry!.GetSameTypeUnitList(side, standingWait);
        return standingWait;
    }

    public IEnumerator endGame(bool victory)
    {
        lastBattleTime = EngineTime.time - battleStartTime;
        Log.Info(BattleOverLine.Text(victory, lastBattleTime));
        GameModel.Instance.Fighting = false;
        var registry = RoomDataManager.Ins;
        List<Unit> waiting;
        if (victory)
        {
            Log.Info("需要把当前血量存入内存");
            SaveSurvivorHps(registry);
            waiting = StandingWait(registry, UnitType.Player);
            foreach (var unit in waiting)
            {
                if (unit) unit.waitForStand = true;
            }
            yield return victoryFirst;
            while (!AllStanding(waiting, false)) yield return poll;
            yield return victoryLast;
        }
        else
        {
            waiting = StandingWait(registry, UnitType.Enemy);
            foreach (var unit in waiting)
            {
                if (unit) unit.waitForStand = true;
            }
            yield return defeatFirst;
            yield return poll;
            while (!AllStanding(waiting, true)) yield return poll;
            yield return defeatLast;
        }
        waiting.Clear();
        // HPs are frozen once the battle is over: the field as it was decided, before the tear-down empties it.
        if (Application.isDevelop) Log.Info(BattleCardsLine.Text(FightData.Instance, registry));
        TearDown(victory);
    }

    /// <summary>
    /// Each card's surviving members' HPs replace its list, in registry order; summons never count, and a card
    /// with no survivor keeps the list its deaths left.
    /// </summary>
    public static void SaveSurvivorHps(RoomDataManager? registry)
    {
        if (!registry) return;
        var cards = new List<FightUnit>();
        var hps = new List<List<float>>();
        foreach (var unit in registry!.unitDic[UnitType.Player])
        {
            if (!unit || unit.isSummoner || unit.unitProperty.curHp <= 0f) continue;
            var card = unit.fightUnit;
            if (card == null) continue;
            var index = cards.IndexOf(card);
            if (index < 0)
            {
                cards.Add(card);
                hps.Add(new List<float>());
                index = cards.Count - 1;
            }
            hps[index].Add(unit.unitProperty.curHp);
        }
        for (var i = 0; i < cards.Count; i++) cards[i].SaveHpsByOver(hps[i]);
    }

    /// <summary>
    /// Whether every unit with an AI stands; units without one count as standing. With <paramref name="endBuffs"/>
    /// those not standing yet lose their buffs first.
    /// </summary>
    static bool AllStanding(List<Unit> units, bool endBuffs)
    {
        var all = true;
        foreach (var unit in units)
        {
            if (!unit) continue;
            var state = unit.AICurrentState;
            if (state == null || state.ID == StateID.Stand) continue;
            all = false;
            if (endBuffs && unit.buffSystem != null) unit.buffSystem.EndAll();
        }
        return all;
    }

    void TearDown(bool victory)
    {
        var registry = RoomDataManager.Ins;
        if (registry) registry!.ClearData();
        var skills = SkillComponentManager.Ins;
        if (skills) skills!.ClearData();
        var pool = GamePool.Ins;
        var ui = FightSceneUI.Ins;
        if (victory)
        {
            if (pool) pool!.RecycleRunningFxs();
        }
        else
        {
            if (pool) pool!.DestroyAll();
            if (ui != null) ui.BattleEndDestroy();
        }
        ClearData();
        var timers = TimerSystem.Inst;
        if (timers) timers!.RemoveAll();
        // The staging cell went back to the pool with everything else; a stale reference could alias a grid cell.
        currentPlace = null;
        SpawnGird();
        if (ui != null) ui.BattleEnd(victory);
        GameEventManager.Instance.OnEndBattle();
    }
}
