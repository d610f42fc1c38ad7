using Vendrix.Engine.Core;

namespace Vendrix.DevTools.Template;

/// <summary>A troop the placement scene sells, and its button once the buttons are made.</summary>
public class Troop
{
    public int troopCosts;
    public int monsterID;
    public int castTimesMax = 5;
    public string buttonImageName = "";
    public string monsterResName = "";
    public GameObject? button;
}
