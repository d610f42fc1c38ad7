namespace Vendrix.Engine.Physics;

/// <summary>
/// The 32 named layers and masks built from their names. Layer numbers are fixed, so a mask written in content
/// ("Place" = 9) means the same layer everywhere.
/// </summary>
public static class LayerMask
{
    /// <summary>Every layer but "Ignore Raycast": what casts see unless told otherwise.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    public const int AllLayers = ~0;

    internal const int IgnoreRaycastLayer = 2;
    internal const int WallLayer = 10;

    static readonly string[] Names = BuildNames();

    static string[] BuildNames()
    {
        var names = new string[32];
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[IgnoreRaycastLayer] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        names[8] = "Ground";
        names[9] = "Place";
        names[WallLayer] = "Wall";
        return names;
    }

    /// <summary>The layer of that name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string? layerName)
    {
        if (string.IsNullOrEmpty(layerName)) return -1;
        return Array.IndexOf(Names, layerName);
    }

    /// <summary>The name of a layer; "" for an unnamed or out-of-range layer.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] : "";

    /// <summary>A mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var n in layerNames)
        {
            var layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    internal static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
