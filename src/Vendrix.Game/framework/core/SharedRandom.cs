using Vendrix.Engine.Platform;

namespace Vendrix.Framework;

/// <summary>
/// The engine's shared random generator as the framework's boot and loading screen draw from it: an integer
/// from min up to but not including max. Tests put chosen values here.
/// </summary>
public static class SharedRandom
{
    public static Func<int, int, int> Source = EngineRandom.Range;

    public static int Range(int min, int max) => Source(min, max);

    internal static void ResetForTests() => Source = EngineRandom.Range;
}
