/*
 * Writes each design, resource and progression event through AnalyticsFile.Append under one shared
 * service name. None of the three checks Initialised, so events sent before Init are written too.
 * Custom dimensions are held apart in an array and are not added to the event lines.
 */
using System.Globalization;

namespace Vendrix.Services;

/// <summary>The game analytics service's local stand-in: each event is a line of analytics.log; dimensions stay in memory.</summary>
public sealed class LocalGameAnalyticsService : IGameAnalyticsService
{
    public const string ServiceName = "game-analytics";

    /// <summary>
    /// Dimension n sits in slot n - 1, and one not yet set reads as an empty string.
    /// </summary>
    readonly string[] _dimensions = { "", "", "" };

    public bool Initialised { get; private set; }

    /// <summary>Custom dimension 1, 2 or 3 as last set.</summary>
    public string Dimension(int index) => _dimensions[index - 1];

    /// <summary>
    /// Only the flag is set; both keys and the version are dropped, neither stored nor logged.
    /// </summary>
    public void Init(string appKey, string secretKey, string gameVersion) => Initialised = true;

    /// <summary>
    /// A null value gives an event without parameters, while 0 is still written as a value of 0.
    /// </summary>
    public void DesignEvent(string key, float? value)
        => AnalyticsFile.Append(ServiceName, key, value is { } v ? new[] { new EventParameter("value", (double)v) } : Array.Empty<EventParameter>());

    public void ResourceEvent(int flowType, string currency, float amount, string itemType, string itemId)
        => AnalyticsFile.Append(ServiceName, "resource", new[]
        {
            new EventParameter("flowType", flowType), new EventParameter("currency", currency),
            new EventParameter("amount", (double)amount), new EventParameter("itemType", itemType), new EventParameter("itemId", itemId),
        });

    public void ProgressionEvent(int progressionStatus, string progression01, string progression02, string progression03)
        => AnalyticsFile.Append(ServiceName, "progression", new[]
        {
            new EventParameter("status", progressionStatus), new EventParameter("progression01", progression01),
            new EventParameter("progression02", progression02), new EventParameter("progression03", progression03),
        });

    public void SetCustomDimension(int index, string value)
    {
        // Checked before the write, so 0 or 4 throws and leaves the stored dimensions unchanged.
        if (index < 1 || index > 3) throw new ArgumentOutOfRangeException(nameof(index), index.ToString(CultureInfo.InvariantCulture));
        _dimensions[index - 1] = value;
    }
}
