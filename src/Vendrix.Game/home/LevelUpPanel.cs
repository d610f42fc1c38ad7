using Vendrix.Engine.Core;

namespace Vendrix.Home;

/// <summary>
/// The player level-up panel, least form: it opens for one level and runs its close callback when closed. While
/// one is open no other opens.
/// </summary>
public class LevelUpPanel : Behaviour
{
    /// <summary>Whether a level-up panel is open now.</summary>
    public static bool IsOpening;

    /// <summary>Raised while experience flies to the home page, so no level-up panel opens mid-flight.</summary>
    public static void SetOpening(bool opening) => IsOpening = opening;

    public int Level;
    Action? closeCallback;

    public void Open(int lv, Action? closeCallback)
    {
        Level = lv;
        this.closeCallback = closeCallback;
        IsOpening = true;
        gameObject.SetActive(true);
    }

    public void Close()
    {
        if (!IsOpening) return;
        IsOpening = false;
        gameObject.SetActive(false);
        var callback = closeCallback;
        closeCallback = null;
        callback?.Invoke();
    }

    public override void OnDestroy()
    {
        if (closeCallback != null) IsOpening = false;
    }

    internal static void ResetForTests() => IsOpening = false;
}
