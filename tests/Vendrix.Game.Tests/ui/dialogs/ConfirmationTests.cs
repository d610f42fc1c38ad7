/*
 * Checks the yes/cancel dialog by placing its prefab, binding the shared controller to that view,
 * and pressing the view's buttons. The tests show a message, then compare the number of callback
 * runs, the open state and the recorded sounds.
 */
using Vendrix.UI.Dialogs;

namespace Vendrix.Game.Tests.UI.Dialogs;

public class ConfirmationTests : DialogFixture
{
    readonly WndNewConfirmation _dialog;
    readonly WndNewConfirmationMono _view;

    public ConfirmationTests()
    {
        _view = Place("Prefab/UI/WndNewConfirmation").GetComponent<WndNewConfirmationMono>()!;
        _dialog = WndNewConfirmation.Instance;
        _dialog.OnInit(_view);
    }

    [Fact]
    public void Show_fills_the_labels_and_opens_with_a_click()
    {
        _dialog.Show("Spend 50?", () => { });
        Assert.Equal(("Spend 50?", "Yes", "Cancel"), (_view.txtMessage!.text, _view.txtYes_Language!.text, _view.txtCancel_Language!.text));
        Assert.True(_dialog.IsShow);
        Assert.Equal(new[] { "btn_click" }, Sounds);
    }

    [Fact]
    public void OK_runs_the_callback_once_and_closes()
    {
        var runs = 0;
        _dialog.Show("Go?", () => runs++);
        Engine.StepSeconds(0.6f);
        Click(_view.btnYes!.transform);
        Assert.Equal(1, runs);
        Assert.False(_dialog.IsShow);
        // The handler is called directly because the dialog is already closed. The count staying
        // at 1 shows that the callback is not run again after the first OK.
        _dialog.OnClickOK();
        Assert.Equal(1, runs);
    }

    [Fact]
    public void OK_without_a_callback_clicks_and_stays_open()
    {
        _dialog.Show("Nothing", null);
        // Show itself records a btn_click, so the list is emptied first. What is left afterwards
        // belongs to the OK press.
        Sounds.Clear();
        _dialog.OnClickOK();
        Assert.True(_dialog.IsShow);
        Assert.Equal(new[] { "btn_click" }, Sounds);
    }

    [Fact]
    public void Cancel_closes_without_the_callback_or_a_sound()
    {
        var runs = 0;
        _dialog.Show("Go?", () => runs++);
        Engine.StepSeconds(0.6f);
        Sounds.Clear();
        Click(_view.btnCancel!.transform);
        Assert.Equal(0, runs);
        Assert.False(_dialog.IsShow);
        Assert.Empty(Sounds);
    }
}
