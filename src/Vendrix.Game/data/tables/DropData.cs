/*
 * Holds one row of the drop table as plain fields, without logic.
 */
namespace Vendrix.Data.Tables;

/// <summary>One weighted chest drop.</summary>
public partial class DropData
{
    public int Id;
    public int Type;
    public int Level;
    public int RewardId;
    public int Chance;
    public int Quality;
}
