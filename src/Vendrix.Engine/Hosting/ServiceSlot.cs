namespace Vendrix.Engine.Hosting;

/// <summary>
/// A small number of its own for each service type, given once per process on first use: a context finds its
/// service of that type at that index of an array, where the engine asks many times a frame (the main camera, the
/// physics world, the canvases), without hashing the type.
/// </summary>
internal static class ServiceSlot
{
    static int _count;

    internal static int Next() => Interlocked.Increment(ref _count) - 1;
}

/// <summary>The slot of service type <typeparamref name="T"/>.</summary>
internal static class ServiceSlot<T> where T : EngineService
{
    internal static readonly int Index = ServiceSlot.Next();
}
