using Microsoft.Data.Sqlite;
using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.DevTools.Explore;
using Vendrix.Engine.Storage;
using Vendrix.Map;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// Reads a data folder's store as the next start would, without starting the game, and lists what a sound save
/// would never show: a store that fails its integrity check, and what <see cref="SavedRecordCheck"/> finds in its
/// records (a record that does not parse or was kept aside, records that disagree with each other).
/// </summary>
public sealed class SavedRunCheck
{
    readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    SavedRecordCheck? records;

    SavedRunCheck(string folder)
    {
        Folder = folder;
    }

    public string Folder { get; }

    /// <summary>What was wrong; empty when the save is sound.</summary>
    public List<string> Problems { get; } = new();

    public PlayerData? Profile => records?.Profile;
    public FightData? Run => records?.Run;
    public MapRoleData? Role => records?.Role;
    public ChaptersMapData? Maps => records?.Maps;
    public GuideData? Guides => records?.Guides;
    public MapBeatenCellData? Beaten => records?.Beaten;
    public MapMonsterRollData? Roll => records?.Roll;
    public WaitingLevelUpData? WaitingLevelUps => records?.WaitingLevelUps;
    public Vendrix.Data.Shop.DailyShopData? Deals => records?.Deals;
    public Vendrix.Data.Cards.CardData? Cards => records?.Cards;

    /// <summary>A record as saved, read as a record of its kind; null when it is not saved or does not read.</summary>
    public T? Record<T>(string key) where T : class, new() => records?.Record<T>(key);

    /// <summary>Gold and diamonds as saved; a store without a profile has the new player's none.</summary>
    public (long Gold, int Diamonds)? Currencies => Profile == null ? null : (Profile.Gold, Profile.Diamond);

    public static SavedRunCheck Of(string folder, ISet<int> monsterIds)
    {
        var check = new SavedRunCheck(folder);
        if (!check.Integrity()) return check;
        check.records = SavedRecordCheck.Of(check.texts, monsterIds);
        check.Problems.AddRange(check.records.Problems);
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

    /// <summary>The ids of the shipped monster table, read from the game's content folder.</summary>
    public static HashSet<int> MonsterIds() => SavedRecordCheck.MonsterIds();

    /// <summary>The saved text of a record, or null when it was never written.</summary>
    public string? Text(string key) => texts.TryGetValue(key, out var text) ? text : null;

    public override string ToString() => Problems.Count == 0 ? "sound" : string.Join("; ", Problems);
}
