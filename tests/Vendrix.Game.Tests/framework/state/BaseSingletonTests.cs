/*
 * Checks, by counting constructor calls, that Ins builds its instance once and that ResetForTests
 * drops it, so the next access builds another.
 */
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.State;

public class BaseSingletonTests : GameTestBase
{
    sealed class Counted : BaseSingleton<Counted>
    {
        public static int Made;

        public Counted() => Made++;
    }

    [Fact]
    public void Ins_is_made_once_and_the_test_reset_makes_a_fresh_one()
    {
        // The reset comes first so that the next access has to construct, and the count then
        // starts from zero.
        Counted.ResetForTests();
        Counted.Made = 0;

        var first = Counted.Ins;
        Assert.Same(first, Counted.Ins);
        Assert.Equal(1, Counted.Made);

        Counted.ResetForTests();
        Assert.NotSame(first, Counted.Ins);
        Assert.Equal(2, Counted.Made);
    }
}
