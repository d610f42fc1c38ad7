using System.Diagnostics.Tracing;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// Listens, in this process, to the runtime's socket, name-resolution and HTTP event sources and keeps every event
/// they raise while it is alive.
/// </summary>
public sealed class NetworkEventRecorder : EventListener
{
    static readonly string[] Sources = { "System.Net.Sockets", "System.Net.NameResolution", "System.Net.Http" };

    readonly List<string> _events = new();
    readonly object _gate = new();
    bool _listening;

    public NetworkEventRecorder() => _listening = true;

    public IReadOnlyList<string> Events
    {
        get
        {
            lock (_gate) return _events.ToArray();
        }
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (Array.IndexOf(Sources, eventSource.Name) >= 0) EnableEvents(eventSource, EventLevel.Verbose, EventKeywords.All);
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        // Counters and the listener's own start are not network use.
        if (!_listening || eventData.EventName is null or "EventCounters") return;
        lock (_gate) _events.Add(eventData.EventSource.Name + "/" + eventData.EventName);
    }

    public override void Dispose()
    {
        _listening = false;
        base.Dispose();
    }
}
