using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>The view of the season pass unlock window: its close button and the unlock button with the price.</summary>
public class WndSeasonPassUnlockMono : BaseMono
{
    public GameObject? btnClose;
    public GameObject? btnUnlock;
    public Image? imgUnlockCost;
    public Text? txtUnlockCost;
}
