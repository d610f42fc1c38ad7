using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>
/// Turns the left mouse button (the single pointer) into UI events, once per frame in the pointer phase:
/// hover (exit then enter along the hierarchy), press, drag past the threshold (which cancels the click), and
/// release in the order up, click, drop, end-drag. Each kind goes to the nearest handler at or above the object
/// hit; a drag keeps going to the dragged object wherever the pointer is. There may be no event system. With the
/// idle input source (headless, nothing scripted) there is no pointer at all: nothing is hovered or cast against.
/// </summary>
public class EventSystem : Behaviour
{
    readonly List<RaycastResult> _hits = new();
    PointerEventData? _pointer;
    bool _sawPointer;
    int _overUiFrame = -1;
    bool _overUi;
    bool _pressFromUi;

    /// <summary>Pixels the pointer must move from the press before a drag begins.</summary>
    public int pixelDragThreshold = 10;

    public bool sendNavigationEvents = true;

    /// <summary>The first enabled event system, or null when there is none.</summary>
    public static EventSystem? current
    {
        get
        {
            if (!EngineContext.IsRunning) return null;
            var service = EngineContext.Current.TryService<CanvasService>();
            if (service is null) return null;
            foreach (var system in service.EventSystems)
                if (EngineObject.Alive(system) && system.isActiveAndEnabled) return system;
            return null;
        }
    }

    /// <summary>The pointer's event data (for code that forwards events by hand).</summary>
    public PointerEventData pointerEventData => _pointer ??= new PointerEventData(this);

    /// <summary>The object under the pointer this frame, if any.</summary>
    public GameObject? currentHovered => pointerEventData.pointerEnter;

    public override void OnEnable()
    {
        var service = EngineContext.Current.Service<CanvasService>();
        if (!service.EventSystems.Contains(this)) service.EventSystems.Add(this);
    }

    public override void OnDisable()
    {
        EngineContext.Current.Service<CanvasService>().EventSystems.Remove(this);
        ReleaseAll();
    }

    /// <summary>Every UI graphic under a screen point, front first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
        => EngineContext.Current.Service<CanvasService>().RaycastAll(eventData.position, results);

    public List<RaycastResult> RaycastAll(Vector2 screenPoint) => EngineContext.Current.Service<CanvasService>().RaycastAll(screenPoint);

    /// <summary>The front UI object under each point (null over none), as <see cref="RaycastAll(Vector2)"/>'s first hit, in one pass.</summary>
    public void TopHits(IReadOnlyList<Vector2> screenPoints, GameObject?[] tops)
        => EngineContext.Current.Service<CanvasService>().TopHits(screenPoints, tops);

    /// <summary>True when the pointer is over a hit-testable UI graphic this frame (invisible ray-cast catchers included).</summary>
    public bool IsPointerOverUI()
    {
        var frame = Vendrix.Engine.Time.Time.frameCount;
        if (_overUiFrame != frame)
        {
            _overUiFrame = frame;
            var input = Input.InputService.Current;
            _overUi = !NoPointer(input) && EngineContext.Current.Service<CanvasService>().RaycastAll(input.mousePosition).Count > 0;
        }
        return _overUi;
    }

    /// <summary>
    /// True while the left button is held, and in the frame it goes up, when its press began over a hit-testable
    /// UI graphic. Such a press belongs to the UI even after the pointer leaves it or the window under it closes
    /// (a dialog's button that closes it on the click), so the world under the UI never takes it.
    /// </summary>
    public bool IsPressFromUI()
    {
        var input = Input.InputService.Current;
        return _pressFromUi && !NoPointer(input) && (input.GetMouseButton(0) || input.GetMouseButtonUp(0));
    }

    static bool NoPointer(Input.InputService input) => input.ActiveSource is Input.IdleInputSource;

    /// <summary>One frame of pointer processing (the engine calls it in the pointer phase).</summary>
    internal void Process()
    {
        var input = Input.InputService.Current;
        if (NoPointer(input))
        {
            // The pointer went away (a scripted source was taken off): what it held or hovered is let go.
            if (_pointer is not null && (_pointer.pointerEnter != null || _pointer.hovered.Count > 0 || _pointer.pointerPress != null || _pointer.pointerDrag != null))
                ReleaseAll();
            _overUiFrame = Vendrix.Engine.Time.Time.frameCount;
            _overUi = false;
            return;
        }
        var data = pointerEventData;
        var position = input.mousePosition;
        data.delta = _sawPointer ? position - data.position : Vector2.zero;
        data.position = position;
        data.scrollDelta = input.scrollDelta;
        data.button = PointerEventData.InputButton.Left;
        _sawPointer = true;
        var pressed = input.GetMouseButtonDown(0);
        var released = input.GetMouseButtonUp(0);

        // 1. Hover follows the pointer every frame, held button and drags included.
        Raycast(data);
        _overUiFrame = Vendrix.Engine.Time.Time.frameCount;
        _overUi = _hits.Count > 0;
        HandleEnterExit(data, data.pointerCurrentRaycast.gameObject);

        if (pressed) Press(data);
        if (input.GetMouseButton(0)) Drag(data);
        if (released) Release(data);

        if (data.scrollDelta.sqrMagnitude > 0f)
        {
            data.Reset();
            ExecuteEvents.ExecuteHierarchy(data.pointerCurrentRaycast.gameObject, data, ExecuteEvents.scrollHandler);
        }
    }

