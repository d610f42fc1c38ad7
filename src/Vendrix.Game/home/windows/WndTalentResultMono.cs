using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>The view of the talent result: the rolled talent's cell, close and re-roll.</summary>
public class WndTalentResultMono : BaseMono
{
    public WndItemTalent? itemTalent;
    public GameObject? btnClose;
    public Text? txtClose;
    public GameObject? btnRetry;
    public Text? txtRetry;
}
