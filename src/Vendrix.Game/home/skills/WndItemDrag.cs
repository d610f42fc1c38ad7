using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>
/// The skill copy the player drags onto a slot in equip mode. It is its own press target, so the drag does not
/// send the page a pointer-up; it follows the pointer on the plane of its rect, stops taking taps while dragged
/// so the slot under the finger gets the drop, and at the end sends the page its pointer-up, which ends equip mode
/// unless a slot has taken the drop first.
/// </summary>
public class WndItemDrag : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Graphic? graphic;

    /// <summary>A skill copy is being dragged.</summary>
    public static bool IsDrag { get; set; }

    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        IsDrag = true;
        MoveToPointer(eventData);
        if (graphic) graphic!.raycastTarget = false;
        ExecuteEvents.Execute(gameObject, eventData, ExecuteEvents.pointerUpHandler);
    }

    public void OnDrag(PointerEventData eventData) => MoveToPointer(eventData);

    public void OnEndDrag(PointerEventData eventData)
    {
        MoveToPointer(eventData);
        var page = WndSkill.Instance.mono;
        if (page) ExecuteEvents.Execute(page!.gameObject, eventData, ExecuteEvents.pointerUpHandler);
        IsDrag = false;
    }

    void MoveToPointer(PointerEventData eventData)
    {
        if (transform is not RectTransform rect) return;
        if (RectTransformUtility.ScreenPointToWorldPointInRectangle(rect, eventData.position, eventData.pressEventCamera, out var world))
            transform.position = world;
    }

    internal static void ResetForTests() => IsDrag = false;
}
