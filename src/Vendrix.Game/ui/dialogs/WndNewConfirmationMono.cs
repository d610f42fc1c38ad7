/*
 * Holds the texts and buttons that WndNewConfirmation fills and wires when its view arrives.
 */
using Vendrix.Engine.UI;

namespace Vendrix.UI.Dialogs;

/// <summary>The OK/cancel dialog's view.</summary>
public class WndNewConfirmationMono : BaseMono
{
    public Text? txtMessage;
    public Button? btnYes;
    public Button? btnCancel;
    public Text? txtYes_Language;
    public Text? txtCancel_Language;
}
