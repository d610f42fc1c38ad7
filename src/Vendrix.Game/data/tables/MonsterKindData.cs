namespace Vendrix.Data.Tables;

/// <summary>Kept for the table layout; no table or flow fills it.</summary>
public class MonsterKindData
{
}
