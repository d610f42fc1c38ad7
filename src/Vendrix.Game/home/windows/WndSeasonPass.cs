using Vendrix.Engine.Core;
using Vendrix.Engine.Time;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>
/// The season pass page: the pass level with its bar and the countdown to the season's end over two tabs, the
/// season's tasks with their claim buttons and one row per pass level with a free and a paid reward. The rules are
/// the <see cref="SeasonPass"/> record's; the page shows them, animates the bar and forwards the claims. Opening
/// always shows the task tab; the reward rows are made one a frame the first time that tab shows.
/// </summary>
[Wnd(WndViewFrom.MenuScene)]
public partial class WndSeasonPass : BaseWndSingleton<WndSeasonPass, WndSeasonPassMono>
{
    public const string CountdownName = "SeasonCountdown";
    /// <summary>The pass page's tab key on the pager.</summary>
    public const string PageKey = "SeasonPass";
    public const int TitleText = 2110;
    public const int PurchaseText = 2112;
    public const int CountdownText = 2113;
    public const int PointText = 2116;
    public const int TaskText = 2117;
    public const int RewardText = 2118;
    public const int CloseText = 2044;
    public const string NoTime = "N/A";

    CanvasGroup? cgReward;
    CanvasGroup? cgTask;
    NamedTimer? timer;
    int shownCountdown = NoCountdown;
    const int NoCountdown = int.MaxValue;
    readonly List<SeasonPass.SeasonTask> taskConfigDatas = new();

    /// <summary>This opening's countdown (tests read it).</summary>
    public NamedTimer? Countdown => timer;

    public bool RewardTabOn => mono != null && mono.toggleReward && mono.toggleReward!.isOn;

    public override void OnInit(WndSeasonPassMono? view)
    {
        base.OnInit(view);
        StopFill();
        StopSlider();
        DeleteCountdown();
        lstTip.Clear();
        rewardLst.Clear();
        currentTip = 0;
        shownCountdown = NoCountdown;
        hasInit = false;
        seenResets = SeasonPass.Instance.SeasonResets();
        hasRewardLoaded = false;
        if (view == null) return;
        view.wndItemSPTaskMono.SetVisible(false);
        // Closing hides the page; the pager's page keeps its close button out of sight.
        view.goClose.SetVisible(false);
        CommonFunction.SetButtonClick(view.goClose, _ => OnClose());
        CommonFunction.SetButtonClick(view.goPurchase, _ => PurchaseOnClick());
        CommonFunction.SetButtonClick(view.goRewardTip, _ => RewardTipOnClick());
        if (view.toggleTask) view.toggleTask!.onValueChanged.AddListener(ToggleOnValueChanged);
        if (view.toggleReward) view.toggleReward!.onValueChanged.AddListener(ToggleOnValueChanged);
        if (view.SVO_Reward)
        {
            view.SVO_Reward!.Clear();
            var root = MgrMainUI.Ins;
            view.SVO_Reward.Init(root && root!.transform.parent != null ? root.transform.parent! : view.transform);
        }
        if (view.scrollReward) view.scrollReward!.onValueChanged.AddListener(_ => GridRewardOnValueChanged());
        cgReward = view.scrollReward ? view.scrollReward!.gameObject.FindComponent<CanvasGroup>() : null;
        cgTask = view.scrollTask ? view.scrollTask!.gameObject.FindComponent<CanvasGroup>() : null;
        ToggleOnValueChanged(true);
        view.goRewardFx.SetVisible(false);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        var view = mono;
        if (view == null || !view) return;
        RefreshLocalText();
        if (view.toggleTask) view.toggleTask!.isOn = true;
        RefreshRewardTip(0);
        SeasonCountdown();
        if (timer == null || timer.IsDeleted)
            timer = NamedTimers.Create(CountdownName, 1f, loop: true, scaled: true, SeasonCountdown);
        RefreshUnlockState();
        SeasonPass.Instance.CheckSeasonRewardState();
    }

    public override void OnClose()
    {
        base.OnClose();
        DeleteCountdown();
    }

    protected override void AddListener() => Subscribe(true);

    protected override void RemoveListener() => Subscribe(false);

    void Subscribe(bool on)
    {
        Bus(MessengerEvent.RefreshLocalText, RefreshLocalText, on);
        Bus<string>(MessengerEvent.RefreshRedDot_SPReward, RefreshSPRedDot, on);
        Bus<string>(MessengerEvent.RefreshRedDot_Task, RefreshTaskRedDot, on);
        Bus(MessengerEvent.RefreshSeasonInfo, RefreshSeasonInfo, on);
        Bus(MessengerEvent.RefreshSeasonReward, RefreshSeasonReward, on);
        Bus(MessengerEvent.UnlockSeason, RefreshSeasonState, on);
        Bus<int[]>(MessengerEvent.UpdateSeasonLevelSlider, UpdateSeasonLevelSlider, on);
    }

    static void Bus(string name, Action handler, bool on)
    {
        if (on) Messenger.AddListener(name, handler);
        else Messenger.RemoveListener(name, handler);
    }

    static void Bus<T>(string name, Action<T> handler, bool on)
    {
        if (on) Messenger<T>.AddListener(name, handler);
        else Messenger<T>.RemoveListener(name, handler);
    }

    void DeleteCountdown()
    {
        if (timer != null) timer.Delete();
        timer = null;
    }

    void RefreshSPRedDot(string count)
    {
        if (mono != null && mono) mono.goRedPoint.SetVisible(!string.IsNullOrEmpty(count));
    }

    void RefreshTaskRedDot(string count)
    {
        if (mono != null && mono) mono.goRedPointTask.SetVisible(!string.IsNullOrEmpty(count));
    }

