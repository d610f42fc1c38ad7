/*
 * Damages a save between two starts, or makes the disk fail under a running game, and checks both
 * the notice and the state the game goes on with. Boot starts on the test's own folder in a given
 * language, StartRun gets a run going, and Damage rewrites one record while no game is open.
 * SeeOnce then compares the dialog with the text that Expected builds from the language table,
 * closes it and makes sure it stays away. The disk tests use FaultyDiskPrefs to fail and recover,
 * then reopen the store to read what was really written.
 */
using Newtonsoft.Json.Linq;
using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Storage;
using Vendrix.Framework;
using Vendrix.Game.Tests.Battle.Hub;
using Vendrix.Map;
using Vendrix.Panels;
using Vendrix.UI.Dialogs;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// Saves that come back damaged or cannot be written, met over real starts on one data folder: the player is told
/// once, in their language, and the game goes on from a sound state.
/// </summary>
public sealed class DamagedSaveFlowTests : GameTestBase
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets its own folder, while the
    /// starts within one case share it.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "vendrix-damaged-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Read straight from the content file, so the expected texts do not come from the game's own
    /// lookup.
    /// </summary>
    static readonly JArray LanguageRows = JArray.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Content", "RefData", "Language.json")));

    public static TheoryData<SystemLanguage> Languages => new()
    {
        SystemLanguage.English, SystemLanguage.ChineseSimplified, SystemLanguage.ChineseTraditional,
    };

    GameDriver Boot(SystemLanguage language)
    {
        var game = GameDriver.Boot(dataDir: folder, seed: 3);
        // The override is set after the driver has booted but before Main is awaited, so that
        // notices shown from the menu scene use this language.
        DeviceInfo.Override(new DeviceOverrides { SystemLanguage = language });
        game.WaitForScene("Main");
        game.StepUntil(() => MapManager.Instance != null && MapManager.Instance.Items.Count > 0, "the chapter map");
        return game;
    }

    static void StartRun(GameDriver game)
    {
        game.StepUntil(() => SelectGoToWarPanel.Instance != null && SelectGoToWarPanel.Instance.IsOpen, "the deck panel");
        var panel = SelectGoToWarPanel.Instance!;
        // ToList fixes the two tiles before the loop, so adding cards cannot disturb the
        // enumeration. The run starts with these two.
        foreach (var tile in panel.Items.Take(2).ToList()) PrepareWarData.Instance.AddDataAndSave(tile.dataId);
        panel.Invoke_Start();
        game.Step(300);
    }

    /// <summary>The text of a language row in the column the language reads, filled as the game fills it.</summary>
    static string Expected(int id, SystemLanguage language, params object[] args)
    {
        var row = LanguageRows.First(r => (int)r["ItemId"]! == id);
        // Simplified Chinese has no case of its own and falls through to the Name column.
        var column = language switch
        {
            SystemLanguage.ChineseTraditional => "Traditional",
            SystemLanguage.English => "English",
            _ => "Name",
        };
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, (string)row[column]!, args);
    }

    /// <summary>
    /// Call this between two starts: the store is opened, changed and closed here, and the next
    /// boot reads the result.
    /// </summary>
    void Damage(string key, string text)
    {
        using var store = SqlitePrefsStore.Open(folder);
        store.SetString(key, text);
    }

    static WndNewConfirmation Dialog => WndNewConfirmation.Instance;

    /// <summary>The dialog is up with that text; OK closes it and it does not come back.</summary>
    static void SeeOnce(GameDriver game, string text)
    {
        game.StepUntil(() => Dialog.isOpen, "the notice");
        Assert.Equal(text, Dialog.mono!.txtMessage!.text);
        Dialog.OnClickOK();
        // 120 steps give a repeated notice time to open before the dialog is checked again.
        game.Step(120);
        Assert.False(Dialog.isOpen, "the notice came back");
    }

    [Theory, MemberData(nameof(Languages))]
    public void A_damaged_profile_starts_a_new_player_with_full_energy_and_says_so_once(SystemLanguage language)
    {
        using (var first = Boot(language))
        {
            StartRun(first);
            // An energy of 7 differs from the 200 of a new player, so the later check can tell a
            // fresh profile from the old one.
            PlayerData.Instance.Energy = 7;
            PlayerData.Instance.Save();
        }
        // The JSON breaks off in the middle of the object, so it cannot be parsed even though its
        // first fields look right.
        Damage(PlayerData.Key, "{\"Uid\":\"abc\",\"Gold\":12");

        using (var second = Boot(language))
        {
            SeeOnce(second, Expected(PlayerNotices.ProfileDamagedText, language, PlayerData.Key + ".corrupt"));
            Assert.Equal(200, PlayerData.Instance.Energy);
            Assert.NotEmpty(PlayerData.Instance.Uid);
        }
        // The third start shows that the second one left a sound profile behind: no notice, and no
        // further copy under the next suffix.
        using (var third = Boot(language))
        {
            third.Step(120);
            Assert.False(Dialog.isOpen, "a sound profile was announced as damaged");
            Assert.Equal(200, PlayerData.Instance.Energy);
            Assert.False(Prefs.HasKey(PlayerData.Key + ".corrupt.1"), "the damage was kept aside twice");
        }
    }

    /// <summary>
    /// Four ways to be unreadable: JSON that breaks off, text that is no JSON, a word where a
    /// number belongs, and a number above the 32-bit limit of 2,147,483,647.
    /// </summary>
    public static TheoryData<string, SystemLanguage> DamagedRuns => new()
    {
        { "{\"Level\":1,\"Units\":[{\"Id\":", SystemLanguage.English },
        { "garbage \u0001\u0002", SystemLanguage.ChineseSimplified },
        { "{\"Level\":\"one\"}", SystemLanguage.ChineseTraditional },
        { "{\"Level\":100000000000}", SystemLanguage.English },
    };

    [Theory, MemberData(nameof(DamagedRuns))]
    public void A_run_that_cannot_be_restored_ends_as_a_lost_run_and_says_so_once(string damaged, SystemLanguage language)
    {
        using (var first = Boot(language))
        {
            StartRun(first);
            // Makes sure there were units to lose; otherwise the empty list after the damage would
            // prove nothing.
            Assert.NotEmpty(FightData.Instance.AllUnits);
        }
        Damage(FightData.Key, damaged);

        using var second = Boot(language);
        SeeOnce(second, Expected(PlayerNotices.RunNotRestoredText, language));
        Assert.True(MapRoleData.Instance.FirstRandomCard, "the run was not ended");
        Assert.Empty(FightData.Instance.AllUnits);
        // Ending the lost run must lead on to a new one, so the deck panel has to open by itself.
        second.StepUntil(() => SelectGoToWarPanel.Instance != null && SelectGoToWarPanel.Instance.IsOpen, "the deck panel of a new run");
    }

    [Theory, MemberData(nameof(Languages))]
    public void A_damaged_store_file_is_kept_aside_and_named_once(SystemLanguage language)
    {
        Directory.CreateDirectory(folder);
        // Here the whole database file is replaced, not one record in it, so the store cannot be
        // opened as it is.
        File.WriteAllText(Path.Combine(folder, SqlitePrefsStore.FileName), "not a database at all, but long enough to be read as one");

        using (var game = Boot(language))
        {
            // The path is taken from the running game because the notice has to name this very
            // file.
            var kept = Prefs.DamagedStoreKeptAs;
            Assert.NotNull(kept);
            Assert.True(File.Exists(kept), "the damaged file is gone");
            SeeOnce(game, Expected(PlayerNotices.StoreKeptAsideText, language, kept!));
        }
        using (var again = Boot(language))
        {
            again.Step(120);
            Assert.False(Dialog.isOpen);
        }
    }

    [Fact]
    public void A_disk_that_fills_up_mid_run_is_told_once_the_game_goes_on_and_the_next_good_write_saves_everything()
    {
        using (var game = Boot(SystemLanguage.English))
        {
            StartRun(game);
            // The disk is made to fail only after the run has started, so the setup itself is
            // written normally.
            var disk = new FaultyDiskPrefs(folder);
            disk.FillUpFrom(3);
            var profile = PlayerData.Instance;
            profile.Gold += 800;
            profile.Diamond += 2;
            profile.Save();
            FightData.Instance.Day = 5;
            FightData.Instance.Save();
            // Two records were saved on the failing disk, yet the player must see a single notice.
            SeeOnce(game, Expected(PlayerNotices.MemoryOnlyText, SystemLanguage.English, Path.GetFullPath(folder)));
            game.Step(60);
            Assert.Equal("Main", game.ActiveScene);
            // This save also goes to the failing disk, and it must pass without a second dialog.
            profile.Gold += 1;
            profile.Save();
            game.Step(30);
            Assert.False(Dialog.isOpen, "a second failed write told the player again");

            disk.Recover();
            // Neither profile nor run is saved again after the recovery. Changing this unrelated
            // setting is the good write that must carry the pending records with it.
            GameSettings.SystemBGM = 0;
            // A separate reopening of the folder shows what reached the file, not what the game
            // still holds in memory.
            using var file = FaultyDiskPrefs.Reopen(folder);
            Assert.True(file.TryGetString(PlayerData.Key, out var saved));
            Assert.Contains("\"Diamond\":" + profile.Diamond, saved);
            Assert.Contains("\"Gold\":" + profile.Gold, saved);
            Assert.True(file.TryGetString(FightData.Key, out var run));
            Assert.Contains("\"Day\":5", run);
        }
    }

    [Fact]
    public void A_folder_that_turns_read_only_keeps_the_game_going_and_everything_is_written_when_it_recovers()
    {
        using var game = Boot(SystemLanguage.English);
        StartRun(game);
        var disk = new FaultyDiskPrefs(folder);
        disk.TurnReadOnly();
        var role = MapRoleData.Instance;
        role.RolePos = new Vendrix.Engine.Mathematics.Vector2Int(2, 3);
        role.Save();
        SeeOnce(game, Expected(PlayerNotices.MemoryOnlyText, SystemLanguage.English, Path.GetFullPath(folder)));
        disk.Recover();
        // No value changes after the recovery, so the pending write is asked for directly.
        Prefs.Save();
        using var file = FaultyDiskPrefs.Reopen(folder);
        Assert.True(file.TryGetString(MapRoleData.Key, out var saved));
        // Spaces are stripped so that the check does not depend on how the JSON is laid out.
        Assert.Contains("\"RolePos\":{\"x\":2,\"y\":3}", saved.Replace(" ", ""));
    }

    [Fact]
    public void A_folder_that_takes_no_writes_at_the_start_opens_the_players_progress_and_says_so()
    {
        using (var first = Boot(SystemLanguage.English))
        {
            StartRun(first);
            PlayerData.Instance.Gold = 4321;
            PlayerData.Instance.Save();
        }
        // OpenForWriting is static and would affect later tests, so the old delegate is kept and
        // put back in the finally block.
        var open = Prefs.OpenForWriting;
        Prefs.OpenForWriting = _ => throw new IOException("Read-only file system");
        try
        {
            using var second = Boot(SystemLanguage.English);
            // The gold and the units from the first start must be there although the store cannot
            // be opened for writing.
            Assert.Equal(4321, PlayerData.Instance.Gold);
            Assert.NotEmpty(FightData.Instance.AllUnits);
            SeeOnce(second, Expected(PlayerNotices.ReadOnlyText, SystemLanguage.English, Path.GetFullPath(folder)));
        }
        finally
        {
            Prefs.OpenForWriting = open;
        }
    }

    public override void Dispose()
    {
        // The base class is disposed before the folder is deleted. An IOException, which includes
        // a folder that does not exist, is swallowed so that cleaning up cannot fail a test.
        base.Dispose();
        DeviceInfo.Override(null);
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
