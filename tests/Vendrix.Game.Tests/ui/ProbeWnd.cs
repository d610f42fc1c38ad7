using Vendrix.Framework;
using Vendrix.UI.Windows;
namespace Vendrix.Game.Tests.UI;

/// <summary>A window that counts its subscriptions and subscribes one bus handler while open.</summary>
public sealed class ProbeWnd : BaseWndSingleton<ProbeWnd, ProbeWndMono>
{
    public const string Event = "ProbeEvent";

    public int Added;
    public int Removed;
    public int Heard;
    public int Marker;

    protected override void AddListener()
    {
        Added++;
        Messenger.AddListener(Event, OnEvent);
    }

    protected override void RemoveListener()
    {
        Removed++;
        Messenger.RemoveListener(Event, OnEvent);
    }

    void OnEvent()
    {
        // A handler left on a dead view would touch it here.
        Heard++;
        _ = mono!.transform;
    }

    public static int Subscribers =>
        MessengerInternal.eventTable.TryGetValue(Event, out var d) && d is not null ? d.GetInvocationList().Length : 0;
}
