/*
 * Forwards press, release and click events to the other objects under the pointer. The three
 * handlers go through PassEvent, which raycasts afresh, skips the object named by the pointer's
 * current raycast and runs the handler on each remaining hit. A static flag shared by all
 * instances drops an event that arrives while a pass is running.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Clicks;

/// <summary>Hands pointer events on to every control beneath it, not only the next one down.</summary>
public class UI_Penetrate : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    [NotCloned] public Action? myAction;
    public bool inDrag;

    // Two pass-through layers under one pointer would hand an event back and forth without end.
    static bool _passing;

    public void OnPointerDown(PointerEventData eventData) => PassEvent(eventData, ExecuteEvents.pointerDownHandler);

    public void OnPointerUp(PointerEventData eventData) => PassEvent(eventData, ExecuteEvents.pointerUpHandler);

    public void OnPointerClick(PointerEventData eventData)
    {
        // Submit handlers run on all the hits before any click handler does; the second call
        // raycasts again, so it meets the screen as the submit handlers left it.
        PassEvent(eventData, ExecuteEvents.submitHandler);
        PassEvent(eventData, ExecuteEvents.pointerClickHandler);
    }

    public void SetImageColor(float alpha)
    {
        if (TryGetComponent<Image>(out var image)) image.color = new Color(1f, 1f, 1f, alpha);
    }

    void PassEvent<T>(PointerEventData data, ExecuteEvents.EventFunction<T> function) where T : class, IEventSystemHandler
    {
        var events = EventSystem.current;
        if (_passing || events == null) return;
        var results = new List<RaycastResult>();
        events.RaycastAll(data, results);
        var current = data.pointerCurrentRaycast.gameObject;
        _passing = true;
        try
        {
            foreach (var hit in results)
                if (hit.gameObject != null && hit.gameObject != current) ExecuteEvents.Execute(hit.gameObject, data, function);
        }
        finally
        {
            // Cleared even when a handler throws; otherwise no instance would pass events again.
            _passing = false;
        }
    }
}
