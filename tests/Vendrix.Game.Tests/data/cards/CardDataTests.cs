/*
 * Follows the card collection from a first start through collecting to upgrading. First access to
 * CardData.Instance adds and saves the cards marked Own; tests then change it through AddNum,
 * Upgrade or direct edits followed by Save. Results are read from Entries(), where list order
 * counts, or from the stored JSON. An upgrade also touches the player's gold and experience, so
 * those are checked with it, and Restart forces a fresh read from the store.
 */
using Vendrix.Data.Cards;
using Vendrix.Data.DevSwitches;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Data.Cards;

public class CardDataTests : EconomyFixture
{
    /// <summary>
    /// One id:level:copies group per card in list order, so a moved card changes the text too.
    /// </summary>
    static string Entries() => string.Join(" ", CardData.Instance.Data.Select(c => $"{c.Id}:{c.Lv}:{c.Num}"));

    [Fact]
    public void A_first_start_owns_the_starting_cards_unit_rows_first_at_their_starting_level_and_saves()
    {
        Assert.Equal("1:1:0 5:1:0 10002:1:0", Entries());
        Assert.Equal("{\"Data\":[{\"Id\":1,\"Lv\":1,\"Num\":0},{\"Id\":5,\"Lv\":1,\"Num\":0},{\"Id\":10002,\"Lv\":1,\"Num\":0}]}", Stored("CardData"));
    }

    [Fact]
    public void A_card_that_became_a_starting_card_joins_on_the_next_start_and_owned_cards_keep_their_level()
    {
        CardData.Instance.Data[0].Lv = 3;
        CardData.Instance.Save();
        // Changed only after the first start was saved, so card 3 is new to the stored list. It is
        // appended at the end, not sorted in among the unit cards.
        RefMonsterList.Instance.Get(3)!.Own = 1;

        Restart();

        Assert.Equal("1:3:0 5:1:0 10002:1:0 3:1:0", Entries());
    }

    [Fact]
    public void The_all_cards_switch_adds_every_unit_and_skill_card()
    {
        // Set before this test first touches CardData. The starting cards keep their places and
        // the rest follow, units 2 and 3 before skill 10001.
        GameConfig.Instance.卡牌全解锁 = true;
        Assert.Equal("1:1:0 5:1:0 10002:1:0 2:1:0 3:1:0 10001:1:0", Entries());
    }

    [Fact]
    public void Get_of_an_unlisted_card_gives_an_unowned_entry_without_adding_it()
    {
        // Level 0 marks a card as not owned. The entry is detached from the list, so edits to it
        // would not be kept.
        var entry = CardData.Instance.Get(10001);
        Assert.Equal((10001, 0, 0), (entry.Id, entry.Lv, entry.Num));
        Assert.Equal(3, CardData.Instance.Data.Count);
    }

    [Fact]
    public void Copies_of_a_new_card_gather_in_one_entry()
    {
        Assert.True(CardData.Instance.AddNum(10001, 2));
        Assert.True(CardData.Instance.AddNum(10001, 3));

        Assert.Equal("1:1:0 5:1:0 10002:1:0 10001:1:5", Entries());
        Assert.Contains("{\"Id\":10001,\"Lv\":1,\"Num\":5}", Stored("CardData"));
    }

    [Fact]
    public void A_unit_card_that_cannot_be_collected_is_refused_and_stores_nothing()
    {
        // The first access saves the starting cards. It must happen before the snapshot, or that
        // save would look like a change made by the refused calls.
        _ = CardData.Instance;
        var before = Stored("CardData");
        // Card 2 has a row but cannot be collected, and 4242 has no row; both give false.
        Assert.False(CardData.Instance.AddNum(2, 3));
        Assert.False(CardData.Instance.AddNum(4242, 3));
        Assert.Equal(before, Stored("CardData"));
        Assert.Equal(3, CardData.Instance.Data.Count);
    }

