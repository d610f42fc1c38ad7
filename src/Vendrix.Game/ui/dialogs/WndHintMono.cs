using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Dialogs;

/// <summary>The toast's view.</summary>
public class WndHintMono : BaseMono
{
    public GameObject? objCloseBg;
    public Text? txtMessage;

    // The scene's timers can be dropped wholesale (the end of a battle does): the view keeps the deadline too.
    public override void Update()
    {
        if (baseWnd is WndHint hint) hint.CloseWhenDue();
    }
}
