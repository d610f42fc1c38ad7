using Vendrix.Engine.Core;

namespace Vendrix.Framework;

/// <summary>
/// A switch over the game's own network entry points (web requests and network time). While <see cref="Denied"/>
/// is set each of them refuses at once, logs the refusal and counts it, so a check can run the game offline and
/// see whether anything tried to go out.
/// </summary>
public static class NetworkGate
{
    static readonly object Gate = new();
    static readonly List<string> Refusals = new();

    public static volatile bool Denied;

    /// <summary>What was refused since the last reset, oldest first.</summary>
    public static IReadOnlyList<string> Refused
    {
        get
        {
            lock (Gate) return Refusals.ToArray();
        }
    }

    /// <summary>True (logged and counted) when the network is denied and <paramref name="what"/> must not go out.</summary>
    public static bool Refuse(string what)
    {
        if (!Denied) return false;
        lock (Gate) Refusals.Add(what);
        Log.Warning("network denied: " + what);
        return true;
    }

    internal static void ResetForTests()
    {
        Denied = false;
        lock (Gate) Refusals.Clear();
    }
}
