namespace Vendrix.Battle;

/// <summary>One run-bonus property of a card.</summary>
public class AdvancePropertyData
{
    public UnitAdvancePropertyType Type;
    public float Value;
}
