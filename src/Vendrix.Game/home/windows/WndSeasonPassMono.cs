using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Platform;
using Vendrix.Engine.UI;
using Vendrix.UI.Pager;

namespace Vendrix.Home;

/// <summary>
/// The view of the season pass page: the level, bar and countdown over two tabs (tasks, rewards), the unlock button,
/// the floating milestone tip and the unlock celebration. While active it hears the task count and the task badge.
/// </summary>
public class WndSeasonPassMono : HomePageMono
{
    public const int LockedNameText = 2302;
    public const int UnlockedNameText = 2124;
    public const string UnlockSound = "sfx_SCastEffB_linghunposui";
    /// <summary>The unlock button hides this long while the celebration plays, in milliseconds.</summary>
    public const int CelebrationMs = 1000;

    public Text? txtTitle;
    public GameObject? goClose;
    public Text? txtClose;
    public GameObject? goPurchase;
    public Text? txtName;
    public GameObject? goPurchaseTip;
    public Text? txtPurchase;
    public Text? txtCountdown;
    public Text? txtPoint;
    public Slider? sliderExp;
    public Text? txtProgress;
    public Text? txtLevel;
    public Toggle? toggleTask;
    public Text? txtTask;
    public Toggle? toggleReward;
    public Text? txtReward;
    public GameObject? goRedPoint;
    public GameObject? goRedPointTask;
    public ScrollRect? scrollTask;
    public LoopGridView? gridTask;
    public WndItemSPTaskMono? wndItemSPTaskMono;
    public ScrollRect? scrollReward;
    public ScrollViewOptimizer_V? SVO_Reward;
    public WndItemSPRewardMono? wndItemSPRewardMono1;
    public WndItemSPRewardMono? wndItemSPRewardMono2;
    public GameObject? goRewardTip;
    public Image? ImgRewardTip;
    public Text? txtRewardTip;
    public GameObject? goRewardFx;
    public Transform? tranFlyTo;
    public GameObject? goUnlockFx;
    public GameObject? unlockFx;
    public WndItemSPTaskMonoRefresh? WndItemSPTaskMonoRefresh;
    public Image? ImgSeasonPassIcon;
    public Image? ImgSeasonPassIcon2;
    public bool unlockFlag;
    public bool flag;
    public TimerSystem.TimerBase? indexTimer;

    public override void OpenAsMdiWnd()
    {
        base.OpenAsMdiWnd();
        ScrollRepeater.RegistOnDrag(this, scrollTask, false);
        ScrollRepeater.RegistOnDrag(this, scrollReward, false);
    }

    public override void OnEnable()
    {
        base.OnEnable();
        Messenger<int>.AddListener(MessengerEvent.RefreshSeasonTask, OnRefresh);
        Messenger.AddListener(MessengerEvent.RefreshTaskRedPoint, RefreshTaskRedPoint);
    }

    public override void OnDisable()
    {
        Messenger<int>.RemoveListener(MessengerEvent.RefreshSeasonTask, OnRefresh);
        Messenger.RemoveListener(MessengerEvent.RefreshTaskRedPoint, RefreshTaskRedPoint);
        base.OnDisable();
    }

    public override void Update()
    {
        // A developer's key: the task rows drawn again.
        if (Application.isDevelop && Input.GetKeyDown(KeyCode.H) && WndItemSPTaskMonoRefresh) WndItemSPTaskMonoRefresh!.Refresh();
    }

    public override void OnDestroy()
    {
        StopCelebration();
        base.OnDestroy();
    }

    void OnRefresh(int count)
    {
        if (WndItemSPTaskMonoRefresh) WndItemSPTaskMonoRefresh!.Refresh();
        RefreshTaskRedPoint();
        DataHub.CheckRelicRedPoint();
        UpdateImgSeasonPassDisplay();
    }

    /// <summary>The task tab's badge, while a task can be claimed.</summary>
    public void RefreshTaskRedPoint() => goRedPointTask.SetVisible(Vendrix.Battle.GameControl.Instance.GetCanGetTaskRewardNum() != 0);

    /// <summary>
    /// The pass's name and icons by its unlock state; the celebration (effect, sound, the button hidden a moment)
    /// only when the state turned to unlocked since an earlier display.
    /// </summary>
    public void UpdateImgSeasonPassDisplay()
    {
        var unlocked = SeasonPass.Instance.UnLock;
        if (unlocked != unlockFlag && unlocked && flag) Celebrate();
        flag = true;
        CommonFunction.SetGray(ImgSeasonPassIcon ? ImgSeasonPassIcon!.gameObject : null, !unlocked, false, false, false);
        CommonFunction.SetGray(ImgSeasonPassIcon2 ? ImgSeasonPassIcon2!.gameObject : null, !unlocked, false, false, false);
        unlockFlag = unlocked;
        CommonFunction.SetTxt(txtName, unlocked ? UnlockedNameText : LockedNameText);
    }

    void Celebrate()
    {
        unlockFx.SetVisible(true);
        goPurchase.SetVisible(false);
        UiSound.Play(UnlockSound);
        StopCelebration();
        var timers = TimerSystem.Inst;
        if (timers == null)
        {
            goPurchase.SetVisible(true);
            unlockFx.SetVisible(false);
            return;
        }
        indexTimer = timers.AddTimer(CelebrationMs, () =>
        {
            indexTimer = null;
            if (!this) return;
            goPurchase.SetVisible(true);
            unlockFx.SetVisible(false);
        }, true);
    }

    void StopCelebration()
    {
        var timer = indexTimer;
        indexTimer = null;
        if (timer == null) return;
        timer.Clear();
        var timers = TimerSystem.Inst;
        if (timers != null) timers.Remove(timer);
    }
}
