/*
 * Tests how the text of an event choice is parsed into EventAction's parallel arrays of types,
 * values and text arguments. An entry has the form type|value|extra, and several are joined by
 * semicolons. Chapter and row scale some of the amounts, so they are passed with the text. Random
 * draws go through delegates in RefDataLinks, which the tests replace to fix the result or to
 * record the requested range.
 */
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Game.Tests.Data;
using static Vendrix.Data.Tables.MapEventData;

namespace Vendrix.Game.Tests.Map.Events;

public class EventActionTests : RefDataFixture
{
    /// <summary>
    /// One weapon and one material, so that an equipment or material draw has a single candidate of
    /// its kind.
    /// </summary>
    void Equipment() => Load(RefEquipList.Instance, """
        [
          {"Id": 501, "TypeString": "Weapon", "Quality": 2, "Price": 200},
          {"Id": 901, "TypeString": "Material", "Quality": 1, "Price": 30}
        ]
        """, this);

    // string, chapter, row, first-entry type, value, desc argument, choice argument
    public static TheoryData<string, int, int, ActionType, int, object?, object?> Entries => new()
    {
        { "Gold|50", 2, 5, ActionType.Gold, 250, 250, null },
        { "Gold|-50", 2, 5, ActionType.Gold, -250, -250, null },
        { "Gold|0", 2, 5, ActionType.Gold, 1, 1, null },
        { "Gold|50|25", 2, 5, ActionType.Gold, 250, 250, 125 },
        { "HpMax|7", 1, 0, ActionType.HpMax, 70, 70, null },
        { "HpMax|5", 1, 0, ActionType.HpMax, 49, 49, null },
        { "Defense|0", 1, 0, ActionType.Defense, 1, 1, null },
        { "Atk|-1", 1, 0, ActionType.Atk, -1, 1, null },
        { "Hp|-20", 1, 0, ActionType.Hp, -20, -20, null },
        { "6|50", 2, 5, ActionType.Gold, 250, 250, null },
        { "Skill|3|9", 1, 0, ActionType.Skill, 3, null, 9 },
        { "Armor", 1, 0, ActionType.Armor, 0, null, null },
    };

    /// <summary>
    /// At chapter 2, row 5, gold is multiplied by five, including its third field: 50 and 25 become
    /// 250 and 125. Zero becomes 1, and the loss in "Atk|-1" is described without its sign. Skill
    /// numbers are taken as written, and the type may be given as a number, as in "6|50".
    /// </summary>
    [Theory, MemberData(nameof(Entries))]
    public void Entries_scale_and_fill_their_arguments(string text, int chapter, int row, ActionType type, int value, object? desc, object? choice)
    {
        var action = new EventAction(text, chapter, row);
        Assert.Equal(type, action.Action[0]);
        Assert.Equal(value, action.Value[0]);
        Assert.Equal(desc, action.DescFormat[0]);
        Assert.Equal(choice, action.ChoiceFormat[0]);
    }

    /// <summary>
    /// Both rows reach the same top, so neither the minus sign nor the chapter and row changes the
    /// range.
    /// </summary>
    public static TheoryData<string, int, int, int> RandomGold => new()
    {
        // string, chapter, row, exclusive top of the draw
        { "RandomGold|10", 1, 0, 11 },
        { "RandomGold|-10", 3, 4, 11 },
    };

    [Theory, MemberData(nameof(RandomGold))]
    public void Random_gold_draws_from_one_to_its_top_and_always_gains(string text, int chapter, int row, int top)
    {
        // Starting at -1 makes the range check fail if no draw is requested. The replacement
        // returns the largest allowed value, 10 for a top of 11.
        int seenMin = -1, seenMax = -1;
        RefDataLinks.ToolRange = (min, max) => { seenMin = min; seenMax = max; return max - 1; };
        var action = new EventAction(text, chapter, row);
        Assert.Equal((1, top), (seenMin, seenMax));
        Assert.Equal(top - 1, action.Value[0]);
    }

    [Fact]
    public void Material_prices_its_stack_and_equipment_takes_the_given_price()
    {
        Equipment();
        // The draw starting at 50 sets the stack size, fixed here at 57; other draws return 0.
        RefDataLinks.ToolRange = (min, max) => min == 50 ? 57 : 0;
        var material = new EventAction("Material|100|10", 1, 0);
        Assert.Equal(901, material.Value[0]);
        Assert.Equal(57, material.DescFormat[0]);
        // At 100 percent the price stays 30 a piece, so the stack costs 57 * 30 = 1710.
        Assert.Equal(57 * 30, material.ChoiceFormat[0]);

        var equip = new EventAction("Equip|50|999", 1, 0);
        Assert.Equal(501, equip.Value[0]);
        // The third field replaces the computed price. Without it, 50 percent of 200 gives the 100
        // checked below.
        Assert.Equal(999, equip.ChoiceFormat[0]);
        // The equipment draw avoids its last pick: start it afresh for the half-price case.
        RefEquipList.Instance.lastRandomId = 0;
        Assert.Equal(100, new EventAction("Equip|50", 1, 0).ChoiceFormat[0]);
    }

    [Fact]
    public void A_weapon_naming_a_missing_fetter_keeps_the_drawn_one()
    {
        // Fixing the draw makes the fetter predictable: id 7 stays because 99 has no row to
        // replace it.
        RefDataLinks.EngineRange = (_, _) => 2;
        var action = new EventAction("Weapon|1|99", 1, 0);
        Assert.Equal(7, action.Value[0]);
    }

    public static TheoryData<string> Unreadable => new() { "Gold|50;", "Gold|x", "Nothing|1", "Material||10", "", "Gold|5|y" };

    [Theory, MemberData(nameof(Unreadable))]
    public void Unreadable_entries_become_null_with_one_log_line_and_fail_the_content_check(string text)
    {
        Log.ClearCapture();
        var action = new EventAction(text, 1, 0);
        // The last entry is checked because "Gold|50;" splits in two, and the unreadable one is
        // the empty piece after the semicolon.
        var last = action.Action.Length - 1;
        Assert.Equal(ActionType.Null, action.Action[last]);
        Assert.Equal(0, action.Value[last]);
        Assert.Single(Log.Captured, line => line.Text.Contains("cannot be read"));
        Assert.False(EventAction.IsReadable(text));
        Assert.True(EventAction.IsReadable("Gold|50;Atk|1"));
    }
}
