using Vendrix.Engine.Hosting;

namespace Vendrix.Engine.Scenes;

/// <summary>
/// Process-wide list of scene builders, by name and build index. A developer's scene is there only while the
/// running engine is in develop mode; otherwise it is as absent as an unknown name.
/// </summary>
public static class SceneRegistry
{
    static readonly object Gate = new();
    static readonly Dictionary<string, (int Index, Action Build, bool DevelopOnly)> ByName = new();

    public static void Register(string name, int buildIndex, Action build, bool developOnly = false)
    {
        lock (Gate) ByName[name] = (buildIndex, build, developOnly);
    }

    static bool Open((int Index, Action Build, bool DevelopOnly) entry)
        => !entry.DevelopOnly || (EngineContext.IsRunning && EngineContext.Current.Develop);

    internal static bool TryGet(string name, out int buildIndex, out Action build)
    {
        lock (Gate)
        {
            if (ByName.TryGetValue(name, out var entry) && Open(entry))
            {
                buildIndex = entry.Index;
                build = entry.Build;
                return true;
            }
        }
        buildIndex = -1;
        build = null!;
        return false;
    }

    internal static string? NameOf(int buildIndex)
    {
        lock (Gate)
        {
            foreach (var (name, entry) in ByName)
                if (entry.Index == buildIndex && buildIndex >= 0 && Open(entry)) return name;
        }
        return null;
    }

    public static bool Contains(string name)
    {
        lock (Gate) return ByName.TryGetValue(name, out var entry) && Open(entry);
    }
}
