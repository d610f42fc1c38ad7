using Vendrix.Engine.Core;
using Vendrix.UI.Clicks;

namespace Vendrix.Framework;

/// <summary>Click handlers through the object's click listener, added when missing; a missing object is ignored.</summary>
public static partial class Extensions
{
    /// <summary>Replaces the plain handler and clears the one with a parameter.</summary>
    public static void SetClickEvent(this GameObject? go, Action handler)
    {
        if (go == null) return;
        ClickEventListener.Get(go).RegistOnClick(handler);
    }

    /// <summary>Replaces the handler with a parameter (and the parameter) and clears the plain one.</summary>
    public static void SetClickEvent(this GameObject? go, Action<object?> handler, object? parameter)
    {
        if (go == null) return;
        ClickEventListener.Get(go).RegistOnClick(handler, parameter);
    }

    public static void SetClickEvent<T>(this T? component, Action handler) where T : Component
    {
        if (component == null) return;
        component.gameObject.SetClickEvent(handler);
    }

    public static void SetClickEvent<T>(this T? component, Action<object?> handler, object? parameter) where T : Component
    {
        if (component == null) return;
        component.gameObject.SetClickEvent(handler, parameter);
    }
}
