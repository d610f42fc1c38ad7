using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>
/// One season task on the task tab: name, description, progress, the points it gives and its claim button;
/// received tasks show their mark instead, tasks in progress a grey masked button that takes no taps.
/// </summary>
public class WndItemSPTaskMono : Behaviour
{
    public const int RewardText = 2119;
    public const int ReceivedText = 2120;
    public const int ClaimableText = 2121;
    public const int InProgressText = 2122;

    public Image? imgBg;
    public Text? txtName;
    public Text? txtDesc;
    public Slider? slider;
    public Text? txtProgress;
    public GameObject? goGet;
    public GameObject? goMask;
    public Text? txtReward;
    public Text? txtNumber;
    public Text? txtState;
    public GameObject? goGetTip;
    public GameObject? goRecved;
    public Text? txtRecved;
    public SeasonPass.SeasonTask? info;
    public int taskId;
    public GameObject? mask;

    bool bound;

    public SeasonPass.SeasonTask? Info => info;

    public override void Awake() => Bind();

    void Bind()
    {
        if (bound) return;
        bound = true;
        goGetTip.SetVisible(false);
        CommonFunction.SetButtonClick(goGet, _ => RecvOnClick());
    }

    public void SetData(SeasonPass.SeasonTask? task)
    {
        Bind();
        if (task == null || task.Data == null) return;
        info = task;
        taskId = 0;
        var row = task.Data;
        CommonFunction.SetTxt(txtName, row.GetName());
        CommonFunction.SetTxt(txtDesc, row.GetDesc());
        CommonFunction.SetTxt(txtProgress, task.Num + "/" + row.Num);
        if (slider) slider!.value = row.Num <= 0 ? 1f : Math.Clamp((float)task.Num / row.Num, 0f, 1f);
        if (task.Status == 2)
        {
            goRecved.SetVisible(true);
            CommonFunction.SetTxt(txtRecved, ReceivedText);
            goGet.SetVisible(false);
            CommonFunction.SetGray(goRecved, true, true, false, true);
            mask.SetVisible(true);
            return;
        }
        goRecved.SetVisible(false);
        CommonFunction.SetTxt(txtReward, RewardText);
        CommonFunction.SetTxt(txtNumber, "x" + row.RewardPoints);
        var claimable = task.Status == 1;
        CommonFunction.SetTxt(txtState, claimable ? ClaimableText : InProgressText);
        goMask.SetVisible(!claimable);
        if (claimable) taskId = task.Id;
        goGet.SetVisible(true);
        CommonFunction.SetGray(goGet, !claimable, true, false, true);
        mask.SetVisible(false);
    }

    /// <summary>A tap on the claim button: only a claimable task is claimed, with its points flying to the bar.</summary>
    public void RecvOnClick()
    {
        if (taskId <= 0)
        {
            UiSound.Play(AudioManager.Sound_Fail);
            return;
        }
        UiSound.Play(AudioManager.Sound_Ok);
        WndSeasonPass.Instance.PlayTaskRewardAni(goGet ? goGet!.transform : transform);
        SeasonPass.Instance.GetTaskReward(taskId);
    }
}
