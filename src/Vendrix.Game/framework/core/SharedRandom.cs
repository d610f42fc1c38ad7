namespace Vendrix.Framework;

/// <summary>
/// The engine's shared random generator as the framework draws from it: an integer from min up to but not
/// including max. Points at the engine's generator once that is in; tests put a fixed sequence here.
/// </summary>
public static class SharedRandom
{
    public static Func<int, int, int> Source = (min, max) => Random.Shared.Next(min, max);

    public static int Range(int min, int max) => Source(min, max);

    internal static void ResetForTests() => Source = (min, max) => Random.Shared.Next(min, max);
}
