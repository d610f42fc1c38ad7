/*
 * Checks the texts shown for a bonus: the name of its target and the full description. Language
 * rows are loaded by the constructor, bonuses are gained through the fixture, and the results are
 * compared as whole strings.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;

namespace Vendrix.Game.Tests.Battle.Bonuses;

public sealed class BonusTextTests : BonusFixture
{
    /// <summary>
    /// Race and class names sit at 400000 plus the target number, and the ending is a separate row
    /// with its own leading space: target 102 gives "Warrior" from 400102 and " class" from 40011.
    /// Row 1 of the bonus table finds its text at 141001.
    /// </summary>
    public BonusTextTests() => Texts(
        (40009, " units"), (40010, "all units"), (40011, " class"),
        (400001, "Skeleton"), (400002, "Human"), (400003, "Flying"), (400004, "Beast"),
        (400101, "Caster"), (400102, "Warrior"), (400103, "Shooter"), (400104, "Assassin"),
        (141001, "+{0}% crit for {1}"), (141002, "+{0}% crit for {1}"), (141003, "heal {0}"));

    public static TheoryData<int, string> Targets => new()
    {
        { 0, "all units" },
        { 1, "Skeleton units" }, { 2, "Human units" }, { 3, "Flying units" }, { 4, "Beast units" },
        { 101, "Caster class" }, { 102, "Warrior class" }, { 103, "Shooter class" }, { 104, "Assassin class" },
    };

    [Theory, MemberData(nameof(Targets))]
    public void The_target_text_names_the_race_or_class(int target, string expected)
    {
        Gain(Row(1, GameEventType.GameEventCrit, 10, target));
        Assert.Equal(expected, Bonuses.Items[0].GetUnitStr());
        Assert.Equal("+10% crit for " + expected, RefGameEventConfigList.Instance.GetDesc(Bonuses.Items[0].Data));
    }

    [Fact]
    public void The_description_shows_the_other_strength_of_the_group_greyed_after_its_own_line()
    {
        // The greyed line takes its amount from the other row but its target from this one: strong
        // gives 20 and is for all units, yet the text says Human units.
        var weak = Row(1, GameEventType.GameEventCrit, 10, 2, group: 7);
        weak.DescKeys = "141001|141002";
        var strong = Row(2, GameEventType.GameEventCrit, 20, 0, group: 7);
        var lone = Row(3, GameEventType.GameEventAddHealth, 5, 0, group: 8);
        lone.DescKeys = "141003|141001";
        Gain(weak, strong, lone);

        Assert.Equal("+10% crit for Human units\n\n<color=#AEAEAE>+20% crit for Human units</color>", Bonuses.Items[0].ToString());
        // Without another row of its group, the foreign line is left out.
        Assert.Equal("heal 5", Bonuses.Items[2].ToString());
    }
}
