namespace Vendrix.Data.Tables;

/// <summary>Per-level unit stat percentages.</summary>
public partial class UnitLevelConfigData
{
    public int Level;
    public float HpPercent;
    public float AttackPercent;
}
