using System.Collections;
using Vendrix.Battle;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Time;
using Vendrix.UI.Windows;

namespace Vendrix.Panels;

/// <summary>
/// The run-event window: three choices from the run record, and the detail panels that apply an event by id.
/// The fight scene binds it and closes it at once, so in the run's flow events arrive through <see cref="Excute"/>.
/// </summary>
[Wnd(WndViewFrom.Template | WndViewFrom.FightScene)]
public class WndEvent : BaseWndSingleton<WndEvent, WndEventMono>
{
    public const string Name = "WndEvent";

    /// <summary>The detail panels' templates, in the view's order: entry 2 is the team-card operation.</summary>
    public static readonly IReadOnlyList<string> PanelNames = new[] { "Ed_Normal", "Ed_UnitChest", "Ed_UnitOperation" };

    public readonly List<EventItem> events = new();

    /// <summary>The controller while its view lives; null before the fight scene binds it and after it is gone.</summary>
    public static WndEvent? Ins
    {
        get
        {
            var window = Peek;
            return window != null && window.mono != null && window.mono ? window : null;
        }
    }

    public int LastEvent { get; private set; }

    /// <summary>The detail panels of the view, in order; empty without a view.</summary>
    public IReadOnlyList<EventDetailBase?> eventDetails => mono != null ? mono.eventDetails : Array.Empty<EventDetailBase?>();

    public bool IsOpen => IsShow;

    /// <summary>Makes the view and its detail panels under <paramref name="parent"/>; null without the template.</summary>
    public static WndEventMono? Place(Transform parent)
    {
        if (WndUtil.CreateMono(Name, parent) is not WndEventMono view) return null;
        foreach (var name in PanelNames)
        {
            var template = Resources.Load<GameObject>(WndUtil.TemplateFolder + name);
            view.eventDetails.Add(template == null ? null : EngineObject.Instantiate(template, parent).GetComponent<EventDetailBase>());
        }
        return view;
    }

    public override void OnInit(WndEventMono? view)
    {
        base.OnInit(view);
        events.Clear();
        if (view == null || !view.goGrid) return;
        foreach (var item in view.goGrid!.GetComponentsInChildren<EventItem>(true)) events.Add(item);
        for (var i = 0; i < events.Count; i++)
        {
            var index = i;
            var item = events[i];
            item.imgBackgroud.SetClickEvent(ItemOnClick);
            item.btnEnter.SetClickEvent(_ => EventOnClick(index), null);
        }
    }

    public override void OnOpen()
    {
        base.OnOpen();
        RefreshChoices(true);
        var run = FightData.Instance;
        for (var i = 0; i < events.Count; i++) events[i].SetData(run.GetEvent(i));
    }

    void ItemOnClick()
    {
    }

    /// <summary>Applies run event <paramref name="id"/> through the first panel that takes it; unknown ids do nothing.</summary>
    public void Excute(int id, Action? closeCallback)
    {
        var panel = PanelFor(id);
        if (panel != null) panel.Open(new FightData.GameEvent { Id = id }, closeCallback);
    }

    /// <summary>A picked choice: "refresh" re-rolls and moves to the next day, anything else opens its panel.</summary>
    public void EventOnClick(int index)
    {
        foreach (var item in events)
            if (item.imgBackgroud) item.imgBackgroud!.raycastTarget = false;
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

    /// <summary>The picked choice dissolves away, the window closes and the action runs; closed, nothing happens.</summary>
    public void Transition(Action? action)
    {
        if (mono == null || !IsShow) return;
        mono.StartRoutine(TransitionRoutine(action));
    }

    IEnumerator TransitionRoutine(Action? action)
    {
        yield return Wait.EndOfFrame;
        // The picked item's picture would be read off the screen here for the dissolve; the screen has no
        // read-back of a rectangle, so the item fades over the same time instead.
        Log.Info("run event transition: no screen capture, the item fades instead");
        var ui = FightSceneUI.Ins;
        var duration = ui == null ? 0.5f : ui.duration;
        if (LastEvent >= 0 && LastEvent < events.Count && events[LastEvent]) events[LastEvent].PlayDissolve(duration);
        yield return Wait.Seconds(duration);
        OnClose();
        if (action != null) action();
    }
}
