using Newtonsoft.Json.Linq;
using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.Engine.Storage;
using Vendrix.Map;

namespace Vendrix.DevTools.Explore;

/// <summary>
/// Reads saved record texts as the next start would and lists what a sound save never shows: a record that does
/// not parse or was kept aside as damaged, and records that disagree with each other. The kill tests read the texts
/// from a data folder's store, the explorer from the live store.
/// </summary>
public sealed class SavedRecordCheck
{
    readonly IReadOnlyDictionary<string, string> texts;

    SavedRecordCheck(IReadOnlyDictionary<string, string> texts) => this.texts = texts;

    /// <summary>What was wrong; empty when the records are sound.</summary>
    public List<string> Problems { get; } = new();

    public PlayerData? Profile { get; private set; }
    public FightData? Run { get; private set; }
    public MapRoleData? Role { get; private set; }
    public ChaptersMapData? Maps { get; private set; }
    public GuideData? Guides { get; private set; }
    public MapBeatenCellData? Beaten { get; private set; }
    public MapMonsterRollData? Roll { get; private set; }
    public WaitingLevelUpData? WaitingLevelUps { get; private set; }
    public Vendrix.Data.Shop.DailyShopData? Deals { get; private set; }
    public Vendrix.Data.Cards.CardData? Cards { get; private set; }

    /// <summary>Checks the texts by key (every saved text, or every record key a caller watches).</summary>
    public static SavedRecordCheck Of(IReadOnlyDictionary<string, string> texts, ISet<int> monsterIds)
    {
        var check = new SavedRecordCheck(texts);
        check.ReadAll();
        check.Agree(monsterIds);
        return check;
    }

    /// <summary>A record as saved, read as a record of its kind; null when it is not saved or does not read.</summary>
    public T? Record<T>(string key) where T : class, new() => Read<T>(key, general: false);

    /// <summary>The saved text of a record, or null when it was never written.</summary>
    public string? Text(string key) => texts.TryGetValue(key, out var text) ? text : null;

    void ReadAll()
    {
        foreach (var (key, text) in texts)
        {
            if (key.Contains(".corrupt", StringComparison.Ordinal)) Problems.Add("a record was kept aside as damaged: " + key);
            var trimmed = text.TrimStart();
            if (!trimmed.StartsWith('{') && !trimmed.StartsWith('[')) continue;
            try
            {
                JToken.Parse(text);
            }
            catch (Newtonsoft.Json.JsonException e)
            {
                Problems.Add("record " + key + " does not parse: " + e.Message);
            }
        }
        Profile = Read<PlayerData>(PlayerData.Key, general: false);
        Run = Read<FightData>(FightData.Key, general: false);
        Role = Read<MapRoleData>(MapRoleData.Key, general: false);
        Maps = Read<ChaptersMapData>(ChaptersMapData.Key, general: true);
        Guides = Read<GuideData>(GuideData.Key, general: false);
        Beaten = Read<MapBeatenCellData>(MapBeatenCellData.Key, general: false);
        Roll = Read<MapMonsterRollData>(MapMonsterRollData.Key, general: false);
        WaitingLevelUps = Read<WaitingLevelUpData>(WaitingLevelUpData.Key, general: false);
        Deals = Read<Vendrix.Data.Shop.DailyShopData>(Vendrix.Data.Shop.DailyShopData.Key, general: false);
        Cards = Read<Vendrix.Data.Cards.CardData>(Vendrix.Data.Cards.CardData.Key, general: false);
    }

    T? Read<T>(string key, bool general) where T : class, new()
    {
        if (!texts.TryGetValue(key, out var text)) return null;
        try
        {
            return general ? GeneralJson.FromJson<T>(text) : RecordJson.FromJson<T>(text);
        }
        catch (JsonParseException e)
        {
            Problems.Add("record " + key + " does not read: " + e.Message);
            return null;
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            Problems.Add("record " + key + " does not read: " + e.Message);
            return null;
        }
    }

    void Agree(ISet<int> monsterIds)
    {
        if (Role != null && Maps != null)
        {
            var map = Maps.GetMapData(Role.RoleChapter);
            if (map != null && map.GetGridData(Role.RolePos) == null)
                Problems.Add($"the hero's cell {Role.RolePos} is not on chapter {Role.RoleChapter}'s map");
            if (Roll != null && Roll.Chapter != 0
                && (Roll.Chapter != Role.RoleChapter || map?.GetGridData(Roll.Cell)?.Event is not { EType: MapElemEventType.MapElemEventMonster or MapElemEventType.MapElemEventBoss }))
                Problems.Add($"the kept monster roll at {Roll.Cell} of chapter {Roll.Chapter} names no monster on the hero's map");
            if (Beaten != null && Beaten.Chapter != 0 && (Beaten.Chapter != Role.RoleChapter || map == null || map.GetGridData(Beaten.Cell) == null))
                Problems.Add($"the beaten cell {Beaten.Cell} of chapter {Beaten.Chapter} is not on the hero's map");
        }
        if (Run != null)
        {
            RunCards.Check(Run, Problems);
            foreach (var card in Run.Units.Concat(Run.UnitBag).Concat(Run.UnitCemeterys).Where(c => c.CardType == CardType.Monster && !monsterIds.Contains(c.Id)))
                Problems.Add($"card {card.uid} names monster {card.Id}, which has no row");
        }
        if (Profile != null) Counters.Check(Profile, Problems);
        if (Guides != null)
        {
            foreach (var twice in Guides.PassGuideIds.GroupBy(id => id).Where(g => g.Count() > 1))
                Problems.Add($"guide {twice.Key} is passed {twice.Count()} times");
        }
    }

    /// <summary>The ids of the shipped monster table, read from the game's content folder.</summary>
    public static HashSet<int> MonsterIds()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Content", "RefData", "Monster.json");
        return JArray.Parse(File.ReadAllText(path)).Select(row => (int)row["ID"]!).ToHashSet();
    }
}
