/*
 * Runs the stage map window, from preparing its reusable objects to marking the player's node.
 * OnInit fills the view with a floor template for the pool, a hidden button prefab and inactive
 * pick effects. OnOpen then builds the floors on the view's first opening, or only refreshes them
 * later, and finally places the flag on the current node. InitStageFloors needs both the view and
 * poolClass, so OnInit must have run with a view before the window opens. The list of floors and
 * the built flag live on the view, not here.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.UI.Windows;

namespace Vendrix.Map;

/// <summary>
/// The stage map window: the run's stage graph as a vertical scroll of floors, one per day, with a flag on the node
/// the player stands on. Asking for it by name only drops this controller (the fight scene goes on to placement by
/// itself); the window runs when a view is bound through <see cref="OnInit"/> and opened through <see cref="OnOpen"/>.
/// </summary>
[Wnd(WndViewFrom.None, ByName = true)]
public partial class WndStage : BaseWndSingleton<WndStage, WndStageMono>
{
    public const string FloorTemplate = "StageFloor";
    public const string ButtonTemplate = "StageBtn";
    public const string PickFxPath = "Prefab/UI_StageFightFx";
    public const int PickFxCount = 5;
    public const float FloorSpacing = 378f;
    public const float EffectDelay = 0.3f;
    public const float WatchScrollSeconds = 3f;
    public const float DayScrollSeconds = 0.75f;

    public bool enableClickBtn;
    public bool addListener;
    public float timing;
    public GameobjectPool? poolClass;
    public bool flag = true;
    /// <summary>
    /// A live but inactive copy under the view, not the loaded asset. It stays null when the button
    /// template cannot be loaded.
    /// </summary>
    public StageBtn? StageBtnPref;
    public bool watch;
    public Action? callback;
    public Action? moveCallback;
    public List<GameObject> pickFxs = new();

    public override void OnInit(WndStageMono? view)
    {
        base.OnInit(view);
        if (view == null) return;
        var canvas = view.GetComponent<Canvas>();
        var ui = GameObject.FindWithTag("UI");
        var camera = ui ? ui!.GetComponent<Camera>() : null;
        // The canvas keeps its own camera setting unless both the canvas and a camera on the
        // object tagged UI are found.
        if (canvas && camera) canvas!.worldCamera = camera;
        InitPickFx();
        var floor = Loader.GetUIFx<GameObject>(FloorTemplate);
        // A failed load still gives the pool a bare object carrying StageFloor, the component
        // InitStageFloors looks for on whatever it takes from the pool.
        var template = floor ? EngineObject.Instantiate(floor!, view.transform) : new GameObject(FloorTemplate, typeof(RectTransform), typeof(StageFloor));
        if (!floor) Log.Error("stage map: no floor template " + FloorTemplate);
        // The instantiated copy already has this parent. The call matters for the bare object,
        // which is created outside the view.
        template.transform.SetParent(view.transform, false);
        poolClass = new GameobjectPool(template);
        CreateStageBtn();
        ScrollToBottom();
    }

    public void InitPickFx()
    {
        // Starting from an empty list keeps it at PickFxCount entries when the window is
        // initialised again.
        pickFxs.Clear();
        if (mono == null) return;
        for (var i = 0; i < PickFxCount; i++)
        {
            var fx = CreatePickFx();
            var t = fx.transform;
            t.SetParent(mono.transform, false);
            t.localPosition = Vector3.zero;
            t.localScale = Vector3.one;
            fx.SetActive(false);
            pickFxs.Add(fx);
        }
    }

    /// <summary>
    /// Gives back an inactive object even without the prefab, so InitPickFx can place every entry
    /// without a null check.
    /// </summary>
    public GameObject CreatePickFx()
    {
        var template = Loader.Get<GameObject>(PickFxPath);
        var fx = template ? EngineObject.Instantiate(template!) : new GameObject("UI_StageFightFx", typeof(RectTransform));
        fx.SetActive(false);
        return fx;
    }

    /// <summary>
    /// Makes a floor outside the pool and leaves parenting and data to the caller. It relies on a
    /// loaded template having StageFloor on its root object.
    /// </summary>
    public StageFloor CreateStageFloor()
    {
        var template = Loader.GetUIFx<GameObject>(FloorTemplate);
        var go = template ? EngineObject.Instantiate(template!) : new GameObject(FloorTemplate, typeof(RectTransform), typeof(StageFloor));
        return go.GetComponent<StageFloor>()!;
    }

    public void CreateStageBtn()
    {
        var template = Loader.GetUIFx<GameObject>(ButtonTemplate);
        if (!template)
        {
            Log.Error("stage map: no button template " + ButtonTemplate);
            return;
        }
        var go = EngineObject.Instantiate(template!, mono == null ? null : mono.transform);
        StageBtnPref = go.GetComponent<StageBtn>();
        go.SetActive(false);
    }

    /// <summary>Scrolls to the top of the graph (the boss's floor).</summary>
    public void ScrollToBottom()
    {
        if (mono == null || !mono.ScrollView) return;
        // The normalised position is applied against the content's current size, so pending layout
        // is forced through first. A value of 1 is the top end, whatever the method's name
        // suggests.
        Canvas.ForceUpdateCanvases();
        mono.ScrollView!.verticalNormalizedPosition = 1f;
    }

    public override void OnOpen()
    {
        base.OnOpen();
        timing = 0f;
        flag = true;
        if (mono == null) return;
        // The flag belongs to the view, so a newly bound view builds its own floors while a
        // reopened one keeps those it has.
        if (mono.initedStageFloor)
        {
            UpdateUI();
        }
        else
        {
            InitStageFloors(FightData.Instance.Level);
            mono.initedStageFloor = true;
        }
        var run = FightData.Instance;
        // The last finished stage marks where the player stands: finished ids 3, 7 look up 7. With
        // nothing finished the lookup uses 0, since indexing an empty list from its end would
        // throw.
        var current = run.FinishedStageIds.Count == 0 ? FindStageBtn(0) : FindStageBtn(run.FinishedStageIds[^1]);
        StartMoveFlag(null, null, current, false);
    }

    public void UpdateUI()
    {
        if (mono == null) return;
        foreach (var floor in mono.items) floor.UpdateUI();
    }

    /// <summary>Builds a floor per day of the chapter's graph, in first-appearance order, 378 units apart.</summary>
    public void InitStageFloors(int chapterId)
    {
        if (mono == null || poolClass == null) return;
        // Floors from an earlier build go back to the pool before the list is cleared, as the list
        // is what the loop uses to find them.
        foreach (var old in mono.items)
        {
            poolClass.AddPool(old.gameObject);
            if (mono.Content) old.transform.SetParent(mono.Content, false);
        }
        mono.items.Clear();
        foreach (var group in GroupByDay(Data.Tables.RefStageConfigList.Instance.FindStageConfigDatas(chapterId)))
        {
            var floor = poolClass.GetObject().GetComponent<StageFloor>();
            if (!floor) continue;
            floor!.SetData(group, this);
            var t = floor.transform;
            t.SetParent(mono.ContentRoot ? mono.ContentRoot : mono.transform, false);
            // The height comes from the floor's day, not its place in the list, so SetData has to
            // come first. Day 1 sits at 0, day 2 at 378 and day 4 at 1134, and a day without nodes
            // leaves a gap.
            t.localPosition = new Vector3(0f, floor.Day * FloorSpacing - FloorSpacing, 0f);
            t.localScale = Vector3.one;
            mono.items.Add(floor);
        }
    }

    /// <summary>The nodes grouped by day, groups in first-appearance order, nodes in list order.</summary>
    public static List<List<Data.Tables.StageConfigData>> GroupByDay(IEnumerable<Data.Tables.StageConfigData> nodes)
    {
        var groups = new List<List<Data.Tables.StageConfigData>>();
        foreach (var node in nodes)
        {
            // Reading g[0] cannot fail, because a new group receives its first node before the
            // next search. Nodes of days 2, 1, 2 become two groups, day 2 with two nodes and then
            // day 1, so the input need not be sorted.
            var group = groups.Find(g => g[0].Day == node.Day);
            if (group == null) groups.Add(group = new List<Data.Tables.StageConfigData>());
            group.Add(node);
        }
        return groups;
    }
}
