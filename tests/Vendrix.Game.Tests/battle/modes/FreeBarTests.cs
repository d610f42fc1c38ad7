/*
 * Tests the free mode's shop and card bar: buying offers, merging three equal buttons into one of
 * a higher star, sorting, selecting, and resuming from saved records. Tests fill the bar by Offer
 * and Buy or directly by FillBar, call the mode, then wait, because merges and sorts finish some
 * time after the call. Each result is checked in the bar and often in the card records too, since
 * the two must stay in step.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Game.Tests.Battle.Modes;

public class FreeBarTests : FreeModeFixture
{
    [Fact]
    public void Three_bought_equal_offers_become_one_2_star_button_0_4_s_later_and_three_2_stars_a_3_star()
    {
        Offer(1, 1, 1, 2);
        // A bought offer leaves the list, so index 0 three times buys the three equal cards and
        // leaves the fourth offer.
        Buy(0, 0, 0);
        Assert.Equal(50 - 3 * 2, Free.coins);
        // The close button runs the merge check, as buying the last offer would.
        Free.CheckButtonUpdate(true);
        Assert.Empty(Free.chosenButtonList);
        // The bar shrinks to one button at once, but the star rises later: still 1 after 350 ms
        // and 2 by 450 ms. The UI is off in the meantime, so nothing can be clicked during the
        // merge.
        Assert.Single(Bar);
        Assert.False(Ui.Enable);
        Wait(350);
        Assert.Equal(1, Bar[0].starNum);
        Wait(100);
        Assert.Equal(new[] { (1, 2) }, BarCards);
        // The remaining button keeps a record under its own card id, now with the new star; the
        // records of the other two are gone.
        Assert.Equal(2, Records.unitCardRecords[Bar[0].CardID].starNum);
        Assert.Single(Records.unitCardRecords);
        Wait(600);
        Assert.True(Ui.Enable);
        Assert.Equal(Bar[0], Free.selectedItem);

        // FillBar adds to what is there, so these two and the button merged above make the three
        // 2-stars.
        FillBar((1, 2), (1, 2));
        Free.CheckButtonUpdate(true);
        Wait(450);
        Assert.Equal(new[] { (1, 3) }, BarCards);
        Assert.Single(Records.unitCardRecords);
        Assert.Equal(3, Records.unitCardRecords[Bar[0].CardID].starNum);
    }

    [Fact]
    public void Five_buttons_with_0_2_4_equal_merge_into_three_with_button_3_shifted_one_place()
    {
        FillBar((2, 1), (3, 1), (2, 1), (1, 1), (2, 1));
        // The buttons are held by their first places, because the merge takes two of them out of
        // the bar and later indexes would point at others.
        var (first, one, second, three, third) = (Bar[0], Bar[1], Bar[2], Bar[3], Bar[4]);
        Free.CheckButtonUpdate(true);
        Assert.Equal(new[] { first, one, three }, Bar);
        Engine.StepSeconds(GameMode_NormalBattle.MergeFlight + 0.05f);
        // Spacing is button 0's x less button 1's: -100, so button 3 moves one place to the left.
        Assert.Equal(200f, three.transform.localPosition.x, 3);
        Assert.Equal(100f, one.transform.localPosition.x, 3);
        // An engine object reads as false once destroyed, so these lines check that the two merged
        // buttons are gone.
        Assert.False(second);
        Assert.False(third);
        Wait(1200);
        Assert.Equal(3, Bar.Count);
        // After the merge the bar is sorted as well: monster 1 has the higher quality and passes
        // monster 3, although it stood behind it.
        Assert.Equal(new[] { (2, 2), (1, 1), (3, 1) }, BarCards);
        Assert.Equal(3, Records.unitCardRecords.Count);
    }

    [Fact]
    public void Buttons_after_the_third_shift_two_places()
    {
        FillBar((2, 1), (2, 1), (2, 1), (3, 1), (1, 1));
        var (four, five) = (Bar[3], Bar[4]);
        Free.CheckButtonUpdate(true);
        Engine.StepSeconds(GameMode_NormalBattle.MergeFlight + 0.05f);
        // Both merged buttons stood before these two, so 300 becomes 100 and 400 becomes 200.
        Assert.Equal(new[] { 100f, 200f }, new[] { four.transform.localPosition.x, five.transform.localPosition.x }.Select(x => MathF.Round(x, 3)));
    }

    public static TheoryData<(int, int)[], (int, int)[]> Orders => new()
    {
        // star first, then quality (2: 3, 1: 2, 3: 1), then price
        { new[] { (3, 1), (1, 1), (2, 2), (2, 1) }, new[] { (2, 2), (2, 1), (1, 1), (3, 1) } },
        { new[] { (3, 3), (4, 1), (1, 2) }, new[] { (3, 3), (1, 2), (4, 1) } },
    };

    [Theory, MemberData(nameof(Orders))]
    public void The_bar_sorts_by_star_then_quality_then_price_and_takes_that_order_100_ms_later((int, int)[] cards, (int, int)[] expected)
    {
        Free.coins = 1000;
        FillBar(cards);
        Free.SortUsingButtons();
        // Straight after the call the bar still has its old order; the new one is in place by 120
        // ms.
        Assert.Equal(cards, BarCards);
        Wait(120);
        Assert.Equal(expected, BarCards);
        // The panel's children must follow the list, or the buttons on screen would stand in a
        // different order from the bar. Inactive children are left out of the comparison.
        Assert.Equal(Bar.Select(b => b.transform), Ui.characterPanel!.transform.Cast<Transform>().Where(t => t.gameObject.activeSelf));
        Assert.Equal(Bar[0], Free.selectedItem);
        Assert.True(Bar[0].toggle!.activeSelf);
        Assert.All(Bar.Skip(1), b => Assert.False(b.toggle!.activeSelf));
    }

    [Fact]
    public void An_offer_costing_more_than_the_coins_left_ignores_the_click()
    {
        Offer(4, 4, 1);
        // Monster 4 costs 30, so the first purchase leaves 20 of 50 coins and the second is
        // refused. Index 1 is then the monster 1 offer, which costs 2 and leaves 18.
        Buy(0);
        Assert.Equal(20, Free.coins);
        Buy(0);
        Assert.Equal(20, Free.coins);
        Assert.Equal(2, Free.chosenButtonList.Count);
        Assert.Single(Bar);
        Buy(1);
        Assert.Equal(18, Free.coins);
        Assert.Equal(2, Records.unitCardRecords.Count);
    }

    [Fact]
    public void Buying_the_last_offer_runs_the_merge_check()
    {
        Offer(1, 1, 1);
        Buy(0, 0, 0);
        Assert.Empty(Free.chosenButtonList);
        // No call to CheckButtonUpdate is made here: emptying the offer list must start the merge
        // by itself.
        Wait(450);
        Assert.Equal(new[] { (1, 2) }, BarCards);
    }

    [Fact]
    public void Fifteen_offers_are_drawn_from_the_whole_monster_table()
    {
        Free.CloseChoosePanel(true);
        Free.ShowChoosePanel();
        Assert.Equal(GameMode_NormalBattle.OfferCount, Free.chosenButtonList.Count);
        Assert.All(Free.chosenButtonList, b => Assert.InRange(b.MonsterID, 1, 4));
        Assert.All(Free.chosenButtonList, b => Assert.Equal(b.monsData!.CastCoin.ToString(), b.castCoinTxt!.text));
        Assert.True(Ui.chooseUnitPanel!.activeSelf);
    }

    [Fact]
    public void A_bar_click_selects_its_button_and_shows_its_ghost()
    {
        FillBar((2, 1), (1, 1));
        // The click goes through the button's own event, so the test also covers the handler being
        // attached.
        Bar[1].GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(Bar[1], Free.selectedItem);
        Assert.True(Bar[1].toggle!.activeSelf);
        Assert.False(Bar[0].toggle!.activeSelf);
        Assert.Equal(3, Free.demoGroup!.groups.Count);
        Assert.NotNull(Free.currentDemoCharacter!.transform.Find(GameMode_NormalBattle.IndicatorName));
        // Euler angles may be read back as 0 to 360, so a value over 180 is folded: 270 becomes
        // -90.
        Assert.Equal(-90f, Free.currentDemoCharacter.transform.localEulerAngles.y is var y && y > 180f ? y - 360f : y, 3);
    }

    [Fact]
    public void Bad_input_is_logged_and_nothing_is_thrown()
    {
        // Each call lacks what it needs: a monster id with no row, then a ghost, a placement and a
        // merge check with an empty bar. The wait lets delayed work run before the log is read.
        Free.SetChooseButton(999);
        Assert.Empty(Free.chosenButtonList);
        Free.RefreshUsingDemo();
        Assert.Null(Free.selectedItem);
        Assert.False(Free.currentDemoCharacter);
        Free.placeUnit(new Engine.Mathematics.Vector3(5f, 0f, 0f));
        Free.CheckButtonUpdate(true);
        Wait(200);
        Assert.Empty(Free.placedUnits);
        Assert.Contains(Log.Captured, l => l.Text.Contains("no monster row 999"));
        // The develop scene's army stands apart; a scene without one still fights.
        Assert.Contains(Log.Captured, l => l.Text.Contains("no enemy army"));
        // The fixture's mode started with no chapter table: it asked for the end screen, which no build has.
        Assert.Contains(Log.Captured, l => l.Text == "scene not found: End screen");
    }

    [Fact]
    public void Resuming_stands_the_saved_groups_and_puts_the_saved_cards_back_in_the_bar_at_their_price()
    {
        var row = Free.monDataDic[1];
        Records.AddUnitCardRecord(new UnitCardRecord { cardID = 77, starNum = 2, monsterData = Free.monDataDic[2] });
        // The three positions are what the group is rebuilt from, one unit each, and the fight
        // unit below points to the group by holding 501 in Pos.
        Records.AddUnitRecord(new UnitGroupRecord
        {
            groupID = 501, monsterData = row, starNum = 1,
            posList = new List<Engine.Mathematics.Vector3> { new(5f, 0f, 0f), new(5f, 0f, 2f), new(6f, 0f, 1f) },
        });
        FightData.Instance.Units.Add(new FightUnit(1, 1, 1, CardType.Monster) { Pos = 501 });
        Free.coins = 50;
        Free.StartRecordResume();
        Assert.Equal(3, Free.placedUnits.Count);
        Assert.All(Free.placedUnits, u => Assert.Equal(501, u.GroupID));
        Assert.Equal(new[] { 77 }, Bar.Select(b => b.CardID));
        Assert.Equal(2, Bar[0].starNum);
        // The card put back takes 3 coins, 50 to 47.
        Assert.Equal(47, Free.coins);
        // The card already has a record, so putting it back in the bar must reuse that one; a
        // second add would log the message checked below.
        Assert.Single(Records.unitCardRecords);
        Assert.DoesNotContain(Log.Captured, l => l.Text.Contains("重复添加卡记录"));
    }
}
