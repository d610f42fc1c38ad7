/*
 * Covers the life of a record built on BasePrefData: the first use of Instance loads it from the
 * preference store, Save writes it under its key, and Clear returns it to defaults. Tests put text
 * into Prefs before first touching Instance, because the loaded object is then kept until Restart.
 * Stored text that can't be read must be copied to a ".corrupt" key and logged, and the record
 * then starts from its defaults. The last test repeats this on a real store in a temporary folder,
 * to show that the damage is handled only once.
 */
using Newtonsoft.Json.Linq;
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.Storage;

namespace Vendrix.Game.Tests.Data.Records;

public class BasePrefDataTests : RecordFixture
{
    /// <summary>
    /// Loads is static and outlives a test, while xUnit builds this class anew for each one, so the
    /// count is set to zero here.
    /// </summary>
    public BasePrefDataTests() => ProbeRecord.Loads = 0;

    static string[] MemberNames(string json) => JObject.Parse(json).Properties().Select(p => p.Name).ToArray();

    static string[] FieldNames(Type type) =>
        type.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance).Select(f => f.Name).ToArray();

    [Fact]
    public void A_saved_profile_keeps_every_field_in_declaration_order_and_its_lists_across_a_restart()
    {
        var profile = PlayerData.Instance;
        profile.Uid = "u-1";
        profile.Gold = 3_000_000_000L;
        profile.Level = 4;
        profile.GameClear = true;
        profile.Equips.Add(new PlayerData.Equip { Pos = "Weapon_1", Uid = 2 });
        profile.Equips.Add(new PlayerData.Equip { Pos = "SubWeapon_1", Uid = 1 });
        profile.HasLearnSkill = new[] { new PlayerData.SkillJson("10005", true) };
        profile.Save();

        var text = Stored("PlayerData");
        Assert.Equal(FieldNames(typeof(PlayerData)), MemberNames(text));
        // A fixed count makes a field added to or removed from the profile fail here, even though
        // the names above would still match each other.
        Assert.Equal(35, MemberNames(text).Length);
        Assert.DoesNotContain("\n", text);

        Restart();
        var back = PlayerData.Instance;
        Assert.NotSame(profile, back);
        Assert.Equal(new[] { ("Weapon_1", 2L), ("SubWeapon_1", 1L) }, back.Equips.Select(e => (e.Pos, e.Uid)));
        Assert.Equal("10005", Assert.Single(back.HasLearnSkill).SkillId);
        Assert.Equal(3_000_000_000L, back.Gold);
        Assert.True(back.GameClear);
        // Writing the loaded record again must give the very same text, which also covers the
        // fields not compared one by one above.
        Assert.Equal(text, RecordJson.ToJson(back));
    }

    [Fact]
    public void The_settings_record_is_stored_as_its_three_members_in_order()
    {
        GameSettings.Instance.Language = "English";
        GameSettings.SystemSoundFx = 0;
        Assert.Equal("{\"Language\":\"English\",\"BGM\":1,\"SoundFx\":0}", Stored("GameSettings"));
    }

    [Fact]
    public void Without_a_stored_text_the_record_has_its_defaults_its_hook_runs_once_and_nothing_is_written()
    {
        // The first access loads the record and runs OnLoad; the second returns the same object,
        // so Loads stays at 1. Reading alone must not create the key.
        var record = ProbeRecord.Instance;
        Assert.Same(record, ProbeRecord.Instance);
        Assert.Equal(7, record.Count);
        Assert.NotNull(record.Values);
        Assert.Equal(1, ProbeRecord.Loads);
        Assert.False(Prefs.HasKey("ProbeRecord"));
        Assert.Equal("ProbeRecord", ProbeRecord.Key);
        Assert.False(ProbeRecord.third);
    }

    /// <summary>
    /// Clear puts a new default record in place without counting as a load, so Loads stays at 1.
    /// Code that relies on OnLoad to prepare a record can't expect it to run after Clear.
    /// </summary>
    [Fact]
    public void Clear_deletes_the_key_and_gives_a_default_record_without_running_the_hook_again()
    {
        ProbeRecord.Instance.Count = 9;
        ProbeRecord.Instance.Save();
        ProbeRecord.Instance.Clear();

        Assert.False(Prefs.HasKey("ProbeRecord"));
        Assert.Equal(7, ProbeRecord.Instance.Count);
        Assert.Equal(1, ProbeRecord.Loads);
        ProbeRecord.Instance.Save();
        Assert.Equal("{\"Count\":7,\"Note\":\"note\",\"Values\":[]}", Stored("ProbeRecord"));
    }

    [Fact]
    public void Missing_members_keep_the_constructor_defaults_and_unknown_members_are_ignored()
    {
        // Both texts are stored before the records are first used; once a record is loaded, a
        // change to its stored text would go unseen until Restart.
        Prefs.SetString("GameSettings", "{\"Language\":\"Chinese\",\"Retired\":5}");
        Prefs.SetString("ProbeRecord", "{\"Count\":3}");

        Assert.Equal(1, GameSettings.Instance.BGM);
        Assert.Equal(1, GameSettings.Instance.SoundFx);
        Assert.Equal("Chinese", GameSettings.SystemLanguage);
        Assert.Empty(ProbeRecord.Instance.Values);
        Assert.Equal(3, ProbeRecord.Instance.Count);
    }

    [Fact]
    public void A_general_save_leaves_null_members_out_and_reading_back_gives_their_default()
    {
        // Save(true) omits null members, and on reading a missing member keeps its constructor
        // value. A null Note therefore comes back as "note", not as null.
        ProbeRecord.Instance.Note = null;
        ProbeRecord.Instance.Save(true);

        var text = Stored("ProbeRecord");
        Assert.DoesNotContain("Note", text);
        Assert.Contains("\n", text);
        Restart();
        Assert.Equal("note", ProbeRecord.Instance.Note);
    }

    [Fact]
    public void The_chapter_map_record_is_read_with_the_general_library_whatever_wrote_it()
    {
        Prefs.SetString("ChaptersMapData", "{\n  \"Cells\": [3, 4],\n  \"Chapter\": 2\n}");
        Assert.Equal(2, ChaptersMapData.Instance.Chapter);
        Assert.Equal(new[] { 3, 4 }, ChaptersMapData.Instance.Cells);
        Assert.True(ChaptersMapData.third);
    }

    /// <summary>
    /// Besides broken JSON and wrong types, the rows hold numbers just outside their field. The
    /// RegisterDate values lie one beyond each end of long, and 3000000000 is above the largest
    /// int, 2147483647. As a double, 1e-400 would become 0 and 9007199254740992.5 would lose its
    /// half, so passing through double would hide both. The last row shows that a stored empty text
    /// is damage too, unlike an absent key.
    /// </summary>
    public static TheoryData<string, string> DamagedTexts => new()
    {
        { "PlayerData", "{\"Uid\":\"u-1\",\"Gold\":120,\"Equips\":[{\"Pos\":\"Wea" },
        { "PlayerData", "not json at all" },
        { "PlayerData", "[1,2,3]" },
        { "PlayerData", "{\"Level\":\"twelve\"}" },
        // Numbers that do not fit their field are damage too, never a clamped, rounded or thrown-out value.
        { "PlayerData", "{\"RegisterDate\":9223372036854775808}" },
        { "PlayerData", "{\"RegisterDate\":-9223372036854775809}" },
        { "PlayerData", "{\"LoginNum\":1e-400}" },
        { "PlayerData", "{\"LoginDate\":9007199254740992.5}" },
        { "ChaptersMapData", "{\"Chapter\":2.5}" },
        { "ChaptersMapData", "{\"Chapter\":3000000000}" },
        { "ChaptersMapData", "{\"Chapter\":5,\"Cells\":[1," },
        { "ChaptersMapData", "" },
    };

    [Theory, MemberData(nameof(DamagedTexts))]
    public void A_damaged_stored_text_is_kept_aside_logged_and_the_record_starts_from_defaults(string key, string text)
    {
        Prefs.SetString(key, text);

        object record = key == "PlayerData" ? PlayerData.Instance : ChaptersMapData.Instance;

        Assert.NotNull(record);
        // The "<absent>" default tells a missing copy from a kept copy of the empty text, which is
        // one of the rows.
        Assert.Equal(text, Prefs.GetString(key + ".corrupt", "<absent>"));
        Assert.Contains(Log.Captured, l => l.Level == LogLevel.Error && l.Text.Contains(key + ".corrupt"));
        // The loaded profile has level 0, the plain field default; level 1 is only given by
        // SetDefault.
        if (record is PlayerData profile) Assert.Equal(0, profile.Level);
        else Assert.Equal(1, ((ChaptersMapData)record).Chapter);

        // Saving over the damaged text later never loses the copy.
        if (record is PlayerData p) p.Save(); else ((ChaptersMapData)record).Save(true);
        Assert.Equal(text, Prefs.GetString(key + ".corrupt", "<absent>"));
    }

    [Fact]
    public void A_second_damaged_text_is_kept_beside_the_first_copy()
    {
        Prefs.SetString("ProbeRecord", "{\"Count\":");
        _ = ProbeRecord.Instance;
        // Without a restart the record already in memory would be returned and the second damaged
        // text never read.
        Restart();
        Prefs.SetString("ProbeRecord", "{\"Values\":[");
        _ = ProbeRecord.Instance;

        Assert.Equal("{\"Count\":", Prefs.GetString("ProbeRecord.corrupt", ""));
        Assert.Equal("{\"Values\":[", Prefs.GetString("ProbeRecord.corrupt.1", ""));
    }

    [Fact]
    public void A_damaged_record_is_kept_aside_once_and_later_starts_on_the_store_find_its_defaults()
    {
        var folder = Path.Combine(Path.GetTempPath(), "vendrix-settings-" + Guid.NewGuid().ToString("N"));
        try
        {
            Prefs.Open(folder);
            Prefs.SetString(GameSettings.Key, "{\"Language\":\"English\",\"BGM\":");
            // Each pass plays one start of the game: the store is closed, the loaded records
            // dropped and the store opened again before the setting is read. The first pass meets
            // the damage, keeps it aside and must leave readable defaults under the key; otherwise
            // the later passes would find the same damage and add a ".corrupt.1" copy.
            for (var start = 0; start < 4; start++)
            {
                Prefs.Close();
                Restart();
                Prefs.Open(folder);
                Assert.Equal(1, GameSettings.SystemBGM);
            }
            Prefs.Close();

            // The file is opened directly to see what reached the disk. It is disposed when the
            // try block ends, before the finally block deletes the folder.
            using var file = SqlitePrefsStore.Open(folder);
            Assert.True(file.HasKey(GameSettings.Key + ".corrupt"));
            Assert.False(file.HasKey(GameSettings.Key + ".corrupt.1"), "the same damage was kept aside again");
            Assert.True(file.TryGetString(GameSettings.Key, out var settings) && settings.Contains("\"BGM\":1"), settings);
        }
        finally
        {
            // A failed assertion can leave the store open, and an open file can stop the folder
            // from being deleted.
            Prefs.Close();
            Directory.Delete(folder, recursive: true);
        }
    }
}
