/*
 * Registration attaches a repeater to a page's scroll list and hands it the pager's scroll rect
 * and listener. The first drag event of a gesture fixes its axis, and the handlers then disable
 * whichever side should not react. The end of the drag switches both sides on again, so begin,
 * drag and end must arrive in that order.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.UI.Pager;

/// <summary>
/// Shares drags between a page's own scroll list and the pager: a gesture along the pager's axis pages, any other
/// scrolls the list. Switched off in this game (<see cref="Enabled"/>), so page lists scroll by themselves.
/// </summary>
public class ScrollRepeater : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Checked at registration and again in each handler, so clearing it also silences repeaters
    /// already attached.
    /// </summary>
    public static bool Enabled;

    public ScrollRect? Emitter;
    public ScrollRect? Parent;
    public ScrollListener? Listener;
    public bool beginDrag;
    public bool isHorizontalMove;

    public static ScrollRepeater? RegistOnDrag(BaseMono? view, bool bind)
    {
        if (!Enabled || ScrollPanel.instance == null || !ScrollPanel.instance || view == null || !view) return null;
        return RegistOnDrag(view, view.GetComponentInChildren<ScrollRect>(), bind);
    }

    /// <summary>
    /// Needs a live pager whose Init has run, because the listener is copied here once. The
    /// repeater is returned, and bound to the view's page entry, only when bind is true.
    /// </summary>
    public static ScrollRepeater? RegistOnDrag(BaseMono? view, ScrollRect? scroll, bool bind)
    {
        var pager = ScrollPanel.instance;
        if (!Enabled || pager == null || !pager || view == null || !view || scroll == null || !scroll) return null;
        var repeater = scroll.gameObject.AddComponent<ScrollRepeater>();
        repeater.Emitter = scroll;
        repeater.Parent = pager.scrollRect;
        repeater.Listener = pager.listener;
        if (!bind) return null;
        foreach (var item in pager.ItemData)
        {
            if (item.WndMono == view) item.BindScrollRepeater(repeater);
        }
        return repeater;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!Enabled) return;
        if (Listener && Listener!.Enabled) Listener.OnBeginDrag(eventData);
        if (Parent) Parent!.OnBeginDrag(eventData);
        beginDrag = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!Enabled) return;
        if (beginDrag)
        {
            // Measured from the press point: 30 across and 10 down is horizontal, while a tie
            // counts as vertical.
            var moved = eventData.position - eventData.pressPosition;
            isHorizontalMove = Math.Abs(moved.x) > Math.Abs(moved.y);
            beginDrag = false;
        }
        // Without a parent rect the pager is taken to be horizontal.
        var pagerHorizontal = !Parent || Parent!.horizontal;
        if (isHorizontalMove == pagerHorizontal)
        {
            if (Emitter) Emitter!.enabled = false;
            if (Listener) Listener!.OnDrag(eventData);
            if (Parent) Parent!.OnDrag(eventData);
        }
        else
        {
            if (Emitter && !Emitter!.enabled) Emitter.OnDrag(eventData);
            if (Parent) Parent!.enabled = false;
            if (Listener) Listener!.Enabled = false;
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!Enabled) return;
        if (Emitter)
        {
            // Enabled before the end event is passed on, so the list is active again when it
            // handles it.
            Emitter!.enabled = true;
            Emitter.OnEndDrag(eventData);
        }
        if (Parent)
        {
            if (Parent!.enabled) Parent.OnEndDrag(eventData);
            Parent.enabled = true;
        }
        if (Listener)
        {
            // A listener disabled during the drag snaps back to its current page instead of
            // judging a flick; it is enabled again afterwards in both cases.
            if (Listener!.Enabled) Listener.OnEndDrag(eventData);
            else Listener.ResetOnEndDrag();
            Listener.Enabled = true;
        }
    }

    internal static void ResetForTests() => Enabled = false;
}
