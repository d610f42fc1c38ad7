using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;

namespace Vendrix.Map;

/// <summary>
/// The map-point service: the weighted outcome draw under the run's conditions, the target the outcome names, the
/// bubbles, and the outcome itself. Each visit keeps its own context until its completion runs.
/// </summary>
public partial class MapControl
{
    static MapControl? instance;

    public static MapControl Instance => instance ??= new MapControl();

    /// <summary>The quality list the target draws walk: ten 1s, six 2s, four 3s, two 4s, one 5.</summary>
    static IReadOnlyList<int> QualityWeights => GameControl.Instance.UpradeRateIfQuality;

    public void Update()
    {
    }

    /// <summary>The hero stepped onto a map point: draw its outcome, tell it in one or two bubbles, then run it.</summary>
    public void OnClickPointMono(MapElemPointMono point)
    {
        var hub = GameControl.Instance;
        var large = point.largeData;
        var row = large != null ? RandomMapPointConfigData(large.Id) : null;
        point.configData = row;
        if (row == null)
        {
            // Nothing the run qualifies for: the point stays for a later visit and the map answers again.
            Log.Warning("map point " + (large != null ? large.Id : 0) + " has no outcome the run meets; it stays");
            hub.BanMapOperating = false;
            return;
        }
        hub.BanMapOperating = true;
        var cell = point.Manager;
        var index = cell ? cell!.GetIndex() : point.Data != null ? point.Data.Index : default;
        var preData = GetPreDataByMapPointId(row.MapPointId);
        var outcome = row;
        if (preData == 0 && NeedsTarget(row.MapPointId))
        {
            Log.Warning("map point outcome " + row.MapPointId + " found no target; nothing happens");
            outcome = new MapPointConfigData { Id = row.Id, LargeId = row.LargeId, MapPointId = 1 };
        }
        var text = GetLocalDescByPreData(row.LocalDesc, outcome.MapPointId, preData);
        void Complete()
        {
            hub.BanMapOperating = false;
            point.RemoveSelf();
            MapRoleData.Instance.Save();
            var map = MapManager.Instance;
            if (map) map!.UnlockMapElm(index);
        }
        void Run() => TriggerByMapPointId(outcome, MapRoleData.Instance.RoleChapter, index, Complete, preData);
        void Tell() => hub.EventPaoPaoTalk(text, Run, true);
        var intro = row.LocalDesc0;
        if (string.IsNullOrEmpty(intro)) Tell();
        else hub.EventPaoPaoTalk(intro, Tell, true);
    }

    static bool NeedsTarget(int mapPointId) => mapPointId is >= 10 and <= 15;

    /// <summary>The first candidate (table order, passing its condition) whose running sum of rates reaches a draw of 1 to the total.</summary>
    public MapPointConfigData? RandomMapPointConfigData(int largeId)
    {
        var candidates = new List<MapPointConfigData>();
        int total = 0;
        foreach (var row in RefMapPointConfigList.Instance.refList)
        {
            if (row.LargeId != largeId || !PassConditionByMapPoint(row.Condition)) continue;
            candidates.Add(row);
            total += row.Rate;
        }
        if (candidates.Count == 0) return null;
        int r = EngineRandom.Range(1, total + 1);
        int sum = 0;
        foreach (var row in candidates)
        {
            sum += row.Rate;
            if (sum >= r) return row;
        }
        return candidates[^1];
    }

    public bool PassConditionByMapPoint(int condition)
    {
        var run = FightData.Instance;
        var army = run.AllUnits;
        switch (condition)
        {
            case 0: return true;
            case 1: return run.Units.Count > 1 || run.UnitBag.Count >= 2;
            case 2: return army.Count < 2;
            case 3: return GameEventManager.Instance.Items.Count > 0;
            case 4: return GameEventManager.Instance.Items.Count == 0;
            case 5: return army.Count > 1 && army.Exists(c => c.Star == 1);
            case 6: return army.Count > 1 && army.Exists(c => c.Star is 1 or 2);
            case 7: return run.UnitBag.Exists(c => c.Id > 10000);
            default: return false;
        }
    }

