using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Battle;

/// <summary>
/// The battle time limit: 20 s on day 1, 30 s on days 2 and 3, 50 s after that, counted in scaled time. When it
/// runs out every enemy dies and the battle is forced to an end, a win while any player unit is left.
/// </summary>
public partial class GameControl
{
    /// <summary>The battle mode whose state the limit watches; none when the battle has no such mode.</summary>
    public GameMode_Base? mode;

    partial void TimeLimitSlot() => DaoJiShiLogic();

    public void StartDaoJiShi()
    {
        mode = GameMode_Base.Ins;
        daoJiShi = true;
        var day = FightData.Instance.Day;
        DaoJiShiTiming = day == 1 ? daoJiShiTime0 : day is 2 or 3 ? daoJiShiTime1 : daoJiShiTime;
        Messenger.Broadcast(MessengerEvent.START_DAOJISHI);
    }

    public void DaoJiShiLogic()
    {
        if (GameConfig.Instance.我方无敌 || !daoJiShi) return;
        // A mode that is gone (never set, or destroyed with its scene) no longer runs a battle.
        var watched = mode;
        if (!watched || watched!.battleState != BattleState.Running)
        {
            DaoJiShiEnd();
            return;
        }
        DaoJiShiTiming -= EngineTime.deltaTime;
        if (DaoJiShiTiming >= 0f) return;
        DaoJiShiTiming = 0f;
        DaoJiShiOver();
    }

    public void DaoJiShiEnd()
    {
        daoJiShi = false;
        Messenger.Broadcast(MessengerEvent.END_DAOJISHI);
    }

    public void DaoJiShiOver()
    {
        DaoJiShiEnd();
        var registry = RoomDataManager.Ins;
        if (registry)
        {
            foreach (var enemy in registry!.GetSameTypeUnitList(UnitType.Enemy))
            {
                if (enemy) enemy.NewDie();
            }
        }
        var watched = mode;
        if (watched) watched!.EndCheck(true);
    }
}
