/*
 * Holds the labels WndItemDiamond2Gold fills and the object whose click asks before exchanging.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>A diamond-to-gold cell's view.</summary>
public class WndItemDiamond2GoldMono : Behaviour
{
    public Text? txtGold;
    public Text? txtDesc;
    public Text? txtDiamond;
    public GameObject? goBtn;
}
