namespace Vendrix.Services;

/// <summary>The analytics service: dependency check, user data, named events, remote configuration, push messages.</summary>
public interface IAnalyticsService
{
    /// <summary>Answers the dependency status (0 = available) later, on the main thread.</summary>
    void CheckDependencies(Action<int> onStatus);

    void SetCollectionEnabled(bool enabled);

    void SetUserId(string userId);

    void SetUserProperty(string key, string value);

    void SetCrashCollection(bool enabled, string userId);

    void SetSessionTimeout(TimeSpan timeout);

    void LogEvent(string name, IReadOnlyList<EventParameter> parameters);

    /// <summary>Fetches the remote configuration with no cache age and activates it; answers whether it activated.</summary>
    void FetchAndActivate(Action<bool> onActivated);

    IReadOnlyCollection<string> RemoteKeys { get; }

    /// <summary>A remote value as text; "" for a key it does not hold.</summary>
    string RemoteValue(string key);

    void RegisterPushToken(Action<string> onToken, Action<string> onMessage);

    void RequestInstallationToken(Action<string> onToken);
}
