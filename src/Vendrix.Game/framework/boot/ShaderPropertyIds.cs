namespace Vendrix.Framework;

/// <summary>
/// Ids of material property names, the same id for the same name within the process. Stands in until the
/// renderer hands out its own property ids.
/// </summary>
public static class ShaderPropertyIds
{
    static readonly Dictionary<string, int> Ids = new();

    public static int Get(string name)
    {
        lock (Ids)
        {
            if (!Ids.TryGetValue(name, out var id)) Ids[name] = id = Ids.Count + 1;
            return id;
        }
    }
}