    /// <summary>The target an outcome names before it runs: a card uid (10, 11, 15), a card id (12 to 14), else 0.</summary>
    public int GetPreDataByMapPointId(int mapPointId)
    {
        var run = FightData.Instance;
        switch (mapPointId)
        {
            case 10: return DrawByQuality(run.AllUnits.FindAll(c => c.Id <= 9999 && c.Star <= 1), mapPointId);
            case 11: return DrawByQuality(run.AllUnits.FindAll(c => c.Id <= 9999 && c.Star <= 2), mapPointId);
            case 15: return DrawByQuality(run.UnitBag.FindAll(c => c.Id > 9999), mapPointId);
            case 12: return DrawRoleCard("1|2", CardType.Monster);
            case 13: return DrawRoleCard("3|4|5", CardType.Monster);
            case 14: return DrawRoleCard("2|3|4|5", CardType.Skill);
            default: return 0;
        }
    }

    static int DrawRoleCard(string qualities, CardType type)
    {
        var cards = GameControl.Instance.RandomRoleFightUnits(qualities, type, 1, -1);
        return cards.Count > 0 ? cards[0].Id : 0;
    }

    /// <summary>A card drawn by quality weight (qualities without a card drop out), then uniformly within its quality.</summary>
    int DrawByQuality(List<FightUnit> candidates, int mapPointId)
    {
        if (candidates.Count == 0) return 0;
        var groups = new Dictionary<int, List<FightUnit>>();
        foreach (var card in candidates)
        {
            var q = GetQualityByCardId(card.Id);
            if (!groups.TryGetValue(q, out var list)) groups[q] = list = new List<FightUnit>();
            list.Add(card);
        }
        var weights = new List<int>();
        foreach (var q in QualityWeights)
        {
            if (q != 0 && groups.ContainsKey(q)) weights.Add(q);
        }
        if (weights.Count == 0) return 0;
        var group = groups[weights[EngineRandom.Range(0, weights.Count)]];
        var target = group[EngineRandom.Range(0, group.Count)];
        if (target.UId == 0 && mapPointId is 11 or 15) Log.Error("Error : target.UId == 0");
        return target.UId;
    }

    /// <summary>The outcome text with its target's name as {0}; outcomes without a target keep the text as it stands.</summary>
    public string GetLocalDescByPreData(string srcLocalDesc, int mapPointId, int preData)
    {
        var language = RefLanguageList.Instance;
        string? name = mapPointId switch
        {
            10 or 11 => MonsterName(FindCard(FightData.Instance.AllUnits, preData)?.Id ?? 0),
            12 or 13 => MonsterName(preData),
            14 => SkillName(preData),
            15 => SkillName(FindCard(FightData.Instance.UnitBag, preData)?.Id ?? 0),
            _ => null,
        };
        if (name == null) return srcLocalDesc;
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, srcLocalDesc, name);
        }
        catch (FormatException)
        {
            Log.Warning("map point text '" + srcLocalDesc + "' does not fit its name; shown unformatted");
            return srcLocalDesc;
        }

        string SkillName(int id)
        {
            var skill = RefSkillConfigList.Instance.Get(id);
            return skill != null ? language.Get(skill.NameKey) : "";
        }
    }

    static string MonsterName(int id)
    {
        var row = RefMonsterList.Instance.Get(id);
        return row != null ? row.LocalName : "";
    }

    static FightUnit? FindCard(List<FightUnit> cards, int uid) => cards.Find(c => c.UId == uid);

    /// <summary>The gold of a sold card: 50 × star² × quality.</summary>
    public int GetCostByCard(int cardId, int star) => 50 * star * star * GetQualityByCardId(cardId);

    /// <summary>A skill card's row quality above 9999, else its monster row's; 1 without a row.</summary>
    public int GetQualityByCardId(int cardId)
    {
        if (cardId > 9999)
        {
            var skill = RefSkillConfigList.Instance.Get(cardId);
            return skill != null ? skill.Quality : 1;
        }
        var monster = RefMonsterList.Instance.Get(cardId);
        return monster != null ? monster.Quality : 1;
    }

    internal static void ResetForTests()
    {
        instance = null;
        PickSacrifice = PickOnArmyPanel;
    }
}
