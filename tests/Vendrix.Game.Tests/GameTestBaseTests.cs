using System.Reflection;

namespace Vendrix.Game.Tests;

public class GameTestBaseTests : GameTestBase
{
    /// <summary>A test class off the base would start from whatever the last test left in the game's singletons.</summary>
    [Fact]
    public void Every_test_class_stands_on_the_reset_base()
    {
        var outside = typeof(GameTestBase).Assembly.GetTypes()
            .Where(t => t.IsClass && !t.IsAbstract && !typeof(GameTestBase).IsAssignableFrom(t))
            .Where(t => t.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
                .Any(m => m.GetCustomAttributes<FactAttribute>().Any()))
            .Select(t => t.FullName)
            .ToArray();
        Assert.Empty(outside);
    }
}
