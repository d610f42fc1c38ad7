namespace Vendrix.DevTools.Shop.Steps;

/// <summary>The first reached level not yet received on the paid track (the track unlocked first).</summary>
[ShopStep("pass-paid")]
public sealed class PassPaidStep : PassLevelStep
{
    protected override bool Paid => true;
}
