using Vendrix.Engine.Mathematics;

namespace Vendrix.Battle;

/// <summary>
/// The run state that is never saved: battle-flow flags, the counters the result panel shows, the pool card
/// rewards draw from and the attack multipliers of the active bonuses. Reset when a run ends.
/// </summary>
public partial class GameModel
{
    static GameModel? instance;

    public Vector3 ClickModelPos;
    public bool RandomGameEventFinish;
    public bool ExitingBattle;
    public bool Fighting;
    public int ReviveCount;
    public List<FightUnit> ToCemeteryEveryDay = new();
    public RoleCardPool? roleCardPool;
    public List<Valuer> MonsterAttackRates = new();
    public int EnemyCount = 1;
    public int KillCount;
    public int SkillTriggerCount;
    public Dictionary<int, int> SkillTriggerCounts = new();

    /// <summary>The kills and master-skill uses the season pass has already been told of in this run.</summary>
    public int ReportedKillCount;
    public Dictionary<int, int> ReportedSkillTriggerCounts = new();

    public static GameModel Instance => instance ??= new GameModel();

    /// <summary>The pool, built first when there is none yet or it holds no card type.</summary>
    public RoleCardPool RoleCardPool
    {
        get
        {
            if (roleCardPool == null || roleCardPool.Count == 0) RefreshRoleCardPool();
            return roleCardPool!;
        }
    }

    public void RefreshRoleCardPool() => roleCardPool = GameControl.Instance.CreateRoleCardPool();

    public void ResetEveryDay() => ToCemeteryEveryDay.Clear();

    /// <summary>Lists a card that fell today, once per card object.</summary>
    public void AddToCemeteryEveryDay(FightUnit unit)
    {
        foreach (var listed in ToCemeteryEveryDay)
            if (ReferenceEquals(listed, unit)) return;
        ToCemeteryEveryDay.Add(unit);
    }

    public void Reset()
    {
        Fighting = false;
        ClickModelPos = Vector3.zero;
        RandomGameEventFinish = false;
        ExitingBattle = false;
        MonsterAttackRates.Clear();
        ReviveCount = 0;
        EnemyCount = 1;
        KillCount = 0;
        ResetEveryDay();
        RefreshRoleCardPool();
        SkillTriggerCount = 0;
        SkillTriggerCounts.Clear();
        ReportedKillCount = 0;
        ReportedSkillTriggerCounts.Clear();
        GameControl.Instance.OldMapCameraPos = 0f;
    }

    /// <summary>
    /// Tells the season pass of the kills and master-skill uses since the last report, so that a run's counts are
    /// credited once however many battles it settles.
    /// </summary>
    public void ReportSeasonCounts()
    {
        SeasonPass.Broadcast(SeasonPass.TaskType.Kill, null, KillCount - ReportedKillCount);
        ReportedKillCount = KillCount;
        var ids = new List<int>(SkillTriggerCounts.Keys);
        ids.Sort();
        foreach (var id in ids)
        {
            var count = SkillTriggerCounts[id];
            ReportedSkillTriggerCounts.TryGetValue(id, out var reported);
            if (count > reported)
                SeasonPass.Broadcast(SeasonPass.TaskType.SkillTrigger, id.ToString(System.Globalization.CultureInfo.InvariantCulture), count - reported);
            ReportedSkillTriggerCounts[id] = count;
        }
    }

    internal static void ResetForTests() => instance = null;
}
