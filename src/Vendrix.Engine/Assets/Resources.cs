using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace Vendrix.Engine.Assets;

/// <summary>
/// The resource registry. Paths name registry entries: text assets under Content/, code-built templates,
/// settings assets, and whatever providers make (sprites, clips). A rooted path or one with ".." is refused;
/// a missing resource, or one of another type, is null (said once in the log).
/// </summary>
public static class Resources
{
    /// <summary>Folder of the text resources; the game's Content folder next to the executable.</summary>
    public static string ContentRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, "Content");

    public static T? Load<T>(string path) where T : class
    {
        if (!ResourcePath.IsValid(path))
        {
            Log.Once(LogLevel.Warning, "refused:" + path, $"resource path refused: {path}");
            return null;
        }
        var asset = EngineContext.Current.Assets.Load(path, typeof(T));
        switch (asset)
        {
            case T typed:
                return typed;
            case GameObject go when typeof(Component).IsAssignableFrom(typeof(T)) || typeof(T).IsInterface:
                {
                    var component = go.GetComponent<T>();
                    if (component is not null) return component;
                    break;
                }
            case null:
                Log.Once(LogLevel.Warning, "missing:" + path, $"resource missing: {path}");
                return null;
        }
        Log.Once(LogLevel.Warning, "type:" + path + typeof(T).Name, $"resource {path} is not a {typeof(T).Name}");
        return null;
    }

    public static object? Load(string path) => Load<object>(path);

    /// <summary>A load that completes in a later frame, for routines to wait on.</summary>
    public static ResourceRequest LoadAsync<T>(string path) where T : class => new(() => Load<T>(path));

    /// <summary>Registers an asset made at run time under a path, for this engine context.</summary>
    public static void Register(string path, object asset)
    {
        if (!ResourcePath.IsValid(path)) throw new ArgumentException($"invalid resource path '{path}'", nameof(path));
        EngineContext.Current.Assets.Register(path, asset);
    }

    public static bool Exists(string path)
        => ResourcePath.IsValid(path) && EngineContext.Current.Assets.Load(path, typeof(object)) is not null;
}
