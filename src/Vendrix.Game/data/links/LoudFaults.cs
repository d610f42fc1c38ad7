using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;

namespace Vendrix.Data.Links;

/// <summary>
/// Wiring faults a developer must see at once: a window name that names no window, a link still waiting after boot.
/// In develop mode and in tests they throw where they happen; in play they say so once in the log and the game goes
/// on as well as it can.
/// </summary>
public static class LoudFaults
{
    static bool inTests;

    /// <summary>Whether a wiring fault throws (develop mode or a test) rather than logging once.</summary>
    public static bool Loud => inTests || Application.isDevelop;

    /// <summary>Reports a fault: throws when <see cref="Loud"/>, else logs <paramref name="text"/> once for <paramref name="key"/>.</summary>
    public static void Raise(string key, string text)
    {
        if (Loud) throw new InvalidOperationException(text);
        Log.Once(LogLevel.Error, key, text);
    }

    /// <summary>Lets a test see what a player meets (one log line) instead of the throw.</summary>
    internal static void QuietForTests() => inTests = false;

    // Every test starts from here, so every test runs loud unless it asks otherwise.
    internal static void ResetForTests() => inTests = true;
}
