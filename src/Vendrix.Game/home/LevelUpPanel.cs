using Vendrix.Engine.Core;

namespace Vendrix.Home;

/// <summary>
/// The player level-up panel, least form: it opens for one level and runs its close callback when closed. While
/// one is open no other opens.
/// </summary>
[WndPanel(MgrMainUI.LevelUpTemplate)]
public class LevelUpPanel : Behaviour
{
    /// <summary>Whether a level-up panel is open now.</summary>
    public static bool IsOpening;

    /// <summary>Raised while experience flies to the home page, so no level-up panel opens mid-flight.</summary>
    public static void SetOpening(bool opening) => IsOpening = opening;

    public int Level;
    Action? closeCallback;

    /// <summary>Frames an open panel without a view of its own waits before closing itself.</summary>
    public const int ViewlessCloseFrames = 1;

    int openFrames = -1;

    public void Open(int lv, Action? closeCallback)
    {
        Level = lv;
        this.closeCallback = closeCallback;
        IsOpening = true;
        openFrames = 0;
        gameObject.SetActive(true);
    }

    /// <summary>
    /// No view of its own yet, so nothing would ever close it: it closes itself a frame later, so the level-up queue
    /// goes on and the level's end is announced (the pager unlocks its tabs on it).
    /// </summary>
    public override void Update()
    {
        if (openFrames < 0 || ++openFrames <= ViewlessCloseFrames) return;
        openFrames = -1;
        Close();
    }

    public void Close()
    {
        if (!IsOpening) return;
        openFrames = -1;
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
