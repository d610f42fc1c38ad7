using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Clicks;

/// <summary>A second click hook, so a control can carry a guide's handler beside its own.</summary>
public class ClickEventListener2 : Behaviour, IPointerClickHandler
{
    // Handlers are run-time wiring: a copy of the control starts without them.
    [NotCloned] public Action? onClick;
    [NotCloned] public Action<object?>? onClickWithParam;
    [NotCloned] public object? param;

    public static ClickEventListener2 Get(GameObject go)
        => go.TryGetComponent<ClickEventListener2>(out var hook) ? hook : go.AddComponent<ClickEventListener2>();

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

    public void OnPointerClick(PointerEventData eventData) => Click();

    /// <summary>What a click does, also for code that clicks on the player's behalf.</summary>
    public void Click()
    {
        if (onClickWithParam is not null) onClickWithParam(param);
        else onClick?.Invoke();
    }
}
