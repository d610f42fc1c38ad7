/*
 * Checks how BuffManager turns a buff text into BuffData records. Entries are split by "|" and
 * fields by colons, and the kind in the first field decides which later fields are read. One table
 * covers entries that parse; the other tests read broken or empty text and look at what reaches
 * the captured log. Giver and target are null throughout, so the records depend on the text alone.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;

namespace Vendrix.Game.Tests.Battle.Buffs;

public sealed class BuffSpecTests : GameTestBase
{
    /// <summary>
    /// Kind 1 reads time then value, kind 3 time alone, and kind 6 time, interval, damage type and
    /// value: 6:5:1:9:0.05 gives 5, 1, TargetMaxHpPercent and 0.05. A field its kind does not read
    /// stays 0 or Fixed.
    /// </summary>
    public static TheoryData<string, BuffType, float, float, DamageType, float> Entries => new()
    {
        { "1:0.2:0.3", BuffType.Push, 0.2f, 0f, DamageType.Fixed, 0.3f },
        { "2:3:0.5", BuffType.SlowDown, 3f, 0f, DamageType.Fixed, 0.5f },
        { "8:-1:0.25", BuffType.Rage, -1f, 0f, DamageType.Fixed, 0.25f },
        { "9:2:6", BuffType.Tornado, 2f, 0f, DamageType.Fixed, 6f },
        { "3:1.5", BuffType.Freeze, 1.5f, 0f, DamageType.Fixed, 0f },
        { "5:0.5", BuffType.Numbness, 0.5f, 0f, DamageType.Fixed, 0f },
        { "4:2", BuffType.Unstoppable, 2f, 0f, DamageType.Fixed, 0f },
        { "6:5:1:9:0.05", BuffType.Recover, 5f, 1f, DamageType.TargetMaxHpPercent, 0.05f },
        { "10:4:0.5:0:12", BuffType.Poison, 4f, 0.5f, DamageType.Fixed, 12f },
        // Invincibility reads no time (it starts and ends in its first update), nor do unknown kinds.
        { "7", BuffType.Invincible, 0f, 0f, DamageType.Fixed, 0f },
        { "7:5", BuffType.Invincible, 0f, 0f, DamageType.Fixed, 0f },
        { "12:3:3", (BuffType)12, 0f, 0f, DamageType.Fixed, 0f },
    };

    [Theory, MemberData(nameof(Entries))]
    public void Each_kind_reads_its_own_fields(string text, BuffType type, float time, float interval, DamageType damageType, float value)
    {
        var data = Assert.Single(BuffManager.Ins.GetBuffDatas(null, null, text));
        Assert.Equal(type, data.buffType);
        Assert.Equal(time, data.buffTime);
        Assert.Equal(interval, data.buffIttTime);
        Assert.Equal(damageType, data.damageType);
        Assert.Equal(value, data.buffMainValue);
    }

    [Theory]
    [InlineData("x:1", "2:3:0.5")]
    [InlineData("2:3", "2:3:0.5")]
    [InlineData("6:5:1:a:3", "2:3:0.5")]
    [InlineData("3:soon", "2:3:0.5")]
    [InlineData("", "2:3:0.5")]
    public void An_entry_that_does_not_parse_is_skipped_with_one_log_line_per_text(string bad, string good)
    {
        using var engine = Engine.Hosting.TestEngine.Start();
        Log.ClearCapture();
        // The good entry comes last, so a reader that gave up at the first error would return
        // nothing. With an empty bad part the text is "|2:3:0.5", and that gap is logged too.
        var text = bad + "|" + good;

        var first = BuffManager.Ins.GetBuffDatas(null, null, text);
        var again = BuffManager.Ins.GetBuffDatas(null, null, text);

        Assert.Equal(new[] { BuffType.SlowDown }, first.Select(d => d.buffType));
        Assert.Single(again);
        // The capture spans both reads, so a second complaint about the same text would fail here.
        Assert.Single(Log.Captured, l => l.Text.Contains(text, StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_text_grants_nothing_and_says_nothing()
    {
        using var engine = Engine.Hosting.TestEngine.Start();
        Log.ClearCapture();
        Assert.Empty(BuffManager.Ins.GetBuffDatas(null, null, ""));
        Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Error);
    }
}
