/*
 * Asks the player to confirm an action before it is carried out. Show writes the texts, stores the
 * callback and opens the dialog; OnInit wires the buttons to OnClickOK and OnClickClose. The
 * callback sits in one field that each Show overwrites, so the latest caller is the one answered.
 */
namespace Vendrix.UI.Dialogs;

/// <summary>The OK/cancel dialog: OK runs the caller's callback once and closes; cancel only closes.</summary>
[Wnd(WndViewFrom.Template | WndViewFrom.MenuScene)]
public class WndNewConfirmation : BaseWndSingleton<WndNewConfirmation, WndNewConfirmationMono>
{
    public Action? _clickOK;

    public override void OnInit(WndNewConfirmationMono? view)
    {
        base.OnInit(view);
        if (view == null) return;
        CommonFunction.SetButtonClick(view.btnYes, OnClickOK, true);
        CommonFunction.SetButtonClick(view.btnCancel, OnClickClose, true);
    }

    public void Show(string content, Action? ClickOk)
    {
        if (mono != null)
        {
            CommonFunction.SetTxt(mono.txtYes_Language, 1201);
            CommonFunction.SetTxt(mono.txtCancel_Language, 1202);
            CommonFunction.SetTxt(mono.txtMessage, content);
        }
        _clickOK = ClickOk;
        OnOpen();
    }

    public override void OnOpen()
    {
        UiSound.Play(AudioManager.Sound_Click);
        base.OnOpen();
    }

    public void OnClickOK()
    {
        UiSound.Play(AudioManager.Sound_Click);
        var ok = _clickOK;
        if (ok is null) return;
        ok();
        _clickOK = null;
        OnClose();
    }

    /// <summary>
    /// Leaves the stored callback in place without running it; the next Show replaces it, even with
    /// null.
    /// </summary>
    public void OnClickClose() => OnClose();
}
