using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;

namespace Vendrix.Home;

/// <summary>
/// Sells this season's paid track for 1000 diamonds. The diamonds and the unlock are one write; too few diamonds
/// answers with the shortfall toast and the failure sound and changes nothing. An unlocked track greys the button.
/// </summary>
[Wnd(WndViewFrom.MenuScene)]
public class WndSeasonPassUnlock : BaseWndSingleton<WndSeasonPassUnlock, WndSeasonPassUnlockMono>
{
    public const int Price = 1000;
    public const string Mark = "购买通行证";

    public override void OnInit(WndSeasonPassUnlockMono? view)
    {
        base.OnInit(view);
        if (view == null) return;
        CommonFunction.SetButtonClick(view.btnClose, _ => OnClose());
        CommonFunction.SetButtonClick(view.btnUnlock, _ => UnlockOnClick());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        var view = mono;
        if (view == null || !view) return;
        var unlocked = SeasonPass.Instance.UnLock;
        CommonFunction.SetGray(view.btnUnlock, unlocked, true, false, true);
        CommonFunction.SetTxt(view.txtUnlockCost, Price.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (view.txtUnlockCost) view.txtUnlockCost!.transform.parent.ForceRebuildLayout();
    }

    public void UnlockOnClick()
    {
        var pass = SeasonPass.Instance;
        if (pass.UnLock) return;
        var paid = false;
        Prefs.Batch(() =>
        {
            paid = CommonFunction.ProcessingPlayerCT(Price, false, Vector3.zero, null, true, Mark);
            if (paid) pass.PurchaseForUnLock();
        });
        if (!paid)
        {
            UiSound.Play(AudioManager.Sound_Fail);
            return;
        }
        UiSound.Play(AudioManager.Sound_Ok);
        OnClose();
    }
}
