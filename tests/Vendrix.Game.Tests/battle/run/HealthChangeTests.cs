/*
 * Checks how a fraction of full HP is added to or taken from cards. addHealthData changes the
 * numbers directly, for one uid or for the whole run. AddHealth wraps it: with the home page shown
 * it goes through the ArmyOverviewHook delegates and the callbacks, otherwise it just applies the
 * change.
 */
using Vendrix.Battle;

namespace Vendrix.Game.Tests.Battle.Run;

public class HealthChangeTests : RunFixture
{
    /// <summary>
    /// The fraction is of full HP, not of current HP. In the first row -50 turns 80 into 30, while
    /// 0 and 30 would fall below 1 and stop there, so even a member at 0 ends at 1. In the second,
    /// 90 + 30 is capped at 100.
    /// </summary>
    public static TheoryData<float, float[], string> Changes => new()
    {
        // fraction, HPs before (full HP 100), HPs after
        { -0.5f, new[] { 80f, 0f, 30f }, "30,1,1" },
        { 0.3f, new[] { 90f, 0f }, "100,30" },
        // the delta is truncated: 0.333 of 100 is 33
        { 0.333f, new[] { 10f, 10f, 10f }, "43,43,43" },
    };

    [Theory, MemberData(nameof(Changes))]
    public void Every_member_moves_by_the_truncated_fraction_and_stays_between_1_and_full(float per, float[] before, string after)
    {
        var card = OnTeam(1, 1, 3);
        card.HPs = before.ToList();

        Run.addHealthData(card.uid, per);

        Assert.Equal(after, Hps(card));
    }

    [Fact]
    public void Full_HP_comes_from_the_collection_level_and_the_card_star()
    {
        // The card itself is made at level 1, so the factor 1.1 can come from the collection
        // alone. 300 + 165 is then capped at 330.
        Vendrix.Data.Cards.CardData.Instance.Get(1).Lv = 2;
        var card = OnTeam(1, 2, 3);
        card.HPs = new List<float> { 300f, 300f, 300f };

        Run.addHealthData(card.uid, 0.5f);

        // 100 x 1.1 x 3 = 330, half of it 165
        Assert.Equal("330,330,330", Hps(card));
    }

    [Fact]
    public void Healing_everyone_reaches_the_team_and_the_bag_units_but_never_the_cemetery()
    {
        var onTeam = OnTeam(1, 1, 1);
        var bagged = InBag(2);
        var skill = InBag(10001);
        var fallen = Card(1);
        Run.UnitCemeterys.Add(fallen);
        onTeam.HPs = new List<float> { 10f, 10f, 10f };
        bagged.HPs = new List<float> { 0f, 0f };
        // A skill card is given HPs on purpose: it sits in the bag like unit 2 but must keep its
        // 5.
        skill.HPs = new List<float> { 5f };
        fallen.HPs = new List<float> { 0f, 0f, 0f };

        Run.addHealthData(0.5f);

        Assert.Equal(("60,60,60", "25,25", "5", "0,0,0"), (Hps(onTeam), Hps(bagged), Hps(skill), Hps(fallen)));
    }

    [Fact]
    public void Without_the_home_page_a_change_applies_at_once_and_runs_no_callback()
    {
        var card = OnTeam(1, 1, 1);
        card.HPs = new List<float> { 10f, 10f, 10f };
        var calls = new List<string>();

        // HomeViewShown is not set here, so neither callback runs. The two calls add 10 each, from
        // 10 to 30.
        Run.AddHealth(card.uid, 0.1f, () => calls.Add("start"), () => calls.Add("over"));
        Run.AddHealth(0.1f, () => calls.Add("start"), () => calls.Add("over"));

        Assert.Equal("30,30,30", Hps(card));
        Assert.Empty(calls);
    }

    [Fact]
    public void On_the_home_page_the_overview_opens_then_the_change_applies_animates_and_the_start_callback_runs()
    {
        var card = OnTeam(1, 1, 1);
        card.HPs = new List<float> { 50f, 50f, 50f };
        var calls = new List<string>();
        ArmyOverviewHook.HomeViewShown = () => true;
        ArmyOverviewHook.Open = opened =>
        {
            calls.Add("open");
            opened();
        };
        ArmyOverviewHook.OnAliveCardFire = (uid, over) =>
        {
            // Reading the HP inside the hook proves that the change was applied before the
            // animation starts.
            calls.Add($"heal {uid} at {card.HPs[0]}");
            over!();
        };
        ArmyOverviewHook.OnAliveCardLoseHp = (uid, over) =>
        {
            calls.Add($"wound {uid} at {card.HPs[0]}");
            over!();
        };

        // 50 + 20 gives 70, then the loss for all cards gives 60. The third call has fraction 0
        // and leaves no trace in the list. "over" precedes "start" because these hooks finish at
        // once, before AddHealth gets to its start callback.
        Run.AddHealth(card.uid, 0.2f, () => calls.Add("start"), () => calls.Add("over"));
        Run.AddHealth(-0.1f, () => calls.Add("start"), () => calls.Add("over"));
        Run.AddHealth(card.uid, 0f, () => calls.Add("start"), () => calls.Add("over"));

        Assert.Equal(new[]
        {
            "open", $"heal {card.uid} at 70", "over", "start",
            "open", $"wound {ArmyOverviewHook.AllCards} at 60", "over", "start",
        }, calls);
    }
}
