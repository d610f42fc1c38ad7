/*
 * Keeps a position from 0 to 1 and shows it by anchoring a handle along its parent, which serves
 * as the track. Writes to the value go through Set, which clamps, redraws and optionally notifies;
 * OnDrag does the reverse of UpdateVisuals, turning a pointer position into a value. An owner that
 * mirrors its own state into the bar uses SetValueWithoutNotify to avoid hearing its own change.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>A bar whose handle covers <see cref="size"/> of the track at position <see cref="value"/> (0..1).</summary>
public class Scrollbar : Selectable, IDragHandler, IBeginDragHandler, IInitializePotentialDragHandler
{
    public enum Direction
    {
        LeftToRight,
        RightToLeft,
        BottomToTop,
        TopToBottom,
    }

    /// <summary>
    /// Holds the clamped value before snapping; steps are applied on reading, so the finer value
    /// survives a change of step count.
    /// </summary>
    [Cloned] float _value;
    [Cloned] float _size = 0.2f;
    [Cloned] int _numberOfSteps;
    [Cloned] RectTransform? _handleRect;
    [Cloned] Direction _direction = Direction.LeftToRight;
    /// <summary>
    /// From the handle's centre to the pressed point, so the handle does not jump to centre itself
    /// under the pointer when dragged.
    /// </summary>
    Vector2 _grabOffset;

    [NotCloned] public UiEvent<float> onValueChanged = new();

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

    public float size
    {
        get => _size;
        set
        {
            _size = Mathf.Clamp01(value);
            UpdateVisuals();
        }
    }

    public int numberOfSteps
    {
        get => _numberOfSteps;
        set
        {
            _numberOfSteps = value;
            Set(_value, true);
        }
    }

    public float value
    {
        get
        {
            if (_numberOfSteps <= 1) return _value;
            // Five steps give the stops 0, 0.25, 0.5, 0.75 and 1: a stored 0.6 becomes round(2.4)
            // / 4 = 0.5.
            return MathF.Round(_value * (_numberOfSteps - 1)) / (_numberOfSteps - 1);
        }
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    void Set(float input, bool notify)
    {
        // Snapped values are compared, so movement within one step raises no event.
        var before = value;
        _value = Mathf.Clamp01(input);
        UpdateVisuals();
        if (notify && before != value) onValueChanged.Invoke(value);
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
        if (_handleRect == null) return;
        var axis = Axis;
        var min = Vector2.zero;
        var max = Vector2.one;
        // The handle travels over the track it does not cover. Size 0.2 and value 0.25 give a
        // movement of 0.2 and anchors 0.2 to 0.4, or 0.6 to 0.8 when reversed.
        var movement = value * (1f - _size);
        if (Reversed)
        {
            min[axis] = 1f - movement - _size;
            max[axis] = 1f - movement;
        }
        else
        {
            min[axis] = movement;
            max[axis] = movement + _size;
        }
        _handleRect.anchorMin = min;
        _handleRect.anchorMax = max;
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnBeginDrag(PointerEventData eventData)
    {
        _grabOffset = Vector2.zero;
        if (_handleRect != null && RectTransformUtility.ScreenPointToLocalPointInRectangle(_handleRect, eventData.pressPosition, eventData.pressEventCamera, out var local))
            _grabOffset = local - _handleRect.rect.center;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsInteractable() || _handleRect == null || _handleRect.ParentUnchecked is not RectTransform track) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, eventData.position, eventData.pressEventCamera, out var local)) return;
        var r = track.rect;
        var axis = Axis;
        var handleLength = r.size[axis] * _size;
        var free = r.size[axis] - handleLength;
        // A handle that fills the track has nowhere to go, and the division below would fail.
        if (free <= 0f) return;
        // On a track from -100 to 100 with size 0.2, the handle is 40 long and 160 is free. A
        // pointer at 0 with no grab offset gives (0 - 20 + 100) / 160 = 0.5. Values beyond the
        // ends are clamped in Set.
        var t = (local[axis] - _grabOffset[axis] - handleLength * 0.5f - r.min[axis]) / free;
        value = TrackDirection.ToValue(t, (int)_direction);
    }
}
