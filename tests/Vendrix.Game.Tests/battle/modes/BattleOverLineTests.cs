/*
 * Checks the log line for a finished battle: the outcome word, and seconds rounded to two
 * decimals, so 999.996 reads 1000.00, with no thousands separator.
 */
using Vendrix.Battle;

namespace Vendrix.Game.Tests.Battle.Modes;

public class BattleOverLineTests : GameTestBase
{
    [Theory]
    [InlineData(false, 29.717f, "battle over: defeat at 29.72 s")]
    [InlineData(true, 0f, "battle over: victory at 0.00 s")]
    [InlineData(true, 999.996f, "battle over: victory at 1000.00 s")]
    [InlineData(false, 1234.5f, "battle over: defeat at 1234.50 s")]
    public void The_line_names_the_outcome_and_the_time_to_the_hundredth(bool victory, float seconds, string line)
        => Assert.Equal(line, BattleOverLine.Text(victory, seconds));
}
