namespace Vendrix.Data.Records;

/// <summary>One extra property of a run card and its value (a fraction for percent-like kinds).</summary>
public class AdvancePropertyData
{
    public UnitAdvancePropertyType Type;
    public float Value;
}
