using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.Map;

/// <summary>The campfire's view: a title and the heal and upgrade buttons.</summary>
public class WndFireMono : BaseMono
{
    public Text? Text_Title;
    public GameObject? Btn1;
    public Text? Text_Btn1;
    public GameObject? Btn2;
    public Text? Text_Btn2;
}
