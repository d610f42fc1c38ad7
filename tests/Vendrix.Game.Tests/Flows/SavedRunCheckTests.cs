/*
 * Writes a small consistent save into a fresh store, spoils it in one chosen way and checks that
 * SavedRunCheck.Of names that damage. The rows of Damages pair a damage name, which the test
 * compares as text while writing the records, with a fragment expected in some reported problem.
 * An empty fragment marks the undamaged save, which must give no problems.
 */
using Vendrix.Engine.Storage;

namespace Vendrix.Game.Tests.Flows;

/// <summary>The kill test's judge must see each kind of damage a half-written step could leave.</summary>
public sealed class SavedRunCheckTests : GameTestBase
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "vendrix-check-" + Guid.NewGuid().ToString("N"));

    const string Profile = "{\"Gold\":10,\"Diamond\":2,\"Energy\":5}";
    const string Role = "{\"RoleChapter\":1,\"RolePos\":{\"x\":0,\"y\":0}}";
    const string Maps = "{\"AllMapDatas\":[{\"ChapterId\":1,\"Grids\":[{\"Index\":{\"x\":0,\"y\":0}},{\"Index\":{\"x\":1,\"y\":0}}]}]}";
    const string Guides = "{\"PassGuideIds\":[101,102]}";

    /// <summary>
    /// Builds a run of two cards with uids 1 and 2. The bag text is inserted as further cards, and
    /// monster replaces the Id of the first card.
    /// </summary>
    static string Run(string bag = "", int monster = 1) =>
        "{\"Units\":[{\"uid\":1,\"Id\":" + monster + ",\"CardType\":1},{\"uid\":2,\"Id\":2,\"CardType\":1}],\"UnitBag\":[" + bag + "]}";

    public static TheoryData<string, string> Damages => new()
    {
        { "sound", "" },
        { "uid twice", "uid 1 is on 2 cards" },
        { "no monster row", "names monster 987654, which has no row" },
        { "hero off the map", "the hero's cell" },
        { "negative gold", "gold is negative" },
        { "kept aside", "kept aside as damaged: PlayerData.corrupt" },
        { "cut record", "record FightData does not" },
        { "guide twice", "guide 101 is passed 2 times" },
        { "torn store", "integrity check" },
    };

    [Theory, MemberData(nameof(Damages))]
    public void Each_kind_of_damage_is_named_and_a_sound_save_passes(string damage, string named)
    {
        // The store is closed at the end of this block, before the file's bytes are overwritten
        // and before the check opens it again.
        using (var store = SqlitePrefsStore.Open(folder))
        {
            store.SetString("PlayerData", damage == "negative gold" ? "{\"Gold\":-1,\"Diamond\":2}" : Profile);
            // The map holds cells (0,0) and (1,0), so moving the hero to (7,0) puts it on no cell.
            store.SetString("MapRoleData", damage == "hero off the map" ? Role.Replace("\"x\":0", "\"x\":7") : Role);
            store.SetString("ChaptersMapData", Maps);
            store.SetString("GuideData", damage == "guide twice" ? "{\"PassGuideIds\":[101,102,101]}" : Guides);
            // The bag card repeats uid 1 from the first unit. The cut record keeps 20 characters,
            // ending just after the quote that opens the second property name, so it cannot parse.
            store.SetString("FightData", damage switch
            {
                "uid twice" => Run(bag: "{\"uid\":1,\"Id\":3,\"CardType\":1}"),
                "no monster row" => Run(monster: 987654),
                "cut record" => Run()[..20],
                _ => Run(),
            });
            if (damage == "kept aside") store.SetString("PlayerData.corrupt", "{\"Gold\":");
        }
        if (damage == "torn store")
        {
            var path = Path.Combine(folder, SqlitePrefsStore.FileName);
            var bytes = File.ReadAllBytes(path);
            // These 100 bytes are the SQLite file header. Without it the file is not recognised as
            // a database, and the check stops before reading records.
            for (var i = 0; i < 100; i++) bytes[i] = 0x5A;
            File.WriteAllBytes(path, bytes);
        }

        var check = SavedRunCheck.Of(folder, SavedRunCheck.MonsterIds());

        if (named.Length == 0)
        {
            Assert.Empty(check.Problems);
            // An empty problem list would also fit a folder without a store file; the amounts show
            // that the profile was really read.
            Assert.Equal((10L, 2), check.Currencies);
        }
        else Assert.Contains(check.Problems, p => p.Contains(named, StringComparison.Ordinal));
    }

    public override void Dispose()
    {
        base.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
