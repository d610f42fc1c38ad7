using System.Globalization;
using System.Text;
using Vendrix.Engine.Platform;
using Vendrix.Framework;

namespace Vendrix.Services;

/// <summary>
/// Where the game's own reports and events go on the desktop: nothing is sent. Each is a line of analytics.log
/// (service "game"); the most recent entries are also kept in memory (oldest dropped first) so a developer can see
/// what the game would have reported, and develop mode logs each one.
/// </summary>
public static class AnalyticsLog
{
    public const int Capacity = 200;
    public const string ServiceName = "game";

    static readonly Queue<string> Recent = new();

    /// <summary>The kept entries, oldest first.</summary>
    public static IReadOnlyCollection<string> Entries => Recent;

    public static void Add(string code, IEnumerable<KeyValuePair<string, string>> properties)
    {
        var line = new StringBuilder(code).Append('{');
        var parameters = new List<EventParameter>();
        foreach (var pair in properties)
        {
            if (parameters.Count > 0) line.Append(',');
            parameters.Add(new EventParameter(pair.Key, pair.Value));
            line.Append(pair.Key).Append('=').Append(pair.Value);
        }
        AnalyticsFile.Append(ServiceName, code, parameters);
        var text = line.Append('}').ToString();
        if (Recent.Count == Capacity) Recent.Dequeue();
        Recent.Enqueue(text);
        if (Application.isPlaying && Application.isDevelop) DebugGame.Log("[analytics] " + text);
    }

    public static void Add(string code, string key, object? value)
        => Add(code, new[] { new KeyValuePair<string, string>(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "") });

    internal static void ResetForTests() => Recent.Clear();
}
