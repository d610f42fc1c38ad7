/*
 * Moves a content rectangle within a view in answer to drags, the wheel and two optional
 * scrollbars. Input places the content at once, while LateUpdate springs or glides it, measures
 * drag velocity, and compares its position with the last one seen to refresh the bars and raise
 * onValueChanged. A move made from outside is therefore reported as well. Limits are worked out in
 * the view's local space by CalculateOffset, which dragging, the wheel and LateUpdate share. The
 * bars write back through SetNormalized and are refreshed silently, so the two do not call each
 * other in a loop.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>
/// Scrolls <see cref="content"/> inside <see cref="viewport"/> by drags (its own or forwarded by other objects
/// through the public drag methods) and the wheel, with inertia and elastic or clamped edges. The normalised
/// position is 0 at the left/bottom and 1 at the right/top; on an axis where the content is no larger than the
/// viewport it reads 0 or 1 and writing it does nothing.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Unrestricted makes CalculateOffset return zero. Elastic lets the content overshoot and
    /// leaves LateUpdate to spring it back. Clamped adds the offset before the position is written,
    /// so a drag or wheel step stops at the edge.
    /// </summary>
    public enum MovementType
    {
        Unrestricted,
        Elastic,
        Clamped,
    }

    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;
    public float elasticity = 0.1f;
    public bool inertia = true;
    public float decelerationRate = 0.135f;
    /// <summary>Canvas units per wheel notch.</summary>
    public float scrollSensitivity = 40f;
    public Scrollbar? horizontalScrollbar;
    public Scrollbar? verticalScrollbar;

    [NotCloned] public UiEvent<Vector2> onValueChanged = new();

    /// <summary>
    /// In anchored units per second. It is measured during a drag and consumed by LateUpdate after
    /// release.
    /// </summary>
    Vector2 _velocity;
    bool _dragging;
    Vector2 _pointerStartLocal;
    Vector2 _contentStartPosition;
    /// <summary>
    /// The anchored position at the end of the last LateUpdate, used both to measure drag velocity
    /// and to detect movement.
    /// </summary>
    Vector2 _previousPosition;
    bool _hasPrevious;
    /// <summary>
    /// Reused by each ContentBounds call to avoid allocating an array several times a frame.
    /// </summary>
    readonly Vector3[] _corners = new Vector3[4];
    Action<float>? _onHorizontalBar;
    Action<float>? _onVerticalBar;

    public Vector2 velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>
    /// Without a viewport the object's own transform is the view, so it must then be a
    /// RectTransform or the cast throws.
    /// </summary>
    public RectTransform viewRect => viewport != null ? viewport : (RectTransform)transform;

    public bool isDragging => _dragging;

    public void StopMovement() => _velocity = Vector2.zero;

    public override void OnEnable()
    {
        // The delegates are kept in fields so that OnDisable can remove the same ones. Bars are
        // subscribed here, so they need to be assigned before the component is enabled.
        _onHorizontalBar = v => SetNormalized(v, 0);
        _onVerticalBar = v => SetNormalized(v, 1);
        if (horizontalScrollbar != null) horizontalScrollbar.onValueChanged.AddListener(_onHorizontalBar);
        if (verticalScrollbar != null) verticalScrollbar.onValueChanged.AddListener(_onVerticalBar);
    }

    public override void OnDisable()
    {
        if (horizontalScrollbar != null && _onHorizontalBar is not null) horizontalScrollbar.onValueChanged.RemoveListener(_onHorizontalBar);
        if (verticalScrollbar != null && _onVerticalBar is not null) verticalScrollbar.onValueChanged.RemoveListener(_onVerticalBar);
        // Ends a drag in progress, so later OnDrag events are ignored until a new OnBeginDrag, and
        // no leftover glide resumes on enabling.
        _dragging = false;
        _velocity = Vector2.zero;
    }

    // ---- bounds in viewport space -------------------------------------------------------------------------

    Rect ViewBounds() => viewRect.rect;

    /// <summary>The content's rect in viewport space.</summary>
    Rect ContentBounds()
    {
        if (content == null) return default;
        content.GetWorldCorners(_corners);
        var toView = viewRect.worldToLocalMatrix;
        // Taking the extremes of all four corners gives an axis-aligned box even when the content
        // is rotated relative to the view.
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        foreach (var c in _corners)
        {
            var p = toView.MultiplyPoint3x4(c);
            xMin = Math.Min(xMin, p.x);
            yMin = Math.Min(yMin, p.y);
            xMax = Math.Max(xMax, p.x);
            yMax = Math.Max(yMax, p.y);
        }
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }

    /// <summary>Content smaller than the view counts as view-sized around its pivot, so it never drifts.</summary>
    Rect AdjustedContentBounds()
    {
        var b = ContentBounds();
        var view = ViewBounds();
        var pivot = content == null ? new Vector2(0.5f, 0.5f) : content.pivot;
        var min = b.min;
        var size = b.size;
        for (var axis = 0; axis < 2; axis++)
        {
            // With a view 200 wide, content 120 wide and pivot 0.5, the excess is 80: the left
            // edge moves out by 40 and the width becomes 200. Limits then treat the small content
            // as an exact fit.
            var excess = view.size[axis] - size[axis];
            if (excess <= 0f) continue;
            min[axis] -= excess * pivot[axis];
            size[axis] = view.size[axis];
        }
        return new Rect(min, size);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to sit inside its limits.</summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.zero;
        if (movementType == MovementType.Unrestricted || content == null) return offset;
        var view = ViewBounds();
        var b = AdjustedContentBounds();
        if (horizontal)
        {
            var min = b.xMin + delta.x;
            var max = b.xMax + delta.x;
            // A gap at the left pulls the content left: with the view starting at 0 and the
            // content at 10, the offset is -10. The adjusted bounds are at least view-sized, so
            // there cannot be a gap at both sides. The 0.001 tolerance keeps rounding noise from
            // waking the spring.
            if (min > view.xMin + 0.001f) offset.x = view.xMin - min;
            else if (max < view.xMax - 0.001f) offset.x = view.xMax - max;
        }
        if (vertical)
        {
            var min = b.yMin + delta.y;
            var max = b.yMax + delta.y;
            // The top edge is tested first here. A view top of 100 with a content top of 80 gives
            // an offset of +20, moving the content up.
            if (max < view.yMax - 0.001f) offset.y = view.yMax - max;
            else if (min > view.yMin + 0.001f) offset.y = view.yMin - min;
        }
        return offset;
    }

    // ---- normalised position ------------------------------------------------------------------------------

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalized(value.x, 0);
            SetNormalized(value.y, 1);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    float GetNormalized(int axis)
    {
        if (content == null) return 0f;
        var view = ViewBounds();
        var b = ContentBounds();
        // Room is the distance the content can travel. With a view of 100 starting at 0 and
        // content of 300 starting at -50, room is 200 and the position reads 50 / 200 = 0.25.
        var room = b.size[axis] - view.size[axis];
        // With no room to travel the division is meaningless, so the result just tells whether the
        // content's lower edge lies before the view's.
        if (room <= 0.001f) return view.min[axis] > b.min[axis] + 0.001f ? 1f : 0f;
        return (view.min[axis] - b.min[axis]) / room;
    }

    void SetNormalized(float value, int axis)
    {
        // NaN would pass the small-move test below and end up in the content's position, so it is
        // dropped here.
        if (content == null || float.IsNaN(value)) return;
        var view = ViewBounds();
        var b = ContentBounds();
        var room = b.size[axis] - view.size[axis];
        if (room <= 0.001f) return;
        // Inverts GetNormalized: 0.25 with a room of 200 puts the content's lower edge 50 before
        // the view's. The value is not clamped, and the horizontal and vertical flags are not
        // consulted.
        var wantedMin = view.min[axis] - value * room;
        var delta = wantedMin - b.min[axis];
        if (Math.Abs(delta) < 1e-4f) return;
        var move = Vector3.zero;
        move[axis] = delta;
        // The delta is in viewport space; the content's local position is in its parent's.
        var world = viewRect.TransformVector(move);
        // Without a parent, local space is world space and the vector is used as it is.
        var parent = content.ParentUnchecked;
        var local = parent is null ? world : parent.InverseTransformVector(world);
        content.localPosition += local;
    }

    // ---- dragging -----------------------------------------------------------------------------------------

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || content == null) return;
        // If the pointer cannot be mapped into the view, the method returns before the drag is
        // marked as started.
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, eventData.pressEventCamera, out _pointerStartLocal)) return;
        _contentStartPosition = content.anchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || content == null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, eventData.pressEventCamera, out var local)) return;
        // The position is rebuilt from the start of the drag instead of adding up event deltas, so
        // content held at an edge picks up the pointer again at the same spot when it returns.
        var position = _contentStartPosition + (local - _pointerStartLocal);
        // CalculateOffset works from where the content is now, so it is given the step from there
        // to the wanted position.
        var offset = CalculateOffset(position - content.anchoredPosition);
        position += offset;
        // Position now sits on the limit. Elastic mode hands back a damped part of the overshoot;
        // the offset points inward, so subtracting moves outward again.
        if (movementType == MovementType.Elastic)
        {
            var view = ViewBounds();
            if (offset.x != 0f) position.x -= RubberDelta(offset.x, view.width);
            if (offset.y != 0f) position.y -= RubberDelta(offset.y, view.height);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        // Velocity is left alone on release, which is what lets LateUpdate continue the movement.
        if (eventData.button != PointerEventData.InputButton.Left) return;
        _dragging = false;
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || content == null) return;
        var delta = eventData.scrollDelta;
        // One wheel axis drives a single-axis view.
        if (vertical && !horizontal && Math.Abs(delta.x) > Math.Abs(delta.y)) delta.y = delta.x;
        if (horizontal && !vertical && Math.Abs(delta.y) > Math.Abs(delta.x)) delta.x = delta.y;
        // Wheel away from the user shows what lies above: the content moves down.
        var position = content.anchoredPosition;
        position.x += delta.x * scrollSensitivity;
        position.y -= delta.y * scrollSensitivity;
        // Clamped mode limits the wheel step right away; an elastic overshoot is left for
        // LateUpdate to pull back.
        if (movementType == MovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
        SetContentAnchoredPosition(position);
    }

    /// <summary>
    /// Resistance grows with distance and the result stays below the view size. An overshoot of 50
    /// in a view of 100 gives (1 - 1 / 1.275) * 100, about 21.6. The lower bound of 1 on the
    /// divisor avoids dividing by zero.
    /// </summary>
    static float RubberDelta(float overStretching, float viewSize)
        => (1f - 1f / (Math.Abs(overStretching) * 0.55f / Math.Max(1f, viewSize) + 1f)) * viewSize * Math.Sign(overStretching);

    protected void SetContentAnchoredPosition(Vector2 position)
    {
        if (content == null) return;
        var current = content.anchoredPosition;
        // An axis that is switched off keeps its current coordinate, whatever the caller computed
        // for it.
        if (!horizontal) position.x = current.x;
        if (!vertical) position.y = current.y;
        if (position != current) content.anchoredPosition = position;
    }

    public override void LateUpdate()
    {
        if (content == null) return;
        // Unscaled time keeps the list moving while game time is slowed or paused.
        var dt = Vendrix.Engine.Time.Time.unscaledDeltaTime;
        var offset = CalculateOffset(Vector2.zero);
        // Skipped during a drag, when the pointer owns the position, and when the content is at
        // rest inside its limits.
        if (!_dragging && (offset != Vector2.zero || _velocity != Vector2.zero) && dt > 0f)
        {
            var position = content.anchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                if (movementType == MovementType.Elastic && offset[axis] != 0f)
                {
                    var speed = _velocity[axis];
                    // The target is the nearest limit and elasticity is the smoothing time.
                    // Passing the current speed in by reference lets a fling run past the edge
                    // before it turns back.
                    position[axis] = Mathf.SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, elasticity, float.PositiveInfinity, dt);
                    if (Math.Abs(speed) < 1f) speed = 0f;
                    _velocity[axis] = speed;
                }
                else if (inertia)
                {
                    // The rate is the share of speed left after one second, whatever the frame
                    // rate: at 0.135, a speed of 1000 falls to about 367 after half a second and
                    // 135 after a full one.
                    _velocity[axis] *= MathF.Pow(decelerationRate, dt);
                    if (Math.Abs(_velocity[axis]) < 1f) _velocity[axis] = 0f;
                    position[axis] += _velocity[axis] * dt;
                }
                else
                {
                    _velocity[axis] = 0f;
                }
            }
            if (movementType == MovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
            SetContentAnchoredPosition(position);
        }
        if (_dragging && inertia && dt > 0f)
        {
            // Must run before _previousPosition is overwritten below. Blending by dt * 10, or 20%
            // for a 0.02 s frame, evens out jerky pointer input so that one odd frame does not
            // decide the fling.
            var fresh = (content.anchoredPosition - _previousPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, fresh, dt * 10f);
        }
        var now = content.anchoredPosition;
        if (!_hasPrevious || now != _previousPosition)
        {
            // The first pass records the position and sets up the bars without raising the event,
            // as nothing has moved yet.
            var first = !_hasPrevious;
            _previousPosition = now;
            _hasPrevious = true;
            UpdateScrollbars();
            if (!first) onValueChanged.Invoke(normalizedPosition);
        }
    }

    void UpdateScrollbars()
    {
        var view = ViewBounds();
        var b = ContentBounds();
        if (horizontalScrollbar != null)
        {
            // The handle shows the visible fraction: a view of 100 over content of 400 gives 0.25.
            // Empty content gives a full-length handle.
            horizontalScrollbar.size = b.width > 0f ? Mathf.Clamp01(view.width / b.width) : 1f;
            // A notifying write would come back through SetNormalized and move the content.
            horizontalScrollbar.SetValueWithoutNotify(horizontalNormalizedPosition);
        }
        if (verticalScrollbar != null)
        {
            verticalScrollbar.size = b.height > 0f ? Mathf.Clamp01(view.height / b.height) : 1f;
            verticalScrollbar.SetValueWithoutNotify(verticalNormalizedPosition);
        }
    }
}
