using Vendrix.Engine.Core;
using Vendrix.Engine.Storage;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>
/// The talent a roll learned. Close hands it back to the page; the re-roll (after its ad) takes the level back and
/// rolls again at no cost, without handing this one back.
/// </summary>
[Wnd(WndViewFrom.Template)]
public class WndTalentResult : BaseWndSingleton<WndTalentResult, WndTalentResultMono>
{
    public const string RetryAd = "Ads_TalentRetry";
    public const int CloseText = 1108;
    // Its own row: 2186 is the collection's "not owned".
    public const int RetryText = 2001705;

    Action<int>? callback;
    int id;

    public int Id => id;

    public override void OnInit(WndTalentResultMono? view)
    {
        base.OnInit(view);
        if (view == null) return;
        view.btnClose.SetClickEvent(Close);
        view.btnRetry.SetClickEvent(() => UiAds.ShowRewardVideo(RetryAd, Retry));
    }

    public override void OnOpen()
    {
        base.OnOpen();
        if (mono == null || !mono) return;
        CommonFunction.SetTxt(mono.txtClose, CloseText);
        CommonFunction.SetTxt(mono.txtRetry, RetryText);
        if (mono.btnRetry) mono.btnRetry!.SetActive(TalentRules.Total > 1);
    }

    public void Show(int talentId, Sprite? icon, Action<int>? cb)
    {
        id = talentId;
        callback = cb;
        if (mono && mono!.itemTalent)
        {
            mono.itemTalent!.SetData(talentId);
            if (mono.itemTalent.imgIcon && icon != null) mono.itemTalent.imgIcon!.sprite = icon;
        }
        OnOpen();
    }

    public void Close()
    {
        var cb = callback;
        callback = null;
        OnClose();
        cb?.Invoke(id);
    }

    // After the ad: the level back and a new free roll, in one write; the blocker stays up.
    void Retry()
    {
        if (!isOpen) return;
        callback = null;
        OnClose();
        var rolled = id;
        Prefs.Batch(() =>
        {
            TalentData.Instance.Demotion(rolled);
            WndTalent.Instance.UpgradeTalent();
        });
    }
}
