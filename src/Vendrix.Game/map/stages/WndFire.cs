using Vendrix.Engine.Core;
using Vendrix.UI.Windows;

namespace Vendrix.Map;

/// <summary>The campfire window, least form: it closes as soon as it opens and runs its close callback.</summary>
public static class WndFire
{
    public const string Name = "WndFire";

    public static Action? CloseCallback;

    public static void Open(Transform? parent, Action? closeCallback)
    {
        CloseCallback = closeCallback;
        WndUtil.OpenWnd(Name, parent);
        Close();
    }

    public static void Close()
    {
        var close = CloseCallback;
        CloseCallback = null;
        close?.Invoke();
    }

    internal static void ResetForTests() => CloseCallback = null;
}
