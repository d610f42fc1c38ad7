/*
 * Runs the talent page and its result window against nine made-up talents and a player of level 7,
 * whose cap is 10 learned levels. A tap on the upgrade button pays and learns at once; the
 * roulette then only plays the outcome, and the result window offers to close or to retry. Tests
 * therefore set level and gold first, call Open, tap, and call Roulette before they touch the
 * result. The last tests stop storage after a given number of writes and check that level and
 * payment still agree.
 */
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Data.Talents;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;
using Vendrix.Game.Tests.Battle.Hub;
using Vendrix.Game.Tests.UI;
using Vendrix.Home;

namespace Vendrix.Game.Tests.Home;

/// <summary>The talent page: the cap and prices, the roll paid with its level, the roulette and the result's re-roll.</summary>
public class TalentTests : DialogFixture
{
    readonly WndTalent page;
    readonly WndTalentMono view;
    readonly WndTalentResultMono result;
    readonly List<string> badges = new();

    public TalentTests()
    {
        LoadLanguage((2182, "Total {0}"), (2185, "Capped at {0}"), (1108, "Close"), (2186, "Retry"), (1006, "Not learned"));
        // The two dollar signs make {{i}} the inserted number and leave {0} as literal text for
        // the page to fill in. The ids run from 1 to 9, so talent n is shown by wndItems[n - 1].
        Load(RefTalentEffectList.Instance, "[" + string.Join(",", Enumerable.Range(1, 9).Select(i =>
            $$"""{"ID":{{i}},"Quality":2,"BaseValue":2,"Upgarde":1,"Title":"T{{i}}","Title_enUS":"T{{i}}","Description":"+{0}","Description_enUS":"+{0}"}""")) + "]");
        // Both windows are static singletons, so they are reset before the views are placed and
        // bound with OnInit; state from an earlier test would otherwise carry over.
        WndTalent.ResetForTests();
        WndTalentResult.ResetForTests();
        view = Place("Prefab/UI/WndTalent").GetComponent<WndTalentMono>()!;
        result = Place("Prefab/UI/WndTalentResult").GetComponent<WndTalentResultMono>()!;
        page = WndTalent.Instance;
        page.OnInit(view);
        WndTalentResult.Instance.OnInit(result);
        // Collects the badge texts in order: "↑" while a roll can be paid, "" when it cannot.
        Messenger<string>.AddListener(MessengerEvent.RefreshRedDot_Talent, badges.Add);
        PlayerData.Instance.Level = 7;
    }

    /// <summary>
    /// Resets the windows before the base class tears down the fixture they are bound to.
    /// </summary>
    public override void Dispose()
    {
        WndTalent.ResetForTests();
        WndTalentResult.ResetForTests();
        base.Dispose();
    }

    static TalentData Talents => TalentData.Instance;

    void Open()
    {
        view.OpenAsMdiWnd();
        Engine.Step(2);
    }

    /// <summary>
    /// The roulette's waits add up to 1.5 + 1.1 + 1.25 + 0.9 = 4.75 s, so 6 s run past its end and
    /// the result window is open afterwards.
    /// </summary>
    void Roulette() => Engine.StepSeconds(6f);

    public static TheoryData<int, bool, bool> Totals()
    {
        // total learned at player level 7 (cap 10): gold roll, ad roll
        var data = new TheoryData<int, bool, bool>();
        // Covers each total from 0 to the cap. The ad roll belongs to 4 and 9, where the next
        // level is the 5th or the 10th; at 10 neither roll is left.
        for (var total = 0; total <= 10; total++) data.Add(total, total < 10, total is 4 or 9);
        return data;
    }

    [Theory, MemberData(nameof(Totals))]
    public void At_level_7_rolls_are_offered_below_10_and_the_ad_roll_at_totals_4_and_9(int total, bool gold, bool ad)
    {
        Talents.Level = total;
        // The dearest roll, at total 9, costs 5000, so gold never decides here and the cap alone
        // does.
        PlayerData.Instance.Gold = 100_000;
        Open();
        Assert.Equal((gold, ad), (view.btnUpgrade!.activeSelf, view.btnAdUpgrade!.activeSelf));
        Assert.Equal(gold ? "" : "Capped at 10", view.txtLockStatus!.text);
        Assert.Equal(gold ? "↑" : "", badges.Last());
    }

