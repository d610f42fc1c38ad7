/*
 * Holds a value within a range and draws it through the anchors of a fill and a handle. Each
 * change, from code, a new limit or the pointer, goes through Set, which clamps, rounds, redraws
 * and then notifies if asked. Pointer input is first turned into a fraction of the track, and
 * normalizedValue maps that onto the range.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, shown by a fill rect (anchored from the start
/// edge to the value) and an optional handle; dragging sets it. <see cref="onValueChanged"/> fires when it changes.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction
    {
        LeftToRight,
        RightToLeft,
        BottomToTop,
        TopToBottom,
    }

    [Cloned] float _value;
    [Cloned] float _minValue;
    [Cloned] float _maxValue = 1f;
    [Cloned] bool _wholeNumbers;
    [Cloned] RectTransform? _fillRect;
    [Cloned] RectTransform? _handleRect;
    [Cloned] Direction _direction = Direction.LeftToRight;

    [NotCloned] public UiEvent<float> onValueChanged = new();

    public RectTransform? fillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    public RectTransform? handleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public Direction direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    public float minValue
    {
        get => _minValue;
        set
        {
            // The stored value is fitted to the new range at once, which may raise the event.
            // Order matters: from the range 0 to 1, setting the minimum to 10 first gives a span
            // of 1 to 10 and moves a value of 0 to 1, then raising the maximum to 20 moves it to
            // 10.
            _minValue = value;
            Set(_value, true);
        }
    }

    public float maxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, true);
        }
    }

    public bool wholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, true);
        }
    }

    public float value
    {
        get => _wholeNumbers ? MathF.Round(_value) : _value;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        // Equal limits leave no range to divide by, so the slider reads as empty.
        get => Mathf.Approximately(_minValue, _maxValue) ? 0f : Mathf.InverseLerp(_minValue, _maxValue, value);
        set => this.value = Mathf.Lerp(_minValue, _maxValue, value);
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    void Set(float input, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so the limits are sorted
        // first; a minimum above the maximum therefore still works.
        var v = Math.Clamp(input, Math.Min(_minValue, _maxValue), Math.Max(_minValue, _maxValue));
        if (_wholeNumbers) v = MathF.Round(v);
        if (_value == v)
        {
            // An unchanged value can still need redrawing: 5 in a range of 0 to 10 sits at 0.5,
            // but at 0.25 once the maximum becomes 20.
            UpdateVisuals();
            return;
        }
        _value = v;
        UpdateVisuals();
        // Raised after the visuals are updated, so listeners see the slider in its new state.
        if (notify) onValueChanged.Invoke(v);
    }

    int Axis => TrackDirection.Axis((int)_direction);
    bool Reversed => TrackDirection.Reversed((int)_direction);

    public override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    void UpdateVisuals()
    {
        var n = normalizedValue;
        var axis = Axis;
        if (_fillRect != null)
        {
            var min = Vector2.zero;
            var max = Vector2.one;
            // The fill grows from the starting edge: at 0.3 it spans 0 to 0.3, or 0.7 to 1 when
            // reversed.
            if (Reversed) min[axis] = 1f - n;
            else max[axis] = n;
            _fillRect.anchorMin = min;
            _fillRect.anchorMax = max;
        }
        if (_handleRect != null)
        {
            var min = Vector2.zero;
            var max = Vector2.one;
            // Both anchors meet at one point on the sliding axis, so the handle is not stretched
            // along it, while it still spans the track on the other axis.
            min[axis] = max[axis] = Reversed ? 1f - n : n;
            _handleRect.anchorMin = min;
            _handleRect.anchorMax = max;
        }
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // A press alone moves the value to the pointer, without waiting for a drag.
        if (IsInteractable()) SetFromPointer(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData);
    }

    void SetFromPointer(PointerEventData eventData)
    {
        // Anchors are relative to the parent, so the pointer must be measured in the parent of the
        // fill, or failing that of the handle. With neither, the slider's own rect is used.
        var area = (_fillRect != null ? _fillRect.ParentUnchecked : _handleRect != null ? _handleRect.ParentUnchecked : transform) as RectTransform;
        if (area == null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, eventData.position, eventData.pressEventCamera, out var local)) return;
        var r = area.rect;
        var axis = Axis;
        // In a track from -100 to 100, a pointer at 50 gives 150 / 200 = 0.75. A track without
        // length gives 0 instead of dividing by zero.
        var t = r.size[axis] <= 0f ? 0f : (local[axis] - r.min[axis]) / r.size[axis];
        normalizedValue = TrackDirection.ToValue(t, (int)_direction);
    }
}
