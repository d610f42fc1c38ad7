using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Clicks;

/// <summary>
/// A second click hook, so a control can carry a guide's handler beside its own. Handlers on one object run in
/// component order; with <see cref="beforeOwnHandlers"/> this one runs as the press that makes the click is let go,
/// so it is done before the control's own click handlers look at anything it changes.
/// </summary>
public class ClickEventListener2 : ClickEventListenerBase, IPointerUpHandler
{
    [NotCloned] public bool beforeOwnHandlers;
    [NotCloned] bool clickedOnRelease;

    public static ClickEventListener2 Get(GameObject go)
        => go.TryGetComponent<ClickEventListener2>(out var hook) ? hook : go.AddComponent<ClickEventListener2>();

    public void OnPointerUp(PointerEventData eventData)
    {
        clickedOnRelease = false;
        if (!beforeOwnHandlers || !eventData.eligibleForClick) return;
        // The same test the event system makes before it sends the click.
        if (ExecuteEvents.GetEventHandler<IPointerClickHandler>(eventData.pointerCurrentRaycast.gameObject) != gameObject) return;
        clickedOnRelease = true;
        Click();
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        if (clickedOnRelease)
        {
            clickedOnRelease = false;
            return;
        }
        Click();
    }
}
