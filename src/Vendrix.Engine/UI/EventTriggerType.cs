/*
 * Kinds of UI event by which an EventTrigger selects the entries to run.
 */
namespace Vendrix.Engine.UI;

public enum EventTriggerType
{
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    PointerClick,
    Drag,
    Drop,
    Scroll,
    InitializePotentialDrag,
    BeginDrag,
    EndDrag,
    Submit,
}
