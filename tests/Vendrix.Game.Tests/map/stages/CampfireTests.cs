/*
 * Checks the campfire window's controller without opening its view: the callback given to SetData
 * outlives a close, and an upgrade made from the map goes into the stored run.
 */
using Vendrix.Battle;
using Vendrix.Engine.Storage;
using Vendrix.Game.Tests.Data;
using Vendrix.Map;

namespace Vendrix.Game.Tests.Map.Stages;

public sealed class CampfireTests : RecordFixture
{
    [Fact]
    public void The_close_callback_stays_and_runs_on_every_close_until_replaced()
    {
        var calls = new List<string>();
        var fire = WndFire.Instance;
        fire.SetData(() => calls.Add("a"));
        fire.OnClose();
        fire.OnClose();
        fire.SetData(() => calls.Add("b"));
        fire.OnClose();
        Assert.Equal(new[] { "a", "a", "b" }, calls);
    }

    [Fact]
    public void The_map_upgrade_raises_the_star_and_saves_without_moving_the_day()
    {
        var run = FightData.Instance;
        var card = new FightUnit(1, 1, 1, CardType.Monster) { Pos = 3 };
        run.Units.Add(card);
        var day = run.Day;

        WndFire.UpgradeFromMap(card.uid);

        Assert.Equal(2, card.Star);
        Assert.Equal(day, run.Day);
        // Read back from Prefs and not from memory, so the star is right only if UpgradeFromMap
        // itself saved; the "{}" default would give Single no card to find.
        var saved = RecordJson.FromJson<FightData>(Prefs.GetString(FightData.Key, "{}"));
        Assert.Equal(2, saved.Units.Single().Star);
    }
}
