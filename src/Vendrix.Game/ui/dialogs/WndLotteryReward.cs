/*
 * Shows a single reward and tells the caller when the player has accepted it. OnOpen stores the
 * callback and fills the cell; Start wires the button to ClickOk, which hides the panel and then
 * hands control back.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Dialogs;

/// <summary>A one-reward panel with an OK button, built on the reward cell.</summary>
public class WndLotteryReward : Behaviour
{
    public Button? BtnOk;
    public Text? TxtTitle;
    public Text? TxtBtnOk;
    public WndItemRewardMono? wndItem;

    Action? _closeCallBack;
    RewardData? _reward;
    int _rewardParamAdd;

    public override void Start() => CommonFunction.SetButtonClick(BtnOk, ClickOk, true);

    public void OnOpen(RewardData reward, int add, Action? callback)
    {
        _reward = reward;
        _rewardParamAdd = add;
        gameObject.SetActive(true);
        CommonFunction.SetTxt(TxtTitle, 2085);
        CommonFunction.SetTxt(TxtBtnOk, 1108);
        if (wndItem != null) wndItem.SetData(_reward, true, _rewardParamAdd, "");
        _closeCallBack = callback;
    }

    public void ClickOk()
    {
        gameObject.SetActive(false);
        // Emptied before the call, so a callback that reopens this panel keeps the new callback it
        // sets.
        var callback = _closeCallBack;
        _closeCallBack = null;
        callback?.Invoke();
    }
}
