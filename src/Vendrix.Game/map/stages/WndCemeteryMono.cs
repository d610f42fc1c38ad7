using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.Map;

/// <summary>The cemetery window's view: title, description, close button, the dimming mask and the card row.</summary>
public class WndCemeteryMono : BaseMono
{
    public Text? Text_Title;
    public Text? Text_Desc;
    public GameObject? Btn_Close;
    public GameObject? mask;
    public Transform? Content;
}
