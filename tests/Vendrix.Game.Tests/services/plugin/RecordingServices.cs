/*
 * Records the traffic between the plug-in layer and its outside services. Install puts one object
 * in five service slots and a nested helper in the sixth, so calls from different services land in
 * shared lists in the order they came. Set-up calls go through Note, which pairs the name with a
 * snapshot of start-up's state, while sent events and custom dimensions go to lists of their own
 * without one. Answers to the dependency check and the remote fetch are posted to the main-thread
 * queue, so a test has to let a frame pass before it sees their effect.
 */
using KQPlugin;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Storage;
using Vendrix.Framework;
using Vendrix.Services;

namespace Vendrix.Game.Tests.Services.Plugin;

/// <summary>
/// Stands in for every outside service at once and writes down each call, with what the plug-in layer had done
/// by then, so a test sees the order of start-up's steps. The dependency check answers as the local one does.
/// </summary>
public sealed class RecordingServices : IAnalyticsService, IGameAnalyticsService, IAttributionService, ISocialService, ICrashReporterService
{
    /// <summary>One call and the state it met.</summary>
    public sealed record Call(string Name, string Argument, Snapshot State);

    /// <summary>What start-up had done when a call came.</summary>
    public sealed record Snapshot(bool RegDay, bool LastLoginDay, bool ABUser, bool CountDowns, bool Wrappers, bool AFActive,
        bool AdjustActive, bool Ads);

    /// <summary>
    /// Fills the Adjust slot. A separate object is needed because this class already implements
    /// IAttributionService for the Attribution slot, and calls on the same object could not be told
    /// apart.
    /// </summary>
    readonly IAttributionService _second;

    public readonly List<Call> Calls = new();
    public readonly List<(string Name, EventParameter[] Parameters)> Sent = new();
    public readonly List<(int Index, string Value)> Dimensions = new();
    public readonly Dictionary<string, string> Remote = new();
    /// <summary>
    /// Read inside the posted answer, not when the check is made, so the value held when the queue
    /// runs is the one that counts.
    /// </summary>
    public int DependencyStatus = LocalAnalyticsService.Available;

    public RecordingServices() => _second = new Second(this);

    /// <summary>Puts this recorder in place of every service.</summary>
    public RecordingServices Install()
    {
        PluginServices.Analytics = this;
        PluginServices.GameAnalytics = this;
        PluginServices.Attribution = this;
        PluginServices.Adjust = _second;
        PluginServices.Social = this;
        PluginServices.Crash = this;
        return this;
    }

    /// <summary>
    /// Evaluated anew at each enumeration, so a sequence taken early also shows calls recorded
    /// later.
    /// </summary>
    public IEnumerable<string> Names => Calls.Select(c => c.Name);

    /// <summary>
    /// The snapshot is built before the call is added, so it shows the state the caller had reached
    /// at that moment. Wrappers is true only when all four wrapper objects exist, and a missing
    /// Adjust wrapper counts as not active.
    /// </summary>
    void Note(string name, string argument = "") => Calls.Add(new Call(name, argument, new Snapshot(
        Prefs.HasKey(KestrovaPlugin.RegDayKey), Prefs.HasKey(KestrovaPlugin.LastLoginDayKey), Prefs.HasKey(KestrovaPlugin.ABUserKey),
        CountDownManager.Instance is not null,
        KestrovaPlugin.GA is not null && KestrovaPlugin.Analytics is not null && KestrovaPlugin.AF is not null && KestrovaPlugin.Adjust is not null,
        AF.Active, KestrovaPlugin.Adjust?.Active == true, KestrovaPlugin.Ads is not null)));

    public void CheckDependencies(Action<int> onStatus)
    {
        Note("analytics.check");
        MainThreadQueue.Post(() => onStatus(DependencyStatus));
    }

    public void SetCollectionEnabled(bool enabled) => Note("analytics.collection");
    public void SetUserId(string userId) => Note("analytics.userId", userId);
    public void SetUserProperty(string key, string value) => Note("analytics.property", key + "=" + value);
    public void SetCrashCollection(bool enabled, string userId) => Note("analytics.crash");
    public void SetSessionTimeout(TimeSpan timeout) => Note("analytics.timeout");

    /// <summary>
    /// Copies the parameters, so a caller that reuses its list cannot change what was recorded.
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters) => Sent.Add((name, parameters.ToArray()));

    /// <summary>
    /// Reports success whatever Remote holds; an empty Remote is a successful fetch without keys.
    /// </summary>
    public void FetchAndActivate(Action<bool> onActivated)
    {
        Note("analytics.fetch");
        MainThreadQueue.Post(() => onActivated(true));
    }

    public IReadOnlyCollection<string> RemoteKeys => Remote.Keys;
    /// <summary>
    /// A missing key answers the empty text, so it looks the same as a key stored with an empty
    /// value.
    /// </summary>
    public string RemoteValue(string key) => Remote.TryGetValue(key, out var v) ? v : "";
    public void RegisterPushToken(Action<string> onToken, Action<string> onMessage) => Note("analytics.push");
    public void RequestInstallationToken(Action<string> onToken) => Note("analytics.installToken");

    public void Init(string appKey, string secretKey, string gameVersion) => Note("gameAnalytics.init", gameVersion);
    /// <summary>
    /// Keeps only the prefixed key; the value is dropped.
    /// </summary>
    public void DesignEvent(string key, float? value) => Sent.Add(("ga:" + key, Array.Empty<EventParameter>()));
    public void ResourceEvent(int flowType, string currency, float amount, string itemType, string itemId) => Note("gameAnalytics.resource");
    public void ProgressionEvent(int progressionStatus, string progression01, string progression02, string progression03) => Note("gameAnalytics.stage");
    public void SetCustomDimension(int index, string value) => Dimensions.Add((index, value));

    public void Start(string key, bool testMode) => Note("attribution.start", key);

    /// <summary>
    /// Explicit, because the analytics method has the same signature. A call through
    /// IAttributionService lands here and gets the "af:" prefix, while one through
    /// IAnalyticsService is recorded under its bare name.
    /// </summary>
    void IAttributionService.LogEvent(string name, IReadOnlyList<EventParameter> parameters) => Sent.Add(("af:" + name, parameters.ToArray()));

    public bool IsInitialized { get; set; }
    public void Init(Action onInitialized) => Note("social.init");
    public void ActivateApp() => Note("social.activate");
    /// <summary>
    /// Refuses at once, inside the call, and leaves no entry in Calls.
    /// </summary>
    public void Login(Action<bool> onResult) => onResult(false);

    public void Init(string appId, bool debugMode) => Note("crash.init", appId);
    public void ReportFrom(CrashReporter.Severity severity) => Note("crash.reportFrom");
    public void EnableExceptionHandler() => Note("crash.handler");
    void ICrashReporterService.SetUserId(string userId) => Note("crash.userId", userId);
    public void Append(CrashReporter.Severity severity, string text)
    {
    }

    /// <summary>The second attribution service, recording into the same list.</summary>
    sealed class Second : IAttributionService
    {
        readonly RecordingServices _owner;

        public Second(RecordingServices owner) => _owner = owner;

        public void Start(string key, bool testMode) => _owner.Note("attribution-2.start", key);

        public void LogEvent(string name, IReadOnlyList<EventParameter> parameters) => _owner.Sent.Add(("adjust:" + name, parameters.ToArray()));
    }
}
