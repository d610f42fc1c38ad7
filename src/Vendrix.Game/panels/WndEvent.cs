using Vendrix.Engine.Core;

namespace Vendrix.Panels;

/// <summary>The run-event window controller, least form: opening and closing do nothing; the dissolve runs its callback at once.</summary>
public class WndEvent : Behaviour
{
    static WndEvent? ins;

    public static WndEvent? Ins => ins ? ins : null;

    public override void Awake() => ins = this;

    public override void OnDestroy()
    {
        if (ins == this) ins = null;
    }

    public void OnOpen()
    {
    }

    public void OnClose()
    {
    }

    public void Transition(Action? callback)
    {
        if (callback != null) callback();
    }

    internal static void ResetForTests() => ins = null;
}
