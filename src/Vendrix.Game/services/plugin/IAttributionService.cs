namespace Vendrix.Services;

/// <summary>An attribution service: started with its key, then named events with text parameters.</summary>
public interface IAttributionService
{
    /// <summary>Starts the service; <paramref name="testMode"/> is its debug mode or its test environment.</summary>
    void Start(string key, bool testMode);

    void LogEvent(string name, IReadOnlyList<EventParameter> parameters);
}