    /// <summary>
    /// The price is 500 * (total + 1), and a negative total counts as 0, so -3 also costs 500. With
    /// 999 gold the price of 1000 at total 1 is one short, which turns the text red and clears the
    /// badge.
    /// </summary>
    [Theory]
    [InlineData(0, 500)]
    [InlineData(1, 1000)]
    [InlineData(2, 1500)]
    [InlineData(-3, 500)]
    public void The_price_is_500_per_level_learned_plus_one_red_when_the_gold_is_short(int total, int price)
    {
        Talents.Level = total;
        PlayerData.Instance.Gold = 999;
        Open();
        Assert.Equal(price.ToString(), view.txtCost!.text);
        Assert.Equal(price <= 999 ? Color.white : CommonFunction.colorRed, view.txtCost.color);
        Assert.Equal(price <= 999 ? "↑" : "", badges.Last());
    }

    [Fact]
    public void The_first_roll_pays_500_learns_talent_1_before_the_roulette_and_offers_no_retry()
    {
        PlayerData.Instance.Gold = 500;
        Open();
        Click(view.btnUpgrade!.transform);

        Assert.Equal((0L, 1, 1), (PlayerData.Instance.Gold, Talents.Level, Talents.GetInfo(1)!.Level));
        Assert.True(page.blockCanvas!.activeSelf);
        // Restarts while the roulette is still running: the level must already be in storage by
        // then, or an interrupted roll would be paid for and lost.
        Restart();
        Assert.Equal(1, TalentData.Instance.Level);
        Roulette();
        Assert.True(WndTalentResult.Instance.IsShow);
        Assert.Equal((1, false), (WndTalentResult.Instance.Id, result.btnRetry!.activeSelf));

        Click(result.btnClose!.transform);
        Assert.False(page.blockCanvas.activeSelf);
        Assert.Equal("Lv.1", page.wndItems[0].txtLv!.text);
    }

    /// <summary>
    /// Here learned is a cell index from 0 to 8, not a talent id. Steps 0 to 21 run the light
    /// around and stop on the learned cell; steps 22 to 27 switch it off (-1) and on again three
    /// times.
    /// </summary>
    [Fact]
    public void The_roulette_follows_its_schedule_and_never_lights_one_cell_twice_in_a_row()
    {
        for (var learned = 0; learned < 9; learned++)
        {
            var play = new TalentRoulette(9, learned);
            var steps = play.Steps;
            Assert.NotEqual(0, steps[0].Lit);
            var waits = new List<float> { 0.3f, 0.3f, 0.3f, 0.3f, 0.3f };
            waits.AddRange(Enumerable.Repeat(0.1f, 11));
            waits.AddRange(new[] { 0.15f, 0.2f, 0.25f, 0.3f, 0.2f, 0.15f });
            waits.AddRange(Enumerable.Repeat(0.15f, 6));
            // Compares 28 waits in order: 5 slow ones, 11 fast, 6 that slow down and quicken
            // again, and 6 for the blinking.
            Assert.Equal(waits, steps.Select(s => s.Wait));
            for (var i = 1; i <= 21; i++) Assert.NotEqual(steps[i - 1].Lit, steps[i].Lit);
            Assert.Equal(learned, steps[21].Lit);
            Assert.Equal(new[] { -1, learned, -1, learned, -1, learned }, steps.Skip(22).Select(s => s.Lit));
        }
    }

