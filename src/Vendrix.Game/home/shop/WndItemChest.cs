using Vendrix.Engine.Core;

namespace Vendrix.Home;

/// <summary>The shop's older chest block, which the page hides on every opening.</summary>
public class WndItemChest : Behaviour
{
    public GameObject? goRootChest;

    public void SetData(WndAdShop manager)
    {
        if (goRootChest) goRootChest!.SetActive(false);
    }
}
