namespace Vendrix.Data.Tables;

/// <summary>What a stage node holds.</summary>
public enum StageType
{
    None = 0,
    Fight = 1,
    Fire = 2,
    Cemetery = 3,
    Chest = 4,
    Business = 5,
}
