using Vendrix.Engine.Core;

namespace Vendrix.Engine.UI;

/// <summary>A control whose <see cref="onClick"/> runs on a pointer click (or a submit) while it is interactable.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>Listeners are run-time wiring: a copy of the button starts with none.</summary>
    [NotCloned] public UiEvent onClick = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }
}
