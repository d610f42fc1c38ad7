/*
 * Checks the reward preview by opening it with hand-written reward parameters and reading which
 * lines it shows. A parameter is a list of entries split by a bar, each with its fields split by
 * underscores, and the gold and card tables below pair such texts with the expected lines. The one
 * preview is placed in the constructor, and Open feeds it a fresh reward, so a second Open in a
 * test also checks that the earlier content is cleared.
 */
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Home;

namespace Vendrix.Game.Tests.Home.Chests;

/// <summary>The chest reward preview from its template.</summary>
public class NewChestPanelTests : ChestFixture
{
    readonly NewChestPanel preview;

    public NewChestPanelTests()
    {
        preview = Place(Vendrix.Home.MgrMainUI.NewChestTemplate).GetComponent<NewChestPanel>()!;
    }

    /// <summary>
    /// The fixed ID only matters for the warning about an unreadable parameter, which has to name
    /// it.
    /// </summary>
    void Open(string param) => preview.Open(new RewardData { ID = 41005, RewardType = (int)RewardType.NewChest, RewardParam = param }, Vector3.zero);

    /// <summary>
    /// Least and most may come in either order. In the third row the first EQUAL amount, 50, wins
    /// over both the LEAST entry before it and the 70 after it.
    /// </summary>
    public static TheoryData<string, string?> GoldLines => new()
    {
        { "1_LEAST_100|1_MOST_300", "100~300" },
        { "1_MOST_300|1_LEAST_100|9_EQUAL_2_4", "100~300" },
        { "1_LEAST_1|1_EQUAL_50|1_EQUAL_70", "50" },
        { "9_EQUAL_2_4", null },
    };

    [Theory, MemberData(nameof(GoldLines))]
    public void The_gold_line_shows_the_first_equal_amount_else_least_to_most_and_hides_without_gold(string param, string? line)
    {
        Open(param);

        Assert.Equal(line != null, preview.CoinRoot!.activeSelf);
        if (line != null) Assert.Equal(line, preview.TextCoin!.text);
    }

    /// <summary>
    /// In the third row the later EQUAL entry of quality 4 replaces the low-card line, so X2 is
    /// shown and not X4; in the first row a LEAST entry leaves that line standing.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, string, string> CardLines => new()
    {
        // entries, fixed low cards, cards of a quality, at-least cards, the shown count, what the quality line says
        { "9_EQUAL_2_4|9_LEAST_3_1", true, false, true, "X4", "Rare card" },
        { "9_EQUAL_3_4", false, true, false, "X4", "Rare card" },
        { "9_EQUAL_2_4|9_EQUAL_4_2", false, true, false, "X2", "Epic card" },
        { "9_MOST_3_4", false, false, false, "", "" },
    };

    [Theory, MemberData(nameof(CardLines))]
    public void Card_lines_follow_each_entry_in_order_and_most_entries_draw_nothing(string param, bool all, bool equal, bool least, string count, string quality)
    {
        Open(param);

        Assert.Equal((all, equal, least), (preview.CardAllRoot!.activeSelf, preview.CardEqualRoot!.activeSelf, preview.CardLeastRoot!.activeSelf));
        if (all) Assert.Equal(count, preview.TextCardAll!.text);
        if (equal) Assert.Equal((count, quality), (preview.TextCardEqual!.text, preview.TextCardEqual2!.text));
        if (least) Assert.Equal(quality, preview.TextCardLeast2!.text);
    }

    [Fact]
    public void It_stands_166_above_the_point_and_the_next_press_hides_it_an_unreadable_parameter_shows_nothing()
    {
        Open("1_EQUAL_50");
        // The point is converted into Root's local space first, so the 166 is compared in the same
        // units as localPosition.
        Assert.Equal(166f, preview.transform.localPosition.y - Root.InverseTransformPoint(Vector3.zero).y, 2);
        Engine.Step();
        Input.ClickButton();
        Engine.Step(2);
        Assert.False(preview.gameObject.activeSelf);

        // The gold line was visible from the first Open, so its being hidden now shows that a
        // failed parse does not leave the old amount on screen.
        Open("1_EQUAL_x");

        Assert.False(preview.CoinRoot!.activeSelf);
        Assert.Contains(Log.Captured, l => l.Level == LogLevel.Warning && l.Text.Contains("41005"));
    }
}
