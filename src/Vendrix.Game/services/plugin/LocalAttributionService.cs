namespace Vendrix.Services;

/// <summary>An attribution service's local stand-in: each event is a line of analytics.log under the service's name.</summary>
public sealed class LocalAttributionService : IAttributionService
{
    readonly string _serviceName;

    public LocalAttributionService(string serviceName) => _serviceName = serviceName;

    public bool Started { get; private set; }
    public bool TestMode { get; private set; }

    public void Start(string key, bool testMode)
    {
        Started = true;
        TestMode = testMode;
    }

    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters) => AnalyticsFile.Append(_serviceName, name, parameters);
}
