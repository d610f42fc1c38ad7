using Vendrix.Engine.Time;

namespace Vendrix.UI.Dialogs;

/// <summary>The toast: one line of text that closes itself one second (wall-clock) after the latest message.</summary>
[Wnd(WndViewFrom.Template | WndViewFrom.MenuScene | WndViewFrom.FightScene)]
public class WndHint : BaseWndSingleton<WndHint, WndHintMono>
{
    public const int CloseMilliseconds = 1000;

    public TimerSystem.TimerBase? _thisTimer;

    TimerSystem? _timerOwner;
    DateTime _closeAtUtc;

    public void Show(int id)
    {
        if (mono != null) CommonFunction.SetTxt(mono.txtMessage, id);
        OnOpen();
    }

    public void Show(string message)
    {
        if (mono != null) CommonFunction.SetTxt(mono.txtMessage, message);
        OnOpen();
    }

    public override void OnOpen()
    {
        base.OnOpen();
        RemoveTimer();
        _timerOwner = TimerSystem.Inst;
        if (_timerOwner != null) _thisTimer = _timerOwner.AddTimer(CloseMilliseconds, OnClose, false);
        _closeAtUtc = DeviceClock.UtcNow.AddMilliseconds(CloseMilliseconds);
    }

    public override void OnClose()
    {
        base.OnClose();
        RemoveTimer();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        RemoveTimer();
        Instance = null;
    }

    /// <summary>Closes an open toast whose time is up even when its timer was dropped with the scene's timers.</summary>
    internal void CloseWhenDue()
    {
        if (isOpen && DeviceClock.UtcNow >= _closeAtUtc) OnClose();
    }

    void RemoveTimer()
    {
        if (_thisTimer != null && _timerOwner != null) _timerOwner.Remove(_thisTimer);
        _thisTimer = null;
        _timerOwner = null;
    }
}
