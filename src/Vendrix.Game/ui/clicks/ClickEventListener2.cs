using Vendrix.Engine.Core;

namespace Vendrix.UI.Clicks;

/// <summary>A second click hook, so a control can carry a guide's handler beside its own.</summary>
public class ClickEventListener2 : ClickEventListenerBase
{
    public static ClickEventListener2 Get(GameObject go)
        => go.TryGetComponent<ClickEventListener2>(out var hook) ? hook : go.AddComponent<ClickEventListener2>();
}
