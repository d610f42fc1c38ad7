/*
 * Starts the game more than once on the same data folder to check that only a first start fills
 * the energy. Between or during the starts the tests change the stored profile or the stored
 * Timeunit_year, then look at what the next start makes of it. Each game must be disposed before
 * the next one boots on the folder, and the folder is deleted at the end whatever the result.
 */
using Vendrix.Battle;
using Vendrix.Data.Profile;
using Microsoft.Data.Sqlite;
using Vendrix.Engine.Storage;

namespace Vendrix.Game.Tests.Flows;

public class EnergyBootFlowTests : GameTestBase
{
    [Fact]
    public void A_first_start_on_an_empty_data_folder_stores_the_energy_time_and_a_full_profile_and_a_second_start_keeps_both()
    {
        // A fresh Guid names a folder that does not exist yet, which is what makes the first boot
        // a first start.
        var dir = Path.Combine(Path.GetTempPath(), "vendrix-energy-" + Guid.NewGuid().ToString("N"));
        try
        {
            int year;
            string profile;
            using (var game = GameDriver.Boot(dataDir: dir))
            {
                game.WaitForScene("Main");
                Assert.Equal(200, PlayerData.Instance.Energy);
                year = Prefs.GetInt("Timeunit_year");
                profile = Prefs.GetString("PlayerData");
            }
            Assert.NotEqual(0, year);
            // Also guards the edit below: Replace changes nothing when its text is missing, so the
            // literal must be present for 150 to reach the store.
            Assert.Contains("\"Energy\":200", profile);

            // Spend some in the store between the starts: a second start must not take it for a first one.
            using (var game = GameDriver.Boot(dataDir: dir))
            {
                Assert.Equal(year, Prefs.GetInt("Timeunit_year"));
                // Written after the boot but before the home scene is awaited, so the energy of
                // 150 seen there comes from this edited profile.
                Prefs.SetString("PlayerData", profile.Replace("\"Energy\":200", "\"Energy\":150"));
                game.WaitForScene("Main");
                Assert.Equal(150, PlayerData.Instance.Energy);
                Assert.Equal(year, Prefs.GetInt("Timeunit_year"));
                Assert.True(GameControl.Instance.EnergyCtrl.DaoJiShi);
            }
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Three ways to be unreadable as a year: 1099511627776 is 2 to the 40th and overflows a 32-bit
    /// int, '2024' is text, and 2024.5 has a fraction.
    /// </summary>
    public static TheoryData<string, string> DamagedYears => new()
    {
        // the stored kind and value of Timeunit_year, as SQL
        { "1", "1099511627776" },
        { "3", "'2024'" },
        { "2", "2024.5" },
    };

    /// <summary>A year the store holds but the game cannot read is damage: the next start does not refill the energy.</summary>
    [Theory, MemberData(nameof(DamagedYears))]
    public void A_start_on_a_damaged_energy_year_keeps_the_energy_the_player_had(string kind, string value)
    {
        var dir = Path.Combine(Path.GetTempPath(), "vendrix-energy-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var game = GameDriver.Boot(dataDir: dir))
            {
                game.WaitForScene("Main");
                // 37 is far from the full 200, so a wrong refill on the next start would show.
                PlayerData.Instance.Energy = 37;
                PlayerData.Instance.Save();
            }
            // Without pooling the file handle is released on dispose; a pooled one could stay open
            // and get in the way of the next boot or the folder's deletion.
            using (var connection = new SqliteConnection($"Data Source={Path.Combine(dir, SqlitePrefsStore.FileName)};Pooling=False"))
            {
                connection.Open();
                using var command = connection.CreateCommand();
                command.CommandText = $"UPDATE prefs SET kind = {kind}, value = {value} WHERE key = 'Timeunit_year'";
                // An UPDATE that matches no row still succeeds with 0, so the count of 1 proves
                // that the year was stored and is now damaged.
                Assert.Equal(1, command.ExecuteNonQuery());
            }
            using (var game = GameDriver.Boot(dataDir: dir))
            {
                game.WaitForScene("Main");
                Assert.Equal(37, PlayerData.Instance.Energy);
                Assert.True(GameControl.Instance.EnergyCtrl.DaoJiShi);
            }
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
