namespace Vendrix.Engine.Assets;

/// <summary>
/// Code that makes assets on demand by path (sprites painted into atlases, synthesized clips, materials).
/// Providers are process-wide; what they return is cached per engine context.
/// </summary>
public static class ResourceProviders
{
    static readonly object Gate = new();
    static readonly List<(Type Type, Func<string, object?> Provide)> Providers = new();

    public static void Add<T>(Func<string, T?> provide) where T : class
    {
        lock (Gate) Providers.Add((typeof(T), path => provide(path)));
    }

    internal static object? Provide(string path, Type type)
    {
        (Type Type, Func<string, object?> Provide)[] snapshot;
        lock (Gate) snapshot = Providers.ToArray();
        foreach (var (t, provide) in snapshot)
        {
            if (type != t && !t.IsAssignableTo(type)) continue;
            var asset = provide(path);
            if (asset is not null) return asset;
        }
        return null;
    }
}
