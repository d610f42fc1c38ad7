using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>The view of the sign-in window; while it is up the chapter map beneath takes no input.</summary>
public class WndDailyBonusMono : BaseMono
{
    public Text? txtTitle;
    public GameObject? btnClose;
    public Text? txtClose;
    public GameObject? goGrid;
    public GameObject? btnRecv;
    public Text? txtRecv;

    public override void Update() => GameControl.Instance.BanMapOperating = true;

    public override void OnDestroy() => GameControl.Instance.BanMapOperating = false;
}
