namespace Vendrix.Engine.Scenes;

/// <summary>Process-wide list of scene builders, by name and build index.</summary>
public static class SceneRegistry
{
    static readonly object Gate = new();
    static readonly Dictionary<string, (int Index, Action Build)> ByName = new();

    public static void Register(string name, int buildIndex, Action build)
    {
        lock (Gate) ByName[name] = (buildIndex, build);
    }

    internal static bool TryGet(string name, out int buildIndex, out Action build)
    {
        lock (Gate)
        {
            if (ByName.TryGetValue(name, out var entry))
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
                if (entry.Index == buildIndex && buildIndex >= 0) return name;
        }
        return null;
    }

    public static bool Contains(string name)
    {
        lock (Gate) return ByName.ContainsKey(name);
    }
}
