using Vendrix.Engine.Core;

namespace Vendrix.Home;

/// <summary>
/// The shop's older chest block, which the page hides on every opening. Its free chest cell is what the menu
/// tutorial's chest step points at.
/// </summary>
public class WndItemChest : Behaviour
{
    public GameObject? goRootChest;
    public WndItemTreasureChestMono? chestFreeMono;

    public void SetData(WndAdShop manager)
    {
        if (goRootChest) goRootChest!.SetActive(false);
    }
}
