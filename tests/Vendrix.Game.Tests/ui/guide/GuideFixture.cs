using Olvek.Timer;
using Vendrix.Assets.Art;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.UI.Guide;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Game.Tests.UI.Guide;

/// <summary>
/// The UI fixture with the tutorial's canvas from its template, the pooled timers ticked every frame as the boot
/// object ticks them, and helpers for guide rows, marked buttons and the bus's guide events.
/// </summary>
public abstract class GuideFixture : UiFixture
{
    protected readonly GuideManager Manager;
    protected readonly List<string> Heard = new();

    sealed class TimerTick : Behaviour
    {
        public override void Update() => TimerManager.Instance.OnUpdate(EngineTime.deltaTime);
    }

    protected GuideFixture()
    {
        new GameObject("TimerTick").AddComponent<TimerTick>();
        LoadLanguage((1010, "Not enough"), (190001, "Welcome, commander"));
        Manager = GuideManager.Instance;
        Messenger.AddListener(MessengerEvent.ON_START_GUIDE, () => Heard.Add("start"));
        Messenger.AddListener(MessengerEvent.ON_END_GUIDE, () => Heard.Add("end"));
        Engine.Step();
    }

    protected GuideMask Mask => Manager.GuideMask!;
    protected PaoPaoTalk Bubble => Manager.PaoPaoTalk!;

    /// <summary>One guide row as the table stores it.</summary>
    protected static string Row(int id, int largeId, GuideType type, string param = "", int save = 0, int passCondition = 0,
        int codeTrigger = 0, int triggerNext = 0, int battle = 0, string mark = "")
        => $"{{\"Id\":{id},\"LargeId\":{largeId},\"GuideType\":{(int)type},\"GuideParam\":\"{param}\",\"PaoPaoTalk\":\"\","
           + $"\"PassCondition\":{passCondition},\"Save\":{save},\"IsCodeTrigger\":{codeTrigger},\"TriggerNextGuide\":{triggerNext},"
           + $"\"BattleGuide\":{battle},\"Mark\":\"{mark}\"}}";

    protected void Guides(params string[] rows) => Load(RefGuideConfigList.Instance, "[" + string.Join(",", rows) + "]");

    /// <summary>A button on the test canvas, marked (large id, flag id), whose own click handler logs "own".</summary>
    protected Button MarkedButton(int largeId, int flagId, float x, float y, List<string> log, string name = "own")
    {
        var node = Ui.Button("Btn" + largeId + "_" + flagId + "_" + x, Styles.ButtonYes, "Go").At(x, y);
        node.rect.SetParent(Root, false);
        var button = node.go.GetComponent<Button>()!;
        button.onClick.AddListener(() => log.Add(name));
        GuideFlag.AddGuideFlag(node.go, largeId, flagId);
        return button;
    }

    /// <summary>Asks for the guide and lets the timers start it.</summary>
    protected void Run(int largeId, bool force = false)
    {
        Manager.TriggerLargeGuide(largeId, force);
        Engine.Step(3);
    }

    /// <summary>Lets the bubble finish appearing and clicks its background.</summary>
    protected void CloseBubble()
    {
        Engine.StepSeconds(0.6f);
        Click(Bubble.Mask!.transform);
    }
}
