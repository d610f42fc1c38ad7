namespace KQPlugin;

/// <summary>The level the placement rules compare with their level windows; nothing in the game sets it.</summary>
public class DemoUser
{
    public static int level;

    internal static void ResetForTests() => level = 0;
}
