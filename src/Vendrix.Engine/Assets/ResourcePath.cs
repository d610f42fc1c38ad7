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
        // A ".." segment anywhere, found without splitting: every load checks its path, and must not allocate.
        for (var i = path.IndexOf("..", StringComparison.Ordinal); i >= 0; i = path.IndexOf("..", i + 1, StringComparison.Ordinal))
            if ((i == 0 || path[i - 1] == '/') && (i + 2 == path.Length || path[i + 2] == '/')) return false;
        return true;
    }
}
