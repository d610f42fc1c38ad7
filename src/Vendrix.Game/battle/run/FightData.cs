using Vendrix.Engine.Core;
using Vendrix.Map;

namespace Vendrix.Battle;

/// <summary>
/// The saved record of one run: the chapter and day, the run's bonuses and stages, the battle ids still to fight,
/// the run events, and the army as cards on the grid (cells 1 to 12), in the bag (front first) and in the cemetery,
/// with the enemy team of the coming battle. A card is in at most one of the team, the bag and the cemetery.
/// </summary>
public partial class FightData : BasePrefData<FightData>
{
    /// <summary>Selects the stage flow of the fight scene; fixed for the process and never stored.</summary>
    public static bool CombatAfterEvent = true;

    /// <summary>Set when the stored run could not be read: the start ends that run as a lost one.</summary>
    public static bool RestoreFailed;

    public int Level = 1;
    public int Day;
    public List<int> GameEventList = new();
    public List<int> FinishedStageIds = new();
    public int CurFightingStageId;
    public List<int> Battle = new();
    public int NormalDays;
    public List<FightUnit> Units = new();
    public List<GameEvent> Events = new();
    public List<LevelEventType> Buffs = new();
    public List<FightUnit> UnitBag = new();
    public List<FightUnit> UnitCemeterys = new();
    public List<FightUnit> Enemies = new();
    public bool testtttt = true;

    /// <summary>The run team's cards, then the bag's, in a new list.</summary>
    public List<FightUnit> AllUnits
    {
        get
        {
            var all = new List<FightUnit>(Units.Count + UnitBag.Count);
            all.AddRange(Units);
            all.AddRange(UnitBag);
            return all;
        }
    }

    /// <summary>Whether every battle of the run is fought.</summary>
    public bool AllClear
    {
        get
        {
            if (CombatAfterEvent) return Battle.Count == 0;
            if (Battle.Count > 0) return false;
            return Events.Count(e => e.Type == 3) == 1;
        }
    }

    /// <summary>
    /// Cards made in this launch must not reuse a saved uid: the counter restarts at every launch, so it is raised
    /// above every card the record holds.
    /// </summary>
    protected override void OnLoad()
    {
        var highest = 0;
        void Scan(List<FightUnit> cards)
        {
            foreach (var card in cards) highest = Math.Max(highest, card.uid);
        }
        Scan(Units);
        Scan(UnitBag);
        Scan(UnitCemeterys);
        Scan(Enemies);
        foreach (var e in Events) Scan(e.Units);
        FightUnit.KeepUidsAbove(highest);
    }

    protected override void OnDamaged(string keptAs)
    {
        RestoreFailed = true;
        PlayerNotices.Tell(Key, PlayerNotices.RunNotRestoredText);
    }

    public void NewGame(int level)
    {
        Level = level;
        Day = 1;
    }

    /// <summary>Prepares a battle entry from the hero's chapter row. Not saved here.</summary>
    public void Init()
    {
        var fixedDay = GameConfig.Instance.指定天数;
        if (fixedDay > 0) Day = fixedDay;
        var chapter = MapRoleData.Instance.RoleChapter;
        var row = RefLevelConfigList.Instance.Get(chapter);
        GameControl.Instance.LevelData = row;
        if (row == null)
        {
            Log.Error("FightData.Init: no chapter row " + chapter + "; the run keeps its battles and events");
            return;
        }
        // A chapter without battles (an empty cell) has none to fight; the table reader refuses the empty cell.
        if (row.BattleConfig.Length == 0) Battle.Clear();
        else row.GetBattleConfig(Battle);
        NormalDays = row.EventCount;
        if (row.TeamConfig.Length == 0) return;
        foreach (var id in ValueParseTool.ToInts(row.TeamConfig, '|'))
            Events.Add(new GameEvent { Type = 0, Id = id });
    }

    public GameEvent GetEvent(int index) => Events[index];

    /// <summary>Replaces the event at that index with a new one of a random run-event row; a chapter that gave
    /// fewer events than the window shows grows its list up to that index.</summary>
    public GameEvent RandomEvent(int index, int type)
    {
        while (Events.Count <= index) Events.Add(new GameEvent { Type = type, Id = RefLevelEventList.Instance.Random() });
        var e = new GameEvent { Type = type, Id = RefLevelEventList.Instance.Random() };
        Events[index] = e;
        return e;
    }

    public void RefreshEvent(int index) => RandomEvent(index, 0);

    public void NextDay()
    {
        Day += 1;
        Save();
    }

    public void AddBuff(LevelEventType type)
    {
        if (!Buffs.Contains(type)) Buffs.Add(type);
    }

    public bool ExistBuff(LevelEventType type) => Buffs.Contains(type);

    public void None()
    {
    }

    /// <summary>Every team card keeps its members' HPs into the next battle, then the record is written.</summary>
    public override void Save(bool third = false)
    {
        foreach (var card in Instance.Units) card.savedHpByOver = true;
        base.Save(third);
    }

    // The developer fill: its id list is empty, so it adds nothing.
    static readonly int[] TestCardIds = Array.Empty<int>();

    /// <summary>The developer fill: the first 12 ids onto cells 1 to 12, the rest into the bag.</summary>
    public void Testtttttt()
    {
        if (!testtttt) return;
        for (var i = 0; i < TestCardIds.Length; i++)
        {
            var id = TestCardIds[i];
            var card = new FightUnit(id, 1, CardData.Instance.Get(id).Lv, CardType.Monster);
            if (i < 12) AddToTeam(card, i + 1);
            else AddToBag(card, null);
        }
    }
}
