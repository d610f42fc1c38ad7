using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Clicks;

/// <summary>What the click hooks share: one plain handler or one handler with a parameter, the later registration winning.</summary>
public abstract class ClickEventListenerBase : Behaviour, IPointerClickHandler
{
    // Handlers are run-time wiring: a copy of the control starts without them.
    [NotCloned] public Action? onClick;
    [NotCloned] public Action<object?>? onClickWithParam;
    [NotCloned] public object? param;

    public void RegistOnClick(Action<object?> callback, object? obj)
    {
        onClick = null;
        onClickWithParam = callback;
        param = obj;
    }

    public void RegistOnClick(Action callback)
    {
        onClick = callback;
        onClickWithParam = null;
    }

    public virtual void OnPointerClick(PointerEventData eventData) => Click();

    /// <summary>What a click does, also for code that clicks on the player's behalf.</summary>
    public void Click()
    {
        if (onClickWithParam is not null) onClickWithParam(param);
        else onClick?.Invoke();
    }
}
