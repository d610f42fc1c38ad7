using Vendrix.Data.Profile;
using Vendrix.UI.Guide;

namespace Vendrix.Home;

/// <summary>
/// The resume-run question. OK keeps the saved run; giving up empties the run snapshot in memory only (nothing
/// reads or saves that record), then looks for the next guide step.
/// </summary>
[Wnd(WndViewFrom.MenuScene)]
public class WndReturnGame : BaseWndSingleton<WndReturnGame, WndReturnGameMono>
{
    public const int QuestionText = 2177;
    public const int OkText = 1108;
    public const int GiveUpText = 1109;

    public override void OnOpen()
    {
        base.OnOpen();
        var view = mono;
        if (view == null) return;
        CommonFunction.SetTxt(view.DescTxt, QuestionText);
        CommonFunction.SetTxt(view.BtnOKTxt, OkText);
        CommonFunction.SetTxt(view.BtnCancelTxt, GiveUpText);
        CommonFunction.SetButtonClick(view.BtnOk, OnClose, true);
        CommonFunction.SetButtonClick(view.BtnCancel, GiveUp, true);
    }

    void GiveUp()
    {
        GameProgressData.Instance.Clear();
        OnClose();
        WndToutorial.Instance.CheckStep();
    }
}
