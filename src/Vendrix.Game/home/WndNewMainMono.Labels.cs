using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>The home page view's labels: level, experience, currencies, energy and its countdown.</summary>
public partial class WndNewMainMono
{
    /// <summary>The page's own top, faded with the menu's top layer.</summary>
    public CanvasGroup? root;
    public Text? txtLv;
    public Text? txtExp;
    public Image? imgExpFill;
    public Text? txtGold;
    public Text? txtDiamond;
    public Text? txtEnergy;
    public Text? txtEnergyTime;

    WndNewMain? main;

    /// <summary>Opened as a page: shown, then the page opens (sign-in or the next guide among its steps).</summary>
    public override void OpenAsMdiWnd()
    {
        base.OpenAsMdiWnd();
        WndNewMain.Instance.OnOpen();
    }

    public override void Update()
    {
        if (main == null)
        {
            if (baseWnd is not WndNewMain bound) return;
            main = bound;
        }
        main.EnergyTimeLogic();
    }
}
