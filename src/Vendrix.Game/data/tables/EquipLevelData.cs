namespace Vendrix.Data.Tables;

/// <summary>Per-level equipment stats and cost additions.</summary>
public partial class EquipLevelData
{
    public int Level;
    public int Attack;
    public int Speed;
    public int Hp;
    public int Defense;
    public int Gold;
    public int CostGD;
    public int CostMat;
}
