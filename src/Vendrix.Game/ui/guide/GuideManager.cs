using Olvek.Timer;
using Vendrix.Battle;
using Vendrix.Data.DevSwitches;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Map;

namespace Vendrix.UI.Guide;

/// <summary>
/// Runs the tutorial: one guide at a time, each the table's steps for one large id in table order. A request only
/// schedules the start a moment later; passed guides are saved in <see cref="GuideData"/>. With the guide switch
/// off nothing starts or saves and every guide counts as passed, and so does a large id the table has no rows for.
/// The manager lives on the start scene's persistent canvas, above every window and below the loading screen.
/// </summary>
public partial class GuideManager : Behaviour
{
    public const string TemplatePath = "Prefab/UI/GuideManager";
    public const string FingerPath = "Prefab/Fx/";
    public const float StartDelay = 0.02f;
    public const int GoToWarGuide = 601;

    static GuideManager? instance;

    public readonly List<BaseGuide> curGuides = new();
    readonly List<(int LargeId, string Scene)> waiting = new();
    public GuideMask? GuideMask;
    public PaoPaoTalk? PaoPaoTalk;
    public RectTransform? TestTarget;
    BaseGuide? curGuide;

    /// <summary>The one manager; made from its template when the start scene has not made it (develop entries, tests).</summary>
    public static GuideManager Instance
    {
        get
        {
            if (instance) return instance!;
            var template = Resources.Load<GameObject>(TemplatePath);
            var go = template == null ? new GameObject("GuideManager", typeof(RectTransform)) : Instantiate(template);
            var manager = go.GetComponent<GuideManager>();
            if (manager == null) manager = go.AddComponent<GuideManager>();
            instance = manager;
            return manager;
        }
    }

    /// <summary>The live manager, or null: for code that only looks.</summary>
    public static GuideManager? Current => instance ? instance : null;