    void Raycast(PointerEventData data)
    {
        EngineContext.Current.Service<CanvasService>().RaycastAll(data.position, _hits);
        data.pointerCurrentRaycast = _hits.Count > 0 ? _hits[0] : default;
    }

    void Press(PointerEventData data)
    {
        var hit = data.pointerCurrentRaycast.gameObject;
        // Taken before any handler runs: a handler may close the window the press landed on.
        _pressFromUi = _hits.Count > 0;
        data.Reset();
        data.eligibleForClick = true;
        data.delta = Vector2.zero;
        data.dragging = false;
        data.useDragThreshold = true;
        data.pressPosition = data.position;
        data.pointerPressRaycast = data.pointerCurrentRaycast;
        data.pressEventCamera = null;
        var press = ExecuteEvents.ExecuteHierarchy(hit, data, ExecuteEvents.pointerDownHandler);
        if (press == null) press = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        var now = Vendrix.Engine.Time.Time.unscaledTime;
        if (press != null && press == data.lastPress && now - data.clickTime < 0.3f) data.clickCount++;
        else data.clickCount = 1;
        data.clickTime = now;
        data.pointerPress = press;
        data.rawPointerPress = hit;
        data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        if (data.pointerDrag != null) ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.initializePotentialDrag);
    }

    void Drag(PointerEventData data)
    {
        var drag = data.pointerDrag;
        if (drag == null) return;
        if (!data.dragging)
        {
            var far = (data.position - data.pressPosition).sqrMagnitude >= (float)pixelDragThreshold * pixelDragThreshold;
            if (data.useDragThreshold && !far) return;
            data.Reset();
            ExecuteEvents.Execute(drag, data, ExecuteEvents.beginDragHandler);
            data.dragging = true;
            // A drag always cancels the click, whatever objects carry the handlers.
            data.eligibleForClick = false;
            if (data.pointerPress != null && data.pointerPress != drag)
            {
                ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);
                data.pointerPress = null;
                data.rawPointerPress = null;
            }
        }
        if (data.dragging && data.delta.sqrMagnitude > 0f && data.pointerDrag != null)
        {
            data.Reset();
            ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.dragHandler);
        }
    }

    void Release(PointerEventData data)
    {
        var under = data.pointerCurrentRaycast.gameObject;
        var press = data.pointerPress;
        data.Reset();
        if (press != null) ExecuteEvents.Execute(press, data, ExecuteEvents.pointerUpHandler);
        if (press != null && data.eligibleForClick && ExecuteEvents.GetEventHandler<IPointerClickHandler>(under) == press)
            ExecuteEvents.Execute(press, data, ExecuteEvents.pointerClickHandler);
        if (data.dragging)
        {
            ExecuteEvents.ExecuteHierarchy(under, data, ExecuteEvents.dropHandler);
            if (data.pointerDrag != null) ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.endDragHandler);
        }
        data.lastPress = press;
        data.eligibleForClick = false;
        data.pointerPress = null;
        data.rawPointerPress = null;
        data.pointerDrag = null;
        data.dragging = false;
        // Handlers may have moved things: hover is taken again.
        Raycast(data);
        _overUi = _hits.Count > 0;
        HandleEnterExit(data, data.pointerCurrentRaycast.gameObject);
    }

    /// <summary>Exit from the old hovered object up to the common ancestor, then enter down from the new one, deepest first.</summary>
    void HandleEnterExit(PointerEventData data, GameObject? newEnter)
    {
        var old = data.pointerEnter;
        if (newEnter != null && old != null && newEnter == old) return;
        if (old == null)
        {
            // The hovered object vanished: its deepest surviving ancestor stands in for it.
            data.hovered.RemoveAll(go => go == null);
            if (data.hovered.Count > 0) old = data.hovered[0];
        }
        var common = FindCommonRoot(old, newEnter);
        data.Reset();
        if (old != null)
        {
            for (var t = old.transform; t is not null; t = t.ParentUnchecked)
            {
                if (common is not null && ReferenceEquals(t, common)) break;
                ExecuteEvents.Execute(t.Owner, data, ExecuteEvents.pointerExitHandler);
            }
        }
        data.pointerEnter = newEnter;
        data.hovered.Clear();
        if (newEnter == null) return;
        for (var t = newEnter.transform; t is not null; t = t.ParentUnchecked)
        {
            if (common is not null && ReferenceEquals(t, common)) break;
            ExecuteEvents.Execute(t.Owner, data, ExecuteEvents.pointerEnterHandler);
        }
        for (var t = newEnter.transform; t is not null; t = t.ParentUnchecked) data.hovered.Add(t.Owner);
    }

    static Transform? FindCommonRoot(GameObject? a, GameObject? b)
    {
        if (a == null || b == null) return null;
        for (var x = a.transform; x is not null; x = x.ParentUnchecked)
            for (var y = b.transform; y is not null; y = y.ParentUnchecked)
                if (ReferenceEquals(x, y)) return x;
        return null;
    }

    /// <summary>Ends a press or drag in progress (the system was switched off).</summary>
    void ReleaseAll()
    {
        var data = _pointer;
        if (data is null) return;
        if (data.pointerPress != null) ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);
        if (data.dragging && data.pointerDrag != null) ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.endDragHandler);
        HandleEnterExit(data, null);
        data.pointerPress = null;
        data.pointerDrag = null;
        data.dragging = false;
        _pressFromUi = false;
    }
}
