/*
 * Provides components that record the UI events they receive, each covering a different set of
 * handler interfaces. The event system picks receivers by the interfaces they implement, so the
 * choice of recorder decides which events an object takes and which pass to an object above it.
 * Tests replace Log with one shared list, which makes the order across objects visible.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Engine.Tests.UI;

/// <summary>Writes every UI event it receives into a shared log as "name:kind".</summary>
internal sealed class EventRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
    IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IInitializePotentialDragHandler
{
    /// <summary>
    /// Starts as a private list so that events arriving before a test assigns its own do not fail.
    /// </summary>
    public List<string> Log = new();

    /// <summary>
    /// Reads the object's name when the event arrives, so a rename changes later entries only.
    /// </summary>
    void Add(string kind) => Log.Add($"{gameObject.name}:{kind}");

    public void OnPointerDown(PointerEventData eventData) => Add("down");
    public void OnPointerUp(PointerEventData eventData) => Add("up");
    public void OnPointerClick(PointerEventData eventData) => Add("click");
    public void OnPointerEnter(PointerEventData eventData) => Add("enter");
    public void OnPointerExit(PointerEventData eventData) => Add("exit");
    public void OnBeginDrag(PointerEventData eventData) => Add("begin-drag");
    public void OnDrag(PointerEventData eventData) => Add("drag");
    public void OnEndDrag(PointerEventData eventData) => Add("end-drag");
    public void OnDrop(PointerEventData eventData) => Add("drop");
    /// <summary>
    /// Implemented but not logged, so expected sequences go from "down" straight to "begin-drag".
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) { }
}

/// <summary>Handles clicks and downs only.</summary>
internal sealed class ClickRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>
    /// Without enter and exit handlers, hovering such an object leaves no entry.
    /// </summary>
    public List<string> Log = new();

    public void OnPointerDown(PointerEventData eventData) => Log.Add($"{gameObject.name}:down");
    public void OnPointerUp(PointerEventData eventData) => Log.Add($"{gameObject.name}:up");
    public void OnPointerClick(PointerEventData eventData) => Log.Add($"{gameObject.name}:click");
}

/// <summary>Handles drags only.</summary>
internal sealed class DragRecorder : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// With no press handler, a strip's first entry is its begin-drag.
    /// </summary>
    public List<string> Log = new();

    public void OnBeginDrag(PointerEventData eventData) => Log.Add($"{gameObject.name}:begin-drag");
    public void OnDrag(PointerEventData eventData) => Log.Add($"{gameObject.name}:drag");
    public void OnEndDrag(PointerEventData eventData) => Log.Add($"{gameObject.name}:end-drag");
}

/// <summary>Handles drops only.</summary>
internal sealed class DropRecorder : Behaviour, IDropHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// Enter and exit are recorded too, which shows hover reaching a target before the drop.
    /// </summary>
    public List<string> Log = new();

    public void OnDrop(PointerEventData eventData) => Log.Add($"{gameObject.name}:drop");
    public void OnPointerEnter(PointerEventData eventData) => Log.Add($"{gameObject.name}:enter");
    public void OnPointerExit(PointerEventData eventData) => Log.Add($"{gameObject.name}:exit");
}
