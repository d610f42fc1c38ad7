using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Panels;

/// <summary>The fight scene's yes/no panel, least form: a text, two labelled buttons and what the yes button does.</summary>
public class ConfirmPanel : Behaviour
{
    public Text? txtContent;
    public Text? txtOk;
    public Text? txtCancel;
    public Button? btnOk;
    public Button? btnCancel;
    Action? onOk;
    Action? onCancel;

    public override void Awake()
    {
        if (btnOk) btnOk!.onClick.AddListener(Ok);
        if (btnCancel) btnCancel!.onClick.AddListener(Cancel);
    }

    public void Show(string content, string ok, string cancel, Action? okAction, Action? cancelAction)
    {
        if (txtContent) txtContent!.text = content;
        if (txtOk) txtOk!.text = ok;
        if (txtCancel) txtCancel!.text = cancel;
        onOk = okAction;
        onCancel = cancelAction;
        gameObject.SetActive(true);
    }

    public void Ok() => Close(onOk);

    public void Cancel() => Close(onCancel);

    void Close(Action? then)
    {
        onOk = null;
        onCancel = null;
        gameObject.SetActive(false);
        if (then != null) then();
    }
}
