using System.Globalization;
using System.Text;
using Vendrix.Engine.Platform;
using Vendrix.Framework;

namespace Vendrix.Services;

/// <summary>
/// Where analytics go on the desktop: nothing is sent. The most recent entries are kept in memory (oldest dropped
/// first) so a developer can see what the game would have reported, and develop mode logs each one.
/// </summary>
public static class AnalyticsLog
{
    public const int Capacity = 200;

    static readonly Queue<string> Recent = new();

    /// <summary>The kept entries, oldest first.</summary>
    public static IReadOnlyCollection<string> Entries => Recent;

    public static void Add(string code, IEnumerable<KeyValuePair<string, string>> properties)
    {
        var line = new StringBuilder(code).Append('{');
        var first = true;
        foreach (var pair in properties)
        {
            if (!first) line.Append(',');
            first = false;
            line.Append(pair.Key).Append('=').Append(pair.Value);
        }
        var text = line.Append('}').ToString();
        if (Recent.Count == Capacity) Recent.Dequeue();
        Recent.Enqueue(text);
        if (Application.isPlaying && Application.isDevelop) DebugGame.Log("[analytics] " + text);
    }

    public static void Add(string code, string key, object? value)
        => Add(code, new[] { new KeyValuePair<string, string>(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "") });

    internal static void ResetForTests() => Recent.Clear();
}
