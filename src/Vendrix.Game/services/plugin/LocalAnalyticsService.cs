using Vendrix.Engine.Hosting;

namespace Vendrix.Services;

/// <summary>
/// The analytics service's local stand-in: the dependency check answers "available" a frame later through the
/// main-thread queue, the remote configuration holds no keys, push messaging never delivers, and each event is a
/// line of analytics.log. User ids and properties stay in memory.
/// </summary>
public sealed class LocalAnalyticsService : IAnalyticsService
{
    public const string ServiceName = "analytics";
    public const int Available = 0;

    readonly Dictionary<string, string> _userProperties = new();

    public bool CollectionEnabled { get; private set; }
    public string UserId { get; private set; } = "";
    public IReadOnlyDictionary<string, string> UserProperties => _userProperties;

    public void CheckDependencies(Action<int> onStatus) => MainThreadQueue.Post(() => onStatus(Available));

    public void SetCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void SetUserId(string userId) => UserId = userId;

    public void SetUserProperty(string key, string value) => _userProperties[key] = value;

    public void SetCrashCollection(bool enabled, string userId)
    {
    }

    public void SetSessionTimeout(TimeSpan timeout)
    {
    }

    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters) => AnalyticsFile.Append(ServiceName, name, parameters);

    public void FetchAndActivate(Action<bool> onActivated) => MainThreadQueue.Post(() => onActivated(true));

    public IReadOnlyCollection<string> RemoteKeys => Array.Empty<string>();

    public string RemoteValue(string key) => "";

    public void RegisterPushToken(Action<string> onToken, Action<string> onMessage)
    {
    }

    public void RequestInstallationToken(Action<string> onToken)
    {
    }
}
