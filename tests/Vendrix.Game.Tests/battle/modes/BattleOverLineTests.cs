using Vendrix.Battle;

namespace Vendrix.Game.Tests.Battle.Modes;

public class BattleOverLineTests : GameTestBase
{
    // Times of every width written into blanks (4 to 6 characters), the roundings that widen one, and those that
    // fall outside the blanks.
    public static TheoryData<float> Times => new() { 0f, 9.994f, 9.996f, 29.717f, 99.999f, 123.4f, 999.994f, 999.996f, 1234.5f, -1f };

    [Theory, MemberData(nameof(Times))]
    public void The_line_written_into_a_blank_is_the_end_s_text_and_lines_once_given_out_never_change(float seconds)
    {
        var line = new BattleOverLine();
        line.MakeBlanks();
        var lines = new List<(string Line, string Text)>();
        void Write(bool victory, float t) => lines.Add((line.Write(victory, t), BattleOverLine.Text(victory, t)));

        Write(true, seconds);
        Write(false, seconds);
        // A second end of the same width before the next start, then after it.
        Write(false, seconds + 0.001f);
        line.MakeBlanks();
        Write(false, seconds + 0.002f);
        Write(true, seconds + 0.003f);

        Assert.Equal(lines.Select(l => l.Text), lines.Select(l => l.Line));
        Assert.StartsWith("battle over: victory at ", lines[0].Line);
        Assert.EndsWith(" s", lines[0].Line);
        Assert.Equal(lines.Count, lines.Select(l => l.Line).Distinct(ReferenceEqualityComparer.Instance).Count());
    }

    [Fact]
    public void Without_blanks_the_line_is_made_as_text()
        => Assert.Equal("battle over: defeat at 29.72 s", new BattleOverLine().Write(false, 29.717f));
}
