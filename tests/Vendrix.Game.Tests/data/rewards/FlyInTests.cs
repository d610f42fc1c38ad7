/*
 * Drives the grants of CommonFunction with the home screen reported as showing. The constructor
 * replaces the DataUi hooks, so that a fly-in becomes an entry in flights and its icons arrive
 * only when a test calls Arrive. This splits a grant in two: what is stored at once, and what
 * waits for the arrival, namely the notices in Events and the release of the level-up hold.
 * Restart is used to read the balances back from what was saved.
 */
using Vendrix.Data.Links;
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Data.Rewards;

/// <summary>The home screen's fly-ins: the grant waits for the icons, but is never lost when the effect goes early.</summary>
public class FlyInTests : EconomyFixture
{
    /// <summary>
    /// Arrive is the callback handed over by the grant, and Fx is the object returned to it, so a
    /// test can end a flight by either one.
    /// </summary>
    readonly List<(string Effect, GameObject Fx, Action Arrive)> flights = new();
    readonly List<bool> levelUpHold = new();

    public FlyInTests()
    {
        DataUi.HomeShowing = () => true;
        DataUi.FlyCurrency = (effect, from, arrive) =>
        {
            var fx = new GameObject(effect);
            flights.Add((effect, fx, arrive));
            return fx;
        };
        // Experience in flight sends true and its arrival sends false, so a complete flight leaves
        // exactly that pair in the list.
        DataUi.SetOpeningLevelUpPanel = held => levelUpHold.Add(held);
    }

    [Fact]
    public void On_the_home_screen_energy_and_experience_are_saved_at_once_while_their_notices_and_the_level_up_hold_wait_for_the_icons()
    {
        CommonFunction.ProcessingPlayerEnergy(6, true, Vector3.zero, null);
        CommonFunction.ProcessingPlayerExp(50, Vector3.zero, null);

        Assert.Equal(new[] { "Energy_Flying", "Exp_Flying" }, flights.Select(f => f.Effect));
        Assert.Equal(new[] { true }, levelUpHold);
        // Nothing has arrived yet, so no notice may be out although both balances have changed.
        Assert.Empty(Events);
        // A kill now, mid-flight, loses nothing.
        Restart();
        Assert.Equal((6, 50), (PlayerData.Instance.Energy, PlayerData.Instance.Exp));

        // The callbacks were captured before the restart and still deliver their notices and
        // release the hold.
        foreach (var flight in flights) flight.Arrive();

        Assert.Equal(new[] { true, false }, levelUpHold);
        Assert.Equal(new[] { "RefreshCurrency", "UPDATE_EXP_UI" }, Events);
    }

    [Fact]
    public void A_fly_in_destroyed_before_its_icons_arrive_still_pays_once()
    {
        CommonFunction.ProcessingPlayerEnergy(6, true, Vector3.zero, null);
        CommonFunction.ProcessingPlayerExp(50, Vector3.zero, null);
        CommonFunction.ProcessingPlayerGold(30, true, Vector3.zero, null, "test", false);
        Engine.Step();

        foreach (var flight in flights) EngineObject.Destroy(flight.Fx);
        Engine.Step();
        // Calling Arrive after the effect is gone must add nothing. A second completion would show
        // as a second false in levelUpHold or as more than three events.
        foreach (var flight in flights) flight.Arrive();

        Assert.Equal((6, 50, 30L), (PlayerData.Instance.Energy, PlayerData.Instance.Exp, PlayerData.Instance.Gold));
        Assert.Equal(new[] { true, false }, levelUpHold);
        Assert.Equal(new[] { "RefreshCurrency", "UPDATE_EXP_UI", "RefreshCurrency" }, Events);
        Restart();
        Assert.Equal((6, 50, 30L), (PlayerData.Instance.Energy, PlayerData.Instance.Exp, PlayerData.Instance.Gold));
    }

    [Fact]
    public void Gold_and_diamonds_change_and_are_saved_at_once_while_their_notice_waits_for_the_icons()
    {
        CommonFunction.ProcessingPlayerGold(30, true, Vector3.zero, null, "test", false);
        CommonFunction.ProcessingPlayerCT(4, true, Vector3.zero, null, true, "test");

        Assert.Contains("\"Gold\":30,\"Diamond\":4", Stored("PlayerData"));
        Assert.Empty(Events);
        foreach (var flight in flights) flight.Arrive();
        Assert.Equal(new[] { "RefreshCurrency", "RefreshCurrency" }, Events);
    }

    [Fact]
    public void Without_a_fly_in_effect_the_grant_completes_at_once()
    {
        // With null there is no effect that could report an arrival, so the hold has to be
        // released within the call itself, or the level-up panel would stay held.
        DataUi.FlyCurrency = (_, _, _) => null;
        CommonFunction.ProcessingPlayerExp(50, Vector3.zero, null);

        Assert.Equal(50, PlayerData.Instance.Exp);
        Assert.Equal(new[] { true, false }, levelUpHold);
        Assert.Equal(new[] { "UPDATE_EXP_UI" }, Events);
    }
}
