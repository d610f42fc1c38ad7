/*
 * Tests the numbers that float up over a unit when its HP changes: the colour picked from value
 * and side, the sides that show numbers, and the life of a number in the manager's list. The
 * colour test calls a static method; the other builds a manager and steps the engine to let a
 * number run out.
 */
using Vendrix.Battle;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Game.Tests.Battle.Hud;

public sealed class FloatingNumberTests : GameTestBase
{
    readonly TestEngine engine = TestEngine.Start();

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    // value, player side -> colour
    public static TheoryData<int, bool, Color> Colours => new()
    {
        { 30, true, FloatingBlood.HealColour },
        { 0, false, FloatingBlood.HealColour },
        { -30, true, FloatingBlood.PlayerHurtColour },
        { -30, false, FloatingBlood.EnemyHurtColour },
    };

    /// <summary>
    /// Zero counts as a heal, and the side matters for a negative value: -30 has one colour on the
    /// player and another on others.
    /// </summary>
    [Theory, MemberData(nameof(Colours))]
    public void Heals_are_green_and_damage_white_on_the_player_and_red_on_others(int value, bool role, Color colour)
        => Assert.Equal(colour, FloatingBlood.ColourOf(value, role));

    [Fact]
    public void Only_the_two_fighting_sides_show_numbers_and_each_goes_back_to_the_pool_when_it_ends()
    {
        AssetCatalog.Scan(typeof(GameEntry).Assembly);
        var manager = new GameObject("Numbers").AddComponent<FloatingBloodManager>();
        Assert.True(manager.FlagOf(UnitType.Player) && manager.FlagOf(UnitType.Enemy));
        Assert.False(manager.FlagOf(UnitType.ThirdSide) || manager.FlagOf(UnitType.None));
        var target = new GameObject("Target");
        manager.Show(target, true, -12);
        Assert.Single(manager.items);
        // The text drops the minus sign: a change of -12 reads 12.
        Assert.Equal("12", manager.items[0].Txt!.text);
        engine.StepSeconds(1.3f);
        Assert.Empty(manager.items);
        manager.Show(target, false, 5);
        // No time passes after Show, so it is PoolClear and not the end of the number's life that
        // empties the list.
        manager.PoolClear();
        Assert.Empty(manager.items);
    }
}
