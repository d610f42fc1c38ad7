using Vendrix.Engine.Core;
using Vendrix.Engine.Input;

namespace Vendrix.UI.Clicks;

/// <summary>A window's background: a click on it, or the back key (Escape), closes the window it belongs to.</summary>
public class MaskWndClick : Behaviour
{
    public bool PhoneEscape = true;

    public override void Start() => CommonFunction.SetButtonClick(gameObject, _ => CloseByClick());

    public override void Update()
    {
        if (PhoneEscape && Input.GetKeyDown(KeyCode.Escape)) CloseByClick();
    }

    public void CloseByClick()
    {
        var view = CommonFunction.FindComponentParent<BaseMono>(transform);
        if (view != null && view.baseWnd is BaseWnd window) window.OnClose();
    }
}
