using Vendrix.Engine.Hosting;

namespace Vendrix.Engine.Platform;

/// <summary>
/// Where saves and logs live: <c>--data-dir DIR</c> when given, else <c>$XDG_DATA_HOME/vendrix</c>, else
/// <c>~/.local/share/vendrix</c>.
/// </summary>
public static class DataFolder
{
    static string? _override;

    /// <summary>The folder in use: an explicit <see cref="Use"/>, else the running engine's, else the user's default.</summary>
    public static string Current =>
        _override ?? (EngineContext.IsRunning ? EngineContext.Current.DataDir : Default);

    /// <summary>The user's default data folder.</summary>
    public static string Default => Resolve(null);

    /// <summary>Points <see cref="Current"/> at <paramref name="folder"/>; null goes back to the engine's or the default.</summary>
    public static void Use(string? folder) => _override = string.IsNullOrEmpty(folder) ? null : Path.GetFullPath(folder);

    /// <summary>The full path of <paramref name="configured"/>, or the default folder when it is null or empty.</summary>
    public static string Resolve(string? configured) =>
        Resolve(configured, Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(string? configured, string? xdgDataHome, string home)
    {
        if (!string.IsNullOrEmpty(configured)) return Path.GetFullPath(configured);
        // The base-directory rules say a relative XDG path is to be ignored.
        var root = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(home, ".local", "share");
        return Path.Combine(root, "vendrix");
    }
}
