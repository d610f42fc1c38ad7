using Vendrix.Engine.Core;

namespace Vendrix.UI.Clicks;

/// <summary>The click hook of the game's controls: one plain handler or one handler with a parameter.</summary>
public class ClickEventListener : ClickEventListenerBase
{
    public static ClickEventListener Get(GameObject go)
        => go.TryGetComponent<ClickEventListener>(out var hook) ? hook : go.AddComponent<ClickEventListener>();
}
