/*
 * Checks that RecordLinks.Wire connects the table and configuration code to the saved records. The
 * wiring tests call Wire first, then go through RefDataLinks, the tables or GameConfig and look
 * for values held by the settings and the profile. The remaining tests cover how a system language
 * becomes a game language name and how the install id becomes the player's Uid.
 */
using Vendrix.Data.DevSwitches;
using Vendrix.Data.Links;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Platform;

namespace Vendrix.Game.Tests.Data.Links;

public class RecordLinksTests : EconomyFixture
{
    [Fact]
    public void Once_wired_the_tables_read_the_card_levels_and_the_language_setting()
    {
        RecordLinks.Wire();
        GameSettings.SystemLanguage = "English";

        Assert.Equal(1, RefDataLinks.CardLevel(1));
        Assert.Equal(0, RefDataLinks.CardLevel(10001));
        Assert.Equal(new[] { 1 }, RefMonsterList.Instance.GetPool(null, null, null, onlyUnlock: true).Select(m => m.ID));
        Assert.Equal("Attack", new TalentEffectData { Title = "攻击", Title_enUS = "Attack" }.GetName());
    }

    [Fact]
    public void Once_wired_the_developer_start_of_day_count_runs_on_the_profile()
    {
        RecordLinks.Wire();
        // Init runs twice, yet the count ends at 1 in memory and in the stored text, so a repeated
        // call must not count the same start of day again.
        GameConfig.Instance.Init();
        GameConfig.Instance.Init();

        Assert.Equal(1, PlayerData.Instance.LoginNumGlobal);
        Assert.Contains("\"LoginNumGlobal\":1", Stored("PlayerData"));
    }

    /// <summary>
    /// Both plain Chinese and simplified Chinese map to "Chinese", traditional has its own name,
    /// and French shows the fallback to "English".
    /// </summary>
    public static TheoryData<SystemLanguage, string> Languages => new()
    {
        { SystemLanguage.ChineseSimplified, "Chinese" },
        { SystemLanguage.Chinese, "Chinese" },
        { SystemLanguage.ChineseTraditional, "Chinese2" },
        { SystemLanguage.English, "English" },
        { SystemLanguage.French, "English" },
    };

    [Theory, MemberData(nameof(Languages))]
    public void A_new_profile_takes_the_system_language_by_the_game_names(SystemLanguage system, string game)
        => Assert.Equal(game, DataDevice.GameLanguageOf(system));

    [Fact]
    public void The_install_id_names_a_new_player_and_stays_across_starts()
    {
        PlayerData.Instance.SetDefault();
        var uid = PlayerData.Instance.Uid;
        // Restart makes the next Instance access load the stored profile, so the match below needs
        // SetDefault to have saved the Uid.
        Restart();

        Assert.False(string.IsNullOrEmpty(uid));
        Assert.Equal(uid, PlayerData.Instance.Uid);
        Assert.Equal(DeviceInfo.installId, uid);
    }
}