    /// <summary>
    /// One level is already learned, so the roll costs the whole 1000 gold. The retry takes that
    /// level back and rolls anew, which leaves the total at 2 and the gold at 0.
    /// </summary>
    [Fact]
    public void A_retry_takes_the_level_back_and_rolls_again_free_a_level_1_talent_then_shown_unlearned()
    {
        Talents.Level = 1;
        Talents.Data.Add(new TalentData.Info { Id = 1, Level = 1 });
        PlayerData.Instance.Gold = 1000;
        Open();
        Click(view.btnUpgrade!.transform);
        Roulette();
        var first = WndTalentResult.Instance.Id;
        Assert.True(result.btnRetry!.activeSelf);

        Click(result.btnRetry.transform);
        Assert.Equal((0L, 2), (PlayerData.Instance.Gold, Talents.Level));
        Assert.True(page.blockCanvas!.activeSelf);
        Roulette();
        var second = WndTalentResult.Instance.Id;
        Click(result.btnClose!.transform);
        Assert.False(page.blockCanvas.activeSelf);
        Assert.Equal(2, Talents.Data.Sum(d => d.Level));

        // The rolls are random, so this part runs when it can tell something: talent 1 would fall
        // back to level 1 and not to 0, and a talent drawn twice would be learned again.
        if (first != 1 && first != second)
        {
            Assert.Equal(0, Talents.GetInfo(first)!.Level);
            Open();
            Assert.Equal("", page.wndItems[first - 1].txtLv!.text);
        }
    }

    /// <summary>
    /// The roll costs 500 and 100 gold are missing. The 5 diamonds bring 120 gold, so 400 + 120 -
    /// 500 leaves 20, and the exchange goes on to the roll without another tap.
    /// </summary>
    [Fact]
    public void Short_of_gold_the_exchange_asks_the_missing_diamonds_and_its_exchange_rolls()
    {
        var exchange = Place("Prefab/UI/WndCurrencyExchange").GetComponent<WndCurrencyExchangeMono>()!;
        WndCurrencyExchange.Instance.OnInit(exchange);
        PlayerData.Instance.Gold = 400;
        PlayerData.Instance.Diamond = 10;
        Open();
        Click(view.btnUpgrade!.transform);
        Assert.Equal(5, WndCurrencyExchange.Instance.Cost);
        Engine.StepSeconds(0.6f);
        Click(exchange.btnExchange!.transform);
        Assert.Equal((5, 20L, 1), (PlayerData.Instance.Diamond, PlayerData.Instance.Gold, Talents.Level));
    }

    public static TheoryData<bool, int> Kills()
    {
        var data = new TheoryData<bool, int>();
        foreach (var retry in new[] { false, true })
            for (var k = 0; k <= 3; k++) data.Add(retry, k);
        return data;
    }

    /// <summary>
    /// A plain roll goes from (1, 1, 1000) to (2, 2, 0) in level, sum of talent levels and gold. A
    /// mix such as (1, 1, 0), paid but not learned, fails.
    /// </summary>
    [Theory, MemberData(nameof(Kills))]
    public void A_kill_at_any_write_of_a_roll_or_a_retry_leaves_level_and_payment_together(bool retry, int k)
    {
        Talents.Level = 1;
        Talents.Data.Add(new TalentData.Info { Id = 1, Level = 1 });
        PlayerData.Instance.Gold = 1000;
        Open();
        if (retry)
        {
            Click(view.btnUpgrade!.transform);
            Roulette();
        }
        // Saves both records before the stopping store goes in, so the state before the tap is in
        // storage and these writes do not count towards k.
        PlayerData.Instance.Save();
        Talents.Save();
        var store = StoppingPrefsStore.Install(Store, k);

        if (retry) Click(result.btnRetry!.transform);
        else Click(view.btnUpgrade!.transform);
        store.Reopen();
        Restart();

        var state = (TalentData.Instance.Level, TalentData.Instance.Data.Sum(d => d.Level), PlayerData.Instance.Gold);
        // A retry lowers one talent and raises another: the totals never show the lowering alone.
        var before = retry ? (2, 2, 0L) : (1, 1, 1000L);
        Assert.True(state == before || state == (2, 2, 0L), $"k={k}: {state}");
        // With k at or above the number of writes nothing was cut off, so the roll must be
        // complete. A retry is left out because its totals are the same before and after.
        if (!retry && k >= store.Sets) Assert.Equal((2, 2, 0L), state);
    }
}
