/*
 * Binds click callbacks to view objects through two separate listener components; a null object is
 * skipped silently.
 */
using Vendrix.Engine.Core;
using Vendrix.UI.Clicks;

namespace Vendrix.Framework;

/// <summary>The click hooks of the views.</summary>
public static partial class CommonFunction
{
    public static void SetButtonClick(GameObject? go, Action<object?> callback)
    {
        if (go == null) return;
        ClickEventListener.Get(go).RegistOnClick(callback, null);
    }

    public static void SetButtonClick2(GameObject? go, Action<object?> callback)
    {
        if (go == null) return;
        ClickEventListener2.Get(go).RegistOnClick(callback, null);
    }

    public static void RemoveButtonClick2(GameObject? go)
    {
        if (go == null) return;
        // Takes away just the ClickEventListener2 component, so a callback set through
        // SetButtonClick stays on its own listener.
        if (go.TryGetComponent<ClickEventListener2>(out var hook)) EngineObject.Destroy(hook);
    }
}
