using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Map;

/// <summary>The run bonus offer's view: name, description, the two icons, Get and Cancel.</summary>
public class WndGameEventMono : BaseMono
{
    public Text? TextName;
    public Text? TxtDesc;
    public Image? ImgLargeIcon;
    public Image? ImgIcon;
    public Button? BtnGet;
    public Button? BtnCancle;
}