    [Fact]
    public void An_upgrade_with_exactly_enough_pays_that_level_moves_the_card_last_and_grants_its_experience()
    {
        PlayerData.Instance.Gold = 100;
        CardData.Instance.AddNum(1, 2);

        Assert.True(CardData.Instance.Upgrade(1));

        Assert.Equal("5:1:0 10002:1:0 1:2:0", Entries());
        Assert.Equal((0L, 1, 10), (PlayerData.Instance.Gold, PlayerData.Instance.Level, PlayerData.Instance.Exp));
        Assert.Contains("金币消耗{消耗途径=升级卡牌,消耗数量=100}", Analytics);
        Assert.Contains("道具获得{道具名=玩家经验,途径=升级卡牌,数量=10}", Analytics);
    }

    public static TheoryData<int, int, long, int> Refusals => new()
    {
        // card, level, gold, copies: short of gold, short of copies, past the last upgrade step, quality 1
        { 1, 1, 99, 2 },
        { 1, 1, 100, 1 },
        { 1, 3, 100000, 100 },
        { 3, 1, 100000, 100 },
    };

    [Theory, MemberData(nameof(Refusals))]
    public void An_upgrade_that_cannot_be_paid_or_has_no_step_is_refused_and_changes_nothing(int id, int level, long gold, int copies)
    {
        PlayerData.Instance.Gold = gold;
        // Card 3 is not owned at the start. Adding zero copies puts a real entry in the list,
        // without which the edits below would go to a detached one.
        if (CardData.Instance.Get(id).Lv == 0) CardData.Instance.AddNum(id, 0);
        var entry = CardData.Instance.Get(id);
        entry.Lv = level;
        entry.Num = copies;
        CardData.Instance.Save();
        var before = Entries();

        Assert.False(CardData.Instance.Upgrade(id));

        Assert.Equal(before, Entries());
        Assert.Equal(gold, PlayerData.Instance.Gold);
        Assert.Equal(0, PlayerData.Instance.Exp);
    }

    [Fact]
    public void A_card_reward_row_is_never_scaled()
    {
        // Scaling would turn 3 copies into 7.5; the factor must be ignored.
        CommonFunction.AddNewReward(Row(RewardType.Card, "1_3"), 2.5f, null, "test");
        Assert.Equal(3, CardData.Instance.Get(1).Num);
    }

    public static TheoryData<int> Stops()
    {
        var data = new TheoryData<int>();
        for (var k = 0; k <= 6; k++) data.Add(k);
        return data;
    }

    [Theory, MemberData(nameof(Stops))]
    public void An_upgrade_stopped_at_any_write_keeps_gold_card_and_experience_all_before_or_all_after(int k)
    {
        PlayerData.Instance.Gold = 150;
        CardData.Instance.AddNum(1, 3);
        // Puts the 150 gold in the store, so that a reload after an early stop finds the full
        // state from before the upgrade.
        PlayerData.Instance.Save();
        // Installed after the setup is saved, so only writes made by the upgrade are subject to
        // the stop.
        var store = Vendrix.Game.Tests.Battle.Hub.StoppingPrefsStore.Install(Store, k);

        Assert.True(CardData.Instance.Upgrade(1));
        store.Reopen();
        Restart();

        var card = CardData.Instance.Get(1);
        var state = (PlayerData.Instance.Gold, card.Lv, card.Num, PlayerData.Instance.Exp);
        // Upgrading costs 100 gold and 2 copies and gives 10 experience. All four values differ
        // between the two states, so any mixture, such as gold paid with the level unchanged,
        // fails.
        Assert.True(state == (150L, 1, 3, 0) || state == (50L, 2, 1, 10), "k=" + k + ": " + state);
        // With k at or above the number of writes nothing was cut off, so only the upgraded state
        // will do. Otherwise an upgrade that never saved would pass.
        if (k >= store.Sets) Assert.Equal((50L, 2, 1, 10), state);
    }
}
