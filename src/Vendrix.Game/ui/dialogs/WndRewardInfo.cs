/*
 * Presents rewards in a row of reused cells and reports which multiplier the player chose. Every
 * way in fills the cells through SetData, toggles the button row and ends in OnOpen. The receive
 * buttons, wired in OnInit, lead to RecvReward, which closes the dialog and calls back. The
 * multiple given when showing only scales the printed amounts; the callback gets the button's own
 * multiplier.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Dialogs;

/// <summary>
/// The reward dialog: a preview of one reward, or a task's rewards with a receive button (multiplier 1) and a
/// watch-ad receive button (multiplier 2). Callers grant the rewards themselves in the callback.
/// </summary>
[Wnd(WndViewFrom.Template | WndViewFrom.MenuScene)]
public class WndRewardInfo : BaseWndSingleton<WndRewardInfo, WndRewardInfoMono>
{
    public const string AdType = "Ads_Quest_Double";

    /// <summary>
    /// Run by RecvReward; the close button goes straight to OnClose and bypasses it.
    /// </summary>
    public Action<float>? callback;
    public List<WndItemRewardMono> lstReward;

    public WndRewardInfo()
    {
        lstReward = new List<WndItemRewardMono>();
    }

    public override void OnInit(WndRewardInfoMono? view)
    {
        base.OnInit(view);
        // Starts each view with an empty list, so cells made under an earlier view are not reused.
        lstReward.Clear();
        if (view == null) return;
        CommonFunction.SetButtonClick(view.btnClose, OnClose, true);
        CommonFunction.SetButtonClick(view.btnAdRecv, () => UiAds.ShowRewardVideo(AdType, () => RecvReward(2f)), true);
        CommonFunction.SetButtonClick(view.btnRecv, () => RecvReward(1f), true);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        if (mono == null) return;
        // Callers fill the cells and toggle the button row before OnOpen, so this rebuild already
        // measures them.
        LayoutRebuilder.ForceRebuildLayoutImmediate(mono.transform as RectTransform);
        CommonFunction.SetTxt(mono.txtRecv, 1016);
    }

    /// <summary>The preview of one reward, titled with its name.</summary>
    public void Show(int rewardId, int tip)
    {
        if (mono != null)
        {
            SetData(rewardId.ToString(System.Globalization.CultureInfo.InvariantCulture), 1f);
            var template = mono.wndItemReward;
            // The title is taken from the template cell's name, so SetData has to run first; the
            // name is then blanked to avoid showing it twice.
            if (template != null && template.txtName != null)
            {
                CommonFunction.SetTxt(mono.txtTitle, template.txtName.text);
                CommonFunction.SetTxt(template.txtName, "");
            }
            CommonFunction.SetTxt(mono.txtTip, tip);
            Show(mono.goBtn, false);
            Show(mono.goSpace, true);
        }
        OnOpen();
    }

    public void ShowTimerTaskReward(string reward, float multiple, Action<float>? cb)
        => ShowReceive(reward, multiple, cb, 2118, 1019, true);

    public void ShowExtraReward(string reward, float multiple, Action<float>? cb)
        => ShowReceive(reward, multiple, cb, 2179, 1016, false);

    public void RecvReward(float multiple)
    {
        // Closing comes first, so a callback that shows this dialog again is not closed by this
        // click.
        OnClose();
        callback?.Invoke(multiple);
    }

    void ShowReceive(string reward, float multiple, Action<float>? cb, int title, int adLabel, bool plainReceive)
    {
        if (mono != null)
        {
            SetData(reward, multiple);
            CommonFunction.SetTxt(mono.txtTip, 0);
            CommonFunction.SetTxt(mono.txtTitle, title);
            foreach (var cell in lstReward) CommonFunction.SetTxt(cell.txtDesc, "");
            Show(mono.goBtn, true);
            CommonFunction.SetTxt(mono.txtAdRecv, adLabel);
            // With plainReceive false, as for extra rewards, the ad button is the one way left to
            // receive.
            if (mono.btnRecv != null) mono.btnRecv.gameObject.SetActive(plainReceive);
            Show(mono.goSpace, false);
        }
        callback = cb;
        OnOpen();
    }

    void SetData(string data, float multiple)
    {
        var template = mono != null ? mono.wndItemReward : null;
        if (template == null) return;
        var parent = template.transform.parent;
        if (parent == null) return;
        var ids = string.IsNullOrEmpty(data) ? Array.Empty<int>() : ValueParseTool.ToInts(data, '|');
        var count = 0;
        for (var i = 0; i < ids.Length; i++)
        {
            var cell = CommonFunction.GetNewItem(ref lstReward, i, parent);
            count = i + 1;
            var row = RefRewardList.Instance.Get(ids[i]);
            // Shown before the fill, so a fill that hides the cell (a missing row) keeps it hidden.
            cell.gameObject.SetActive(row != null);
            if (row == null)
            {
                Log.Once(LogLevel.Warning, "reward dialog:" + ids[i], "reward dialog: no reward row " + ids[i]);
                continue;
            }
            cell.SetData(row, true, 0, "");
            // Changes the label, not the cell's number: 5 at a multiple of 1.5 gives 7.5 and
            // prints x7. A number of 1 or less keeps the label SetData gave it.
            if (multiple != 1f && cell.Num > 1) CommonFunction.SetTxt(cell.txtNum, "x" + (int)MathF.Floor(cell.Num * multiple));
        }
        // Hides cells left from a longer list: with five cells and two ids, cells 2 to 4 go. Empty
        // data hides them all.
        for (var i = count; i < lstReward.Count; i++) lstReward[i].gameObject.SetActive(false);
    }

    static void Show(GameObject? go, bool on)
    {
        if (go != null) go.SetActive(on);
    }
}
