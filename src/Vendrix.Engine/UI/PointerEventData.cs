using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;

namespace Vendrix.Engine.UI;

/// <summary>
/// The pointer's state for UI events: where it is and how far it moved since the last processed frame (screen
/// pixels), where it was pressed, and the objects it is over, pressed and dragging.
/// </summary>
public class PointerEventData : BaseEventData
{
    public enum InputButton
    {
        Left = 0,
        Right = 1,
        Middle = 2,
    }

    public PointerEventData(EventSystem? eventSystem) : base(eventSystem)
    {
    }

    public int pointerId;
    public Vector2 position;
    public Vector2 delta;
    public Vector2 pressPosition;
    public Vector2 scrollDelta;
    public InputButton button;
    public float clickTime;
    public int clickCount;
    public bool eligibleForClick;
    public bool useDragThreshold = true;
    public bool dragging;

    public GameObject? pointerEnter;
    public GameObject? pointerPress;
    public GameObject? rawPointerPress;
    public GameObject? lastPress;
    public GameObject? pointerDrag;
    public RaycastResult pointerCurrentRaycast;
    public RaycastResult pointerPressRaycast;

    /// <summary>Objects the pointer is over, deepest first as they were entered.</summary>
    public readonly List<GameObject> hovered = new();

    /// <summary>The camera the press was seen through (null for overlay canvases).</summary>
    public Camera? pressEventCamera;

    public Camera? enterEventCamera;

    public bool IsPointerMoving() => delta.sqrMagnitude > 0f;

    public bool IsScrolling() => scrollDelta.sqrMagnitude > 0f;

    public override string ToString()
        => $"pointer at {position} delta {delta} press {(pointerPress == null ? "-" : pointerPress.name)} drag {(pointerDrag == null ? "-" : pointerDrag.name)}";
}