    public override void Awake()
    {
        if (instance && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        MarkPersistent(gameObject);
        CloseMask();
        GameControl.Instance.ShowPaoPaoTalk = PlayEventBubble;
    }

    /// <summary>The hub's map bubble: the text over the dim background, its callback at the close.</summary>
    public void PlayEventBubble(string param, Action? closeCallback, bool closeFade)
    {
        if (!PaoPaoTalk)
        {
            closeCallback?.Invoke();
            return;
        }
        PaoPaoTalk!.Play(new PaoPaoTalkParam(param), null, null, closeCallback, true, closeFade);
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public BaseGuide? CurGuide => curGuide;

    public bool IsGuiding => curGuide != null || guidingForTests;

    /// <summary>The last large id asked for, whether or not it started (tests of the callers read it).</summary>
    internal int LastTriggered { get; private set; }

    bool guidingForTests;

    /// <summary>Lets a panel's test see a guide running without building one.</summary>
    internal void SetGuidingForTests(bool on) => guidingForTests = on;

    int guidingIdForTests;

    /// <summary>The large guide tests pretend runs while no step does.</summary>
    internal void SetGuidingIdForTests(int largeId) => guidingIdForTests = largeId;

    public int IsGuidingId => curGuide == null ? guidingIdForTests : curGuide.ConfigData.LargeId;

    static bool SwitchOn => GameConfig.Instance.引导开关;

    public void TriggerLargeGuide(int largeId) => TriggerLargeGuide(largeId, false);

    /// <summary>Asks for a guide; it starts on the timer tick 0.02 s of game time later, if it still may.</summary>
    public void TriggerLargeGuide(int largeId, bool forceTrigger)
    {
        LastTriggered = largeId;
        if (!SwitchOn || !HandleGuide(largeId)) return;
        if (PassedLargeGuide(largeId) && !forceTrigger) return;
        TimerManager.Instance.Excute(StartDelay, () => StartLargeGuide(largeId, forceTrigger));
    }

    void StartLargeGuide(int largeId, bool forceTrigger)
    {
        if (largeId == 0 || (PassedLargeGuide(largeId) && !forceTrigger)) return;
        if (PlayerNotices.Busy)
        {
            // A notice the player has to read comes first; the guide asks again a moment later.
            TimerManager.Instance.Excute(StartDelay, () => StartLargeGuide(largeId, forceTrigger));
            return;
        }
        var rows = RowsOf(largeId);
        if (rows.Count == 0) return;
        if (curGuide != null)
        {
            // A guide the code asks for at a moment of its own (the placement guide, which the start button waits
            // for, beside the army overview's) runs once the current one ends, on the same scene only.
            if (rows[0].IsCodeTrigger == 1 && !waiting.Exists(w => w.LargeId == largeId))
                waiting.Add((largeId, SceneManager.GetActiveScene().name));
            return;
        }
        var condition = rows[0].PassCondition;
        if (condition != 0 && !PassedLargeGuide(condition))
        {
            Log.Warning("上个引导还没结束不能进入下个引导");
            return;
        }
        curGuides.Clear();
        foreach (var row in rows) curGuides.Add(CreateGuide(row.Id));
        NextGuide(true);
    }

    void NextGuide(bool firstGuide)
    {
        if (curGuides.Count == 0)
        {
            OnEndGuide();
            return;
        }
        curGuide = curGuides[0];
        curGuides.RemoveAt(0);
        if (firstGuide) Messenger.Broadcast(MessengerEvent.ON_START_GUIDE);
        curGuide.Start();
    }

    /// <summary>Passed: saved as passed, or (with the switch off, or for an id the table lacks) always.</summary>
    public bool PassedLargeGuide(int largeId)
    {
        if (!SwitchOn) return true;
        if (GuideData.Instance.PassGuideIds.Contains(largeId)) return true;
        return largeId != 0 && RowsOf(largeId).Count == 0;
    }

    public bool HandleGuide(int largeId) => largeId != GoToWarGuide || MapRoleData.Instance.HasPopGoToWarPanel;

    /// <summary>The first guide of the table, in order of first appearance, that the home page may start now.</summary>
    public int GetNextLargeId()
    {
        var table = RefGuideConfigList.Instance;
        foreach (var id in table.GetAllGuideLargeIds())
        {
            var first = table.refList.Find(row => row.LargeId == id);
            if (first == null) continue;
            if (first.BattleGuide == 0 && !PassedLargeGuide(id) && first.IsCodeTrigger != 1) return id;
        }
        return 0;
    }

    public void SaveLargeGuide(int largeId)
    {
        if (!SwitchOn) return;
        var data = GuideData.Instance;
        if (data.PassGuideIds.Contains(largeId)) return;
        data.PassGuideIds.Add(largeId);
        data.Save(false);
    }

    /// <summary>The step of that row; an unknown row or kind gives a step that says so and ends when started.</summary>
    public BaseGuide CreateGuide(int id)
    {
        var row = RefGuideConfigList.Instance.Get(id) ?? new GuideConfigData { Id = id };
        var step = Steps.TryGetValue((GuideType)row.GuideType, out var make) ? make() : new GuideUnknown();
        step.Init(this, row);
        return step;
    }

    static readonly Dictionary<GuideType, Func<BaseGuide>> Steps = new()
    {
        [GuideType.GuideButton] = () => new GuideButton(),
        [GuideType.GuidePaoPaoTalk] = () => new GuidePaoPaoTalk(),
        [GuideType.GuidePlot] = () => new GuidePlot(),
        [GuideType.GuideGridClick] = () => new GuideGridClick(),
        [GuideType.GuideScript] = () => new GuideScript(),
    };

    public void OnEndOneGuide(BaseGuide step)
    {
        if (step != curGuide)
        {
            Log.Error("出错，结束的引导与当前引导不匹配");
            return;
        }
        if (step.ConfigData.Save == 1) SaveLargeGuide(step.ConfigData.LargeId);
        NextGuide(false);
    }

    public void OnEndGuide()
    {
        if (curGuide == null) return;
        var row = curGuide.ConfigData;
        var triggerNext = row.TriggerNextGuide;
        curGuide = null;
        curGuides.Clear();
        SaveLargeGuide(row.LargeId);
        Messenger.Broadcast(MessengerEvent.ON_END_GUIDE);
        if (triggerNext == 1) TriggerLargeGuide(GetNextLargeId(), false);
        StartWaiting();
    }

    /// <summary>The first guide that waited for the one just ended, if its scene is still the one shown.</summary>
    void StartWaiting()
    {
        var scene = SceneManager.GetActiveScene().name;
        while (waiting.Count > 0)
        {
            var (largeId, askedOn) = waiting[0];
            waiting.RemoveAt(0);
            if (askedOn != scene || PassedLargeGuide(largeId)) continue;
            TriggerLargeGuide(largeId, false);
            return;
        }
    }

    public bool PaoPaoTalkUsing()
        => PaoPaoTalk && PaoPaoTalk!.State == StateType.PaoPaoTalkStateUsing;

    public void CloseMask()
    {
        if (GuideMask) GuideMask!.Close();
    }

    /// <summary>A finger effect under <paramref name="parent"/>; null when the name has no template.</summary>
    public GameObject? CreateFinger(string fxName, Transform parent)
    {
        var template = Resources.Load<GameObject>(FingerPath + fxName);
        if (template == null)
        {
            Log.Error("引导手指不存在: " + fxName);
            return null;
        }
        var go = Instantiate(template, parent);
        go.transform.localPosition = Vector3.zero;
        go.transform.localScale = Vector3.one;
        if (go.transform is RectTransform rect) rect.anchoredPosition = Vector2.zero;
        return go;
    }

    /// <summary>The canvas finger effects of map steps are placed on.</summary>
    public Canvas? FingerCanvas => GetComponent<Canvas>();

    static List<GuideConfigData> RowsOf(int largeId) => RefGuideConfigList.Instance.refList.FindAll(row => row.LargeId == largeId);

    internal static void ResetForTests() => instance = null;
}
