namespace Vendrix.Engine.Assets;

/// <summary>Resource paths name registry entries, never files: rooted paths and ".." are refused.</summary>
public static class ResourcePath
{
    public static bool IsValid(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return false;
        if (path.IndexOf('\0') >= 0 || path.Contains('\\')) return false;
        if (Path.IsPathRooted(path) || path.StartsWith('/') || path.StartsWith('~')) return false;
        if (path.Length >= 2 && path[1] == ':') return false;
        foreach (var part in path.Split('/'))
            if (part == "..") return false;
        return true;
    }
}
