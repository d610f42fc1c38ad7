using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;
using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.Engine.Storage;
using Vendrix.Map;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// Reads a data folder's store as the next start would, without starting the game, and lists what a sound save
/// would never show: a store that fails its integrity check, a record that does not parse or was kept aside, and
/// records that disagree with each other.
/// </summary>
public sealed class SavedRunCheck
{
    readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);

    SavedRunCheck(string folder)
    {
        Folder = folder;
    }

    public string Folder { get; }

    /// <summary>What was wrong; empty when the save is sound.</summary>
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

    /// <summary>A record as saved, read as a record of its kind; null when it is not saved or does not read.</summary>
    public T? Record<T>(string key) where T : class, new() => Read<T>(key, general: false);

    /// <summary>Gold and diamonds as saved; a store without a profile has the new player's none.</summary>
    public (long Gold, int Diamonds)? Currencies => Profile == null ? null : (Profile.Gold, Profile.Diamond);

    public static SavedRunCheck Of(string folder, ISet<int> monsterIds)
    {
        var check = new SavedRunCheck(folder);
        if (!check.Integrity()) return check;
        check.ReadAll();
        check.Agree(monsterIds);
        return check;
    }

    bool Integrity()
    {
        var path = Path.Combine(Folder, SqlitePrefsStore.FileName);
        if (!File.Exists(path)) return true;
        string? result;
        try
        {
            using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA integrity_check";
            result = Convert.ToString(command.ExecuteScalar());
            if (result == "ok")
            {
                command.CommandText = "SELECT key, value FROM prefs WHERE kind = 3";
                using var rows = command.ExecuteReader();
                while (rows.Read()) texts[rows.GetString(0)] = rows.GetString(1);
                return true;
            }
        }
        catch (SqliteException e)
        {
            result = e.Message;
        }
        Problems.Add("the store fails its integrity check: " + result);
        return false;
    }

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
            var cards = Run.Units.Concat(Run.UnitBag).Concat(Run.UnitCemeterys).ToList();
            foreach (var twice in cards.GroupBy(c => c.uid).Where(g => g.Count() > 1))
                Problems.Add($"uid {twice.Key} is on {twice.Count()} cards of the team, bag and cemetery");
            foreach (var card in cards.Where(c => c.CardType == CardType.Monster && !monsterIds.Contains(c.Id)))
                Problems.Add($"card {card.uid} names monster {card.Id}, which has no row");
        }
        if (Profile != null)
        {
            if (Profile.Gold < 0) Problems.Add("gold is negative: " + Profile.Gold);
            if (Profile.Diamond < 0) Problems.Add("diamonds are negative: " + Profile.Diamond);
            if (Profile.Energy < 0) Problems.Add("energy is negative: " + Profile.Energy);
        }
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

    /// <summary>The saved text of a record, or null when it was never written.</summary>
    public string? Text(string key) => texts.TryGetValue(key, out var text) ? text : null;

    public override string ToString() => Problems.Count == 0 ? "sound" : string.Join("; ", Problems);
}
