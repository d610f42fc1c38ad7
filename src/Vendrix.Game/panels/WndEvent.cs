using System.Collections;
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Time;

namespace Vendrix.Panels;

/// <summary>
/// The run-event window: three choices from the run record, and the detail panels that apply an event by id.
/// In the run's flow the choices stay closed and events arrive through <see cref="Excute"/>.
/// </summary>
public class WndEvent : Behaviour
{
    static WndEvent? ins;

    /// <summary>The detail panels, in the order the view lists them; empty slots are skipped.</summary>
    public readonly List<EventDetailBase?> eventDetails = new();

    bool viewActive;

    public static WndEvent? Ins => ins ? ins : null;

    public int LastEvent { get; private set; }

    public bool IsOpen => viewActive;

    public override void Awake() => ins = this;

    public override void OnDestroy()
    {
        if (ins == this) ins = null;
    }

    public void OnOpen()
    {
        viewActive = true;
        RefreshChoices(true);
    }

    public void OnClose() => viewActive = false;

    /// <summary>Applies run event <paramref name="id"/> through the first panel that takes it; unknown ids do nothing.</summary>
    public void Excute(int id, Action? closeCallback)
    {
        var panel = PanelFor(id);
        if (panel != null) panel.Open(new FightData.GameEvent { Id = id }, closeCallback);
    }

    /// <summary>A picked choice: "refresh" re-rolls and moves to the next day, anything else opens its panel.</summary>
    public void EventOnClick(int index)
    {
        LastEvent = index;
        var data = FightData.Instance.GetEvent(index);
        if (data.Id == (int)LevelEventType.Refresh)
        {
            RefreshChoices(true);
            var ui = FightSceneUI.Ins;
            if (ui != null) ui.EnterLevel(false, false, true);
            return;
        }
        var panel = PanelFor(data.Id);
        if (panel != null) panel.Open(data, null);
    }

    EventDetailBase? PanelFor(int id)
    {
        foreach (var panel in eventDetails)
            if (panel != null && panel && panel.Contains(id)) return panel;
        return null;
    }

    /// <summary>Re-rolls the three choices through the console, or straight in the run record without one.</summary>
    internal static void RefreshChoices(bool all)
    {
        var ui = FightSceneUI.Ins;
        var console = ui == null ? null : ui.console;
        if (console != null) console.RefreshChoice(all);
        else for (var i = 0; i < 3; i++) FightData.Instance.RefreshEvent(i);
    }

    /// <summary>The choices dissolve away, the window closes and the action runs; closed, nothing happens.</summary>
    public void Transition(Action? action)
    {
        if (!viewActive) return;
        StartRoutine(TransitionRoutine(action));
    }

    IEnumerator TransitionRoutine(Action? action)
    {
        yield return Wait.EndOfFrame;
        // The picked item's picture would be captured here for the dissolve; there is no screen read-back for a
        // screen rectangle, so the dissolve plays over the item as it is.
        Log.Info("run event transition: no screen capture, the dissolve runs over the item");
        var ui = FightSceneUI.Ins;
        yield return Wait.Seconds(ui == null ? 0.5f : ui.duration);
        OnClose();
        if (action != null) action();
    }

    internal static void ResetForTests() => ins = null;
}
