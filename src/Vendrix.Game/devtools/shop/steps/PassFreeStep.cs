namespace Vendrix.DevTools.Shop.Steps;

/// <summary>The first reached level not yet received on the free track.</summary>
[ShopStep("pass-free")]
public sealed class PassFreeStep : PassLevelStep
{
    protected override bool Paid => false;
}
