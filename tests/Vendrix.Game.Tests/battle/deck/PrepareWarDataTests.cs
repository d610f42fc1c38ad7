/*
 * Checks how the go-to-war deck hands out slots, when it saves, which bus events it sends and how
 * its size follows the highest chapter reached. The tests change the deck through its add, set and
 * remove calls and then compare three views of the result: the list in memory, the stored text and
 * the events heard. The listeners are attached in the constructor, before a test touches the deck,
 * so the event list is complete from the first add.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Storage;
using Vendrix.Framework;
using Vendrix.Game.Tests.Data;
using Vendrix.Map;

namespace Vendrix.Game.Tests.Battle.Deck;

/// <summary>The go-to-war deck of a hero who has reached chapter 1 (three slots), with its bus events written down.</summary>
public class PrepareWarDataTests : RecordFixture
{
    readonly List<string> heard = new();

    public PrepareWarDataTests()
    {
        Messenger<int>.AddListener(MessengerEvent.ON_ADD_CARD_GO_TO_WAR, slot => heard.Add("add " + slot));
        Messenger<int, int>.AddListener(MessengerEvent.ON_REMOVE_CARD_GO_TO_WAR, (card, slot) => heard.Add($"remove {card} {slot}"));
    }

    /// <summary>
    /// Asks for the instance on each use instead of keeping it, so after Restart() the tests see
    /// the newly loaded deck.
    /// </summary>
    static PrepareWarData Deck => PrepareWarData.Instance;

    /// <summary>
    /// Writes card@slot in list order, so one comparison covers cards, slots and order. List order
    /// and slot order can differ, as in "103@2 104@1".
    /// </summary>
    static string Cards => string.Join(" ", Deck.PrepareCards.Select(c => c.CardId + "@" + c.Index));

    [Fact]
    public void Three_adds_fill_the_three_slots_and_a_fourth_is_refused_and_saves_nothing()
    {
        Deck.AddDataAndSave(101);
        Deck.AddDataAndSave(102);
        Deck.AddDataAndSave(103);
        // Taken before the refused add, so the last assertion can show that the record stayed the
        // same.
        var stored = Stored("PrepareWarData");

        Assert.False(Deck.AddData(104));
        Deck.AddDataAndSave(104);

        Assert.Equal("101@0 102@1 103@2", Cards);
        Assert.Equal(new[] { "add 0", "add 1", "add 2" }, heard);
        Assert.Equal("{\"PrepareCards\":[{\"Index\":0,\"CardId\":101},{\"Index\":1,\"CardId\":102},{\"Index\":2,\"CardId\":103}]}", stored);
        Assert.Equal(stored, Stored("PrepareWarData"));
    }

    [Fact]
    public void An_add_does_not_save_by_itself()
    {
        Assert.True(Deck.AddData(101));
        Assert.Equal("<absent>", Stored("PrepareWarData"));
    }

    /// <summary>
    /// Card 104 gets slot 1, which 102 left, but goes to the end of the list. Code that needs slot
    /// order must therefore read Index, not the list position.
    /// </summary>
    [Fact]
    public void A_freed_slot_is_refilled_first_and_the_list_keeps_its_order()
    {
        Deck.AddDataAndSave(101);
        Deck.AddDataAndSave(102);
        Deck.AddDataAndSave(103);

        Deck.RemoveDataAndSave(102);
        Deck.AddDataAndSave(104);

        Assert.Equal("101@0 103@2 104@1", Cards);
        Assert.Equal(new[] { "add 0", "add 1", "add 2", "remove 102 1", "add 1" }, heard);
        Assert.Equal("{\"PrepareCards\":[{\"Index\":0,\"CardId\":101},{\"Index\":2,\"CardId\":103},{\"Index\":1,\"CardId\":104}]}",
            Stored("PrepareWarData"));
    }

    /// <summary>
    /// The preparation leaves slot 0 free, 103 in slot 1 and slot 2 empty.
    /// </summary>
    [Fact]
    public void Setting_an_empty_slot_puts_the_card_into_the_lowest_free_slot_and_an_occupied_one_changes_silently()
    {
        Deck.AddDataAndSave(101);
        Deck.RemoveDataAndSave(101);
        Deck.AddDataAndSave(102);
        Deck.AddDataAndSave(103);
        Deck.RemoveDataAndSave(102);
        heard.Clear();

        // Slot 2 is empty, so the call acts as an add: 105 lands in slot 0, the lowest free one,
        // and an add event follows.
        Deck.SetDataAndSave(2, 105);
        Assert.Equal("103@1 105@0", Cards);
        Assert.Equal(new[] { "add 0" }, heard);

        // Slot 1 is taken, so 106 replaces 103 at its place in the list; the change is saved but
        // no event is sent.
        Deck.SetDataAndSave(1, 106);
        Assert.Equal("106@1 105@0", Cards);
        Assert.Equal(new[] { "add 0" }, heard);
        Assert.Contains("{\"Index\":1,\"CardId\":106}", Stored("PrepareWarData"));
    }

    [Fact]
    public void Removing_a_card_not_in_the_deck_changes_and_tells_nothing()
    {
        Deck.AddDataAndSave(101);
        var stored = Stored("PrepareWarData");
        heard.Clear();

        Deck.RemoveDataAndSave(999);

        Assert.Equal(("101@0", stored), (Cards, Stored("PrepareWarData")));
        Assert.Empty(heard);
    }

    /// <summary>
    /// The two copies sit in slots 0 and 1. Removal frees slot 0, the earlier entry, and the event
    /// names that slot.
    /// </summary>
    [Fact]
    public void The_same_card_may_be_added_twice_and_removal_takes_the_first()
    {
        Deck.AddDataAndSave(101);
        Deck.AddDataAndSave(101);

        Deck.RemoveDataAndSave(101);

        Assert.Equal("101@1", Cards);
        Assert.Equal("remove 101 0", heard.Last());
    }

    /// <summary>
    /// Chapter 4 gives 4 + 2 = 6 slots, so the last of the seven adds is refused.
    /// </summary>
    [Fact]
    public void The_deck_grows_with_the_highest_chapter_reached()
    {
        MapRoleData.Instance.RoleMaxChapter = 4;
        for (var i = 0; i < 7; i++) Deck.AddData(100 + i);
        Assert.Equal(6, Deck.PrepareCards.Count);
    }

    public static TheoryData<int, int> Sizes => new()
    {
        // chapter, deck size
        { 0, 3 }, { 1, 3 }, { 2, 4 }, { 5, 7 }, { 6, 8 }, { 16, 8 },
    };

    /// <summary>
    /// Chapter 0 would give 2 and is raised to 3; chapter 16 would give 18 and is cut to 8. The
    /// size is checked both for a chapter passed in and for the one in the hero record.
    /// </summary>
    [Theory, MemberData(nameof(Sizes))]
    public void Deck_sizes_are_the_chapter_plus_two_from_3_to_8(int chapter, int size)
    {
        Assert.Equal(size, GameControl.Instance.GetGoToWarCount(chapter));
        MapRoleData.Instance.RoleMaxChapter = chapter;
        Assert.Equal(size, GameControl.Instance.MaxGoToWarCount);
    }

    /// <summary>
    /// The text is stored before the deck is read, because reading loads it. The list keeps the
    /// stored order, with slot 2 ahead of slot 0.
    /// </summary>
    [Fact]
    public void A_stored_deck_reads_back_and_a_truncated_one_is_kept_aside()
    {
        Prefs.SetString("PrepareWarData", "{\"PrepareCards\":[{\"Index\":2,\"CardId\":7},{\"Index\":0,\"CardId\":8}]}");
        Assert.Equal("7@2 8@0", Cards);

        // Drops the loaded deck, so the damaged text is really parsed. The deck then comes up
        // empty and the unreadable text is kept under a second key.
        Restart();
        const string damaged = "{\"PrepareCards\":[{\"Index\":2,";
        Prefs.SetString("PrepareWarData", damaged);
        Assert.Empty(Deck.PrepareCards);
        Assert.Equal(damaged, Stored("PrepareWarData.corrupt"));
        Assert.True(Log.Contains("record PrepareWarData could not be read"));
    }
}
