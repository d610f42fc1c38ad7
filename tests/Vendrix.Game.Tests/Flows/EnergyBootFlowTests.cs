using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.Engine.Storage;

namespace Vendrix.Game.Tests.Flows;

public class EnergyBootFlowTests : GameTestBase
{
    [Fact]
    public void A_first_start_on_an_empty_data_folder_stores_the_energy_time_and_a_full_profile_and_a_second_start_keeps_both()
    {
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
            Assert.Contains("\"Energy\":200", profile);

            // Spend some in the store between the starts: a second start must not take it for a first one.
            using (var game = GameDriver.Boot(dataDir: dir))
            {
                Assert.Equal(year, Prefs.GetInt("Timeunit_year"));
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
}
