namespace Vendrix.DevTools.Shop;

/// <summary>
/// Names a develop shop step: the name <c>VENDRIX_SHOP</c> lists it by (the part before any ':'). The step table
/// finds every <see cref="ShopStep"/> class that carries it, so a new step is one class file and nothing else.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ShopStepAttribute : Attribute
{
    public ShopStepAttribute(string name) => Name = name;

    public string Name { get; }

    /// <summary>What the text after ':' means, for the list of steps a wrong name prints; null for a step that takes none.</summary>
    public string? Takes { get; init; }
}
