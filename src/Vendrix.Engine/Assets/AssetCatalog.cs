/*
 * Scan walks the static methods of an assembly and turns attributed ones into delegates: templates
 * go into the dictionary here, scenes to SceneRegistry. No builder runs during a scan; AssetCache
 * fetches one through FindTemplate when a path is first needed. Gate guards the set and the
 * dictionary, while the reflection work happens outside it.
 */
using System.Reflection;
using Vendrix.Engine.Core;
using Vendrix.Engine.Scenes;

namespace Vendrix.Engine.Assets;

/// <summary>
/// Process-wide list of code-built templates and scene builders, found by scanning assemblies for
/// <see cref="TemplateAttribute"/> and <see cref="SceneBuilderAttribute"/>.
/// </summary>
public static class AssetCatalog
{
    static readonly object Gate = new();
    static readonly HashSet<Assembly> Scanned = new();
    static readonly Dictionary<string, Func<GameObject>> Templates = new(StringComparer.Ordinal);

    public static void Scan(Assembly assembly)
    {
        lock (Gate)
        {
            // Marked before the types are read, so of two simultaneous calls for one assembly only
            // one scans it.
            if (!Scanned.Add(assembly)) return;
        }
        Type[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException ex)
        {
            // Types that failed to load appear as null in this array; the others are still
            // scanned.
            types = ex.Types.Where(t => t is not null).ToArray()!;
        }
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var type in types)
            foreach (var method in type.GetMethods(flags))
            {
                foreach (var t in method.GetCustomAttributes<TemplateAttribute>())
                {
                    if (method.GetParameters().Length != 0 || !typeof(GameObject).IsAssignableFrom(method.ReturnType))
                        throw new InvalidOperationException($"template builder {type.Name}.{method.Name} must be static GameObject Build()");
                    var m = method;
                    // Invoke wraps an exception from the builder in a TargetInvocationException,
                    // which is what AssetCache then logs.
                    RegisterTemplate(t.Path, () => (GameObject)m.Invoke(null, null)!);
                }
                var scene = method.GetCustomAttribute<SceneBuilderAttribute>();
                if (scene is not null)
                {
                    var m = method;
                    SceneRegistry.Register(scene.Name, scene.BuildIndex, () => m.Invoke(null, null), scene.DevelopOnly);
                }
            }
    }

    public static void RegisterTemplate(string path, Func<GameObject> build)
    {
        // The last registration for a path wins, but a context that has already built the template
        // keeps its own.
        lock (Gate) Templates[path] = build;
    }

    internal static Func<GameObject>? FindTemplate(string path)
    {
        // The lock covers just the lookup; the caller runs the builder after it is released.
        lock (Gate) return Templates.TryGetValue(path, out var build) ? build : null;
    }

    public static IReadOnlyCollection<string> TemplatePaths
    {
        get
        {
            // A copy, so callers can enumerate it while other threads register templates.
            lock (Gate) return Templates.Keys.ToArray();
        }
    }
}