    public void RefreshLocalText()
    {
        var view = mono;
        if (view == null || !view) return;
        CommonFunction.SetTxt(view.txtTitle, TitleText);
        CommonFunction.SetTxt(view.txtPurchase, PurchaseText);
        CommonFunction.SetTxt(view.txtPoint, PointText);
        CommonFunction.SetTxt(view.txtTask, TaskText);
        CommonFunction.SetTxt(view.txtReward, RewardText);
        CommonFunction.SetTxt(view.txtClose, CloseText);
        shownCountdown = NoCountdown;
        RefreshSeasonInfo();
        currentTip = 0;
        if (RewardTabOn) GridRewardOnValueChanged();
        view.UpdateImgSeasonPassDisplay();
    }

    /// <summary>The countdown label, every second while the page is open; "N/A" until network time is known.</summary>
    public void SeasonCountdown()
    {
        var view = mono;
        if (view == null || !view)
        {
            DeleteCountdown();
            return;
        }
        var seconds = SeasonPass.NetworkTime().GetSeconds(SeasonPass.Instance.EndDate);
        var whole = seconds < 0 ? -1 : (int)Math.Min(int.MaxValue, Math.Floor(seconds));
        // From an hour up the text shows minutes at the finest: the idle page writes it once a minute, not a second.
        var key = whole < 3600 ? whole : int.MinValue + whole / 60;
        if (key == shownCountdown) return;
        shownCountdown = key;
        if (whole < 0) CommonFunction.SetTxt(view.txtCountdown, CountdownText, NoTime);
        else CommonFunction.SetTxt(view.txtCountdown, CountdownText, CommonFunction.ParseSecondsToString(whole));
    }

    /// <summary>Either tab turned on: lists swap, the reward rows fill or refresh, the tip follows.</summary>
    public void ToggleOnValueChanged(bool value)
    {
        var view = mono;
        if (!value || view == null || !view) return;
        var rewardOn = RewardTabOn;
        var taskOn = view.toggleTask && view.toggleTask!.isOn;
        Show(cgReward, rewardOn);
        Show(cgTask, taskOn && !rewardOn);
        if (rewardOn)
        {
            if (currentTip > 0) RefreshRewardTip(currentTip, force: true);
            if (hasRewardLoaded) RefreshSeasonReward();
            else FillData_Reward();
            return;
        }
        RefreshRewardTip(0);
        foreach (var row in rewardLst) row.goFx.SetVisible(false);
        if (view.wndItemSPRewardMono1) view.wndItemSPRewardMono1!.goFx.SetVisible(false);
    }

    static void Show(CanvasGroup? group, bool on)
    {
        if (group == null) return;
        group.alpha = on ? 1f : 0f;
        group.blocksRaycasts = on;
    }

    /// <summary>The task list (sorted in the record, claimable first), the special task and, once, the level display.</summary>
    public void RefreshSeasonInfo()
    {
        var view = mono;
        if (view == null || !view || !isOpen) return;
        var pass = SeasonPass.Instance;
        SeasonTaskOrder.Sort(pass.Tasks);
        SetSeasonLevel();
        if (view.wndItemSPTaskMono) view.wndItemSPTaskMono!.SetData(pass.SpecialTask);
        FillData_Task();
    }

    void FillData_Task()
    {
        var view = mono;
        if (view == null) return;
        taskConfigDatas.Clear();
        // A task whose row the table lost has nothing to show: it stays in the record, off the list.
        foreach (var task in SeasonPass.Instance.Tasks)
            if (task.Data != null) taskConfigDatas.Add(task);
        if (view.gridTask)
        {
            if (view.gridTask!.ItemTotalCount == 0 && taskConfigDatas.Count > 0) view.gridTask.InitGridView(taskConfigDatas.Count, OnGetItemByRowColumn);
            else view.gridTask.SetListItemCount(taskConfigDatas.Count, false);
            view.gridTask.RefreshAllShownItem();
        }
        view.wndItemSPTaskMono.SetVisible(view.wndItemSPTaskMono && view.wndItemSPTaskMono!.Info != null);
        if (view.scrollTask) view.scrollTask!.verticalNormalizedPosition = 1f;
    }

    LoopGridViewItem? OnGetItemByRowColumn(LoopGridView grid, int index, int row, int column)
    {
        if (index < 0 || index >= taskConfigDatas.Count) return null;
        var item = grid.NewListViewItem();
        var task = item.GetComponent<WndItemSPTaskMono>();
        if (task) task!.SetData(taskConfigDatas[index]);
        return item;
    }

    /// <summary>A copy of the reward effect flies from the claim button to the bar and is gone when it lands.</summary>
    public void PlayTaskRewardAni(Transform from)
    {
        var view = mono;
        if (view == null || !view || !view.goRewardFx || !view.tranFlyTo) return;
        var template = view.goRewardFx!;
        var fly = EngineObject.Instantiate(template, template.transform.parent);
        fly.SetActive(true);
        fly.transform.localScale = Vector3One;
        fly.transform.position = from.position;
        fly.transform.MoveTo(view.tranFlyTo!.position, FlySeconds).OnComplete(() => EngineObject.Destroy(fly));
    }

    public const float FlySeconds = 0.3f;
    static readonly Vendrix.Engine.Mathematics.Vector3 Vector3One = new(1f, 1f, 1f);

    // The view went with its scene: its countdown and a bar still counting (and its tick) end with it.
    internal override void OnViewGone()
    {
        DeleteCountdown();
        StopSlider();
        StopFill();
        base.OnViewGone();
    }

    internal static new void ResetForTests()
    {
        var live = Peek;
        if (live != null)
        {
            live.DeleteCountdown();
            live.StopSlider();
        }
        BaseWndSingleton<WndSeasonPass, WndSeasonPassMono>.ResetForTests();
    }
}
