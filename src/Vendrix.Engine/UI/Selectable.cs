/*
 * Turns pointer events into hovered and pressed flags, and the flags into a tint on the target
 * graphic. Each handler updates its flag and calls ApplyTint, which picks the colour afresh from
 * the whole state. Derived controls override or add handlers and ask IsInteractable before acting
 * on input.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>
/// Base of the controls: an interactable flag (also switched off by a canvas group above), and a tint of the target
/// graphic by state (normal, highlighted while hovered, pressed, disabled).
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public enum Transition
    {
        None,
        ColorTint,
    }

    [Cloned] bool _interactable = true;
    bool _hovered;
    bool _pressed;

    public Transition transition = Transition.ColorTint;
    public ColorBlock colors = ColorBlock.defaultColorBlock;
    public Graphic? targetGraphic;

    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            ApplyTint();
        }
    }

    public Image? image
    {
        get => targetGraphic as Image;
        set => targetGraphic = value;
    }

    /// <summary>Whether the control responds: enabled, interactable, and no canvas group above forbids it.</summary>
    public virtual bool IsInteractable() => _interactable && CanvasService.GroupsAllowInteraction(Owner);

    protected bool IsPressed() => _pressed && isActiveAndEnabled;

    public override void Awake()
    {
        // A graphic that was assigned beforehand is kept; otherwise one on the same object is
        // used, if present.
        if (targetGraphic == null) targetGraphic = GetComponent<Graphic>();
    }

    public override void OnEnable() => ApplyTint();

    public override void OnDisable()
    {
        // Cleared so that the control does not look hovered or pressed when it is enabled again.
        _hovered = false;
        _pressed = false;
        ApplyTint();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        // Recorded even when the control is not interactable; ApplyTint decides what is shown.
        _pressed = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        ApplyTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _hovered = true;
        ApplyTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _hovered = false;
        ApplyTint();
    }

    protected void ApplyTint()
    {
        var g = targetGraphic;
        if (transition != Transition.ColorTint || g == null) return;
        Color tint;
        // The order sets the priority: disabled hides pressed, and pressed hides hovered. Because
        // the flags are kept meanwhile, making the control interactable under a resting pointer
        // shows the highlight at once.
        if (!IsInteractable()) tint = colors.disabledColor;
        else if (_pressed) tint = colors.pressedColor;
        else if (_hovered) tint = colors.highlightedColor;
        else tint = colors.normalColor;
        g.CrossFadeColor(tint * colors.colorMultiplier, colors.fadeDuration, true, true);
    }
}
