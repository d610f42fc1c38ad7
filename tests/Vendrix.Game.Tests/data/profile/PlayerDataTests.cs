/*
 * Exercises the player profile and the records that live beside it: the starting bag, the sound
 * and language settings and the resume snapshot. Each test changes a record through its own
 * methods or through a hook, then checks the object in memory and, where saving matters, the text
 * in the preference store. The constructor loads a small level table and captures level-up calls,
 * which the experience tests depend on. Restart is used where a value must come back from the
 * store.
 */
using Vendrix.Data.Bag;
using Vendrix.Data.DevSwitches;
using Vendrix.Data.Links;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Storage;

namespace Vendrix.Game.Tests.Data.Profile;

public class PlayerDataTests : RecordFixture
{
    readonly List<string> levelUps = new();

    public PlayerDataTests()
    {
        // Each level-up is recorded as text, with the experience held at that step before the
        // grant is added and the amount the level asked for, so one comparison checks count, order
        // and arguments.
        DataHub.OnLevelUp = (from, to, before, need) => levelUps.Add($"{from}->{to} ({before}/{need})");
        // Levels 1 to 4 need 100, 200 and 300; level 4 is the top (no experience asked).
        Load(RefLevelUpList.Instance, "[{\"Id\":1,\"LvlUpExp\":100},{\"Id\":2,\"LvlUpExp\":200},{\"Id\":3,\"LvlUpExp\":300},{\"Id\":4,\"LvlUpExp\":0}]");
    }

    [Fact]
    public void A_first_start_gives_the_profile_bag_and_language_of_a_new_player()
    {
        DataDevice.UniqueId = () => "install-7";
        DataDevice.Language = () => "English";

        PlayerData.Instance.SetDefault();

        var p = PlayerData.Instance;
        Assert.Equal(("install-7", 1, 0, 0L, 0, 1), (p.Uid, p.Level, p.Exp, p.Gold, p.Diamond, p.CurrentLevel));
        // RegisterDate counts seconds from the Unix epoch. The equality needs the test clock to
        // stand still on a whole second.
        Assert.Equal(Clock.UtcNow, DateTime.UnixEpoch.AddSeconds(p.RegisterDate));
        Assert.Equal((0L, 0), (p.LoginDate, p.LoginNum));
        Assert.Equal(new[] { ("SubWeapon_1", 1L), ("Weapon_1", 2L) }, p.Equips.Select(e => (e.Pos, e.Uid)));
        Assert.Equal(new[] { (1L, 10001, 1), (2L, 20004, 1) }, PlayerBag.Instance.Data.Select(i => (i.Uid, i.Id, i.Level)));
        Assert.Empty(PlayerBag.Instance.NewFlags);
        Assert.Equal("English", GameSettings.SystemLanguage);

        Restart();
        Assert.Equal("install-7", PlayerData.Instance.Uid);
        Assert.Equal(2, PlayerBag.Instance.Data.Count);
        Assert.Equal("English", GameSettings.SystemLanguage);
        // The starting equipment is given silently: no gain is reported to analytics and no red
        // dot is raised for it.
        Assert.Empty(Analytics);
        Assert.DoesNotContain(Events, e => e.StartsWith("RefreshRedDot_EQUIP"));
    }

    /// <summary>
    /// Third row traced: 50 held plus 560 granted is 610; paying 100, 200 and 300 reaches level 4
    /// with 10 left. Only the first step reports 50 held, the later ones report 0. At level 4, and
    /// at level 9, which has no row in the table, experience piles up without a level-up.
    /// </summary>
    public static TheoryData<int, int, int, int, int, string[]> Grants => new()
    {
        // start level, start exp, grant -> level, exp, level-ups
        { 1, 0, 100, 2, 0, new[] { "1->2 (0/100)" } },
        { 1, 40, 50, 1, 90, Array.Empty<string>() },
        { 1, 50, 560, 4, 10, new[] { "1->2 (50/100)", "2->3 (0/200)", "3->4 (0/300)" } },
        { 4, 0, 500, 4, 500, Array.Empty<string>() },
        { 9, 20, 30, 9, 50, Array.Empty<string>() },
    };

    [Theory, MemberData(nameof(Grants))]
    public void AddExp_rises_as_far_as_the_grant_pays_and_stops_at_the_top(int level, int exp, int grant, int toLevel, int toExp, string[] ups)
    {
        PlayerData.Instance.Level = level;
        PlayerData.Instance.Exp = exp;

        PlayerData.Instance.AddExp(grant);

        Assert.Equal((toLevel, toExp), (PlayerData.Instance.Level, PlayerData.Instance.Exp));
        Assert.Equal(ups, levelUps);
        Assert.Contains("\"Level\":" + toLevel + ",\"Exp\":" + toExp, Stored("PlayerData"));
    }

    /// <summary>
    /// Uid 0 stands for no item, so the last call removes the Weapon_1 entry and leaves Ring_1
    /// alone. Looking up what isn't worn gives an empty slot name or uid 0, not an error.
    /// </summary>
    [Fact]
    public void UseEquip_with_uid_0_only_takes_off_what_the_slot_wears()
    {
        var p = PlayerData.Instance;
        p.UseEquip("Weapon_1", 2);
        p.UseEquip("Ring_1", 5);
        p.UseEquip("Weapon_1", 0);

        Assert.Equal(new[] { ("Ring_1", 5L) }, p.Equips.Select(e => (e.Pos, e.Uid)));
        Assert.Equal(("", 0L, "Ring_1", 5L), (p.GetEquipPart(2), p.GetEquipUid("Weapon_1"), p.GetEquipPart(5), p.GetEquipUid("Ring_1")));
    }

    [Fact]
    public void Writing_a_sound_setting_saves_even_when_the_value_is_unchanged()
    {
        // No record is stored yet and 1 is already the default, so the text found below can only
        // come from the setter saving without comparing values.
        Assert.False(Prefs.HasKey("GameSettings"));
        GameSettings.SystemBGM = 1;
        Assert.Equal("{\"Language\":\"\",\"BGM\":1,\"SoundFx\":1}", Stored("GameSettings"));
    }

    [Fact]
    public void Clearing_the_resume_snapshot_leaves_the_stored_text_alone()
    {
        GameProgressData.Instance.IsStore = true;
        GameProgressData.Instance.Gold = 40;
        GameProgressData.Instance.Save();
        var before = Stored("GameProgressData");

        // Clear resets only the object in memory here. ProbeRecord's Clear deletes its key as
        // well, so the two must not be taken as interchangeable.
        GameProgressData.Instance.Clear();

        Assert.False(GameProgressData.Instance.IsStore);
        Assert.Equal(0, GameProgressData.Instance.Gold);
        Assert.Equal(before, Stored("GameProgressData"));
    }

    [Fact]
    public void The_profile_serves_the_chapter_hook_and_the_developer_start_of_day_count()
    {
        RecordLinks.Wire();
        PlayerData.Instance.CurrentLevel = 3;

        // The hook hands out a live view of the profile: GameClear set through it shows on
        // PlayerData.Instance at once.
        var progress = RefDataLinks.ChapterProgress()!;
        progress.GameClear = true;
        Assert.Equal(3, progress.CurrentLevel);
        Assert.True(PlayerData.Instance.GameClear);

        var records = GameConfig.Records()!;
        records.LoginNumGlobal = 4;
        records.SaveProfile();
        Assert.Contains("\"LoginNumGlobal\":4", Stored("PlayerData"));
    }
}
