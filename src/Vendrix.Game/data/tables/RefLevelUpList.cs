/*
 * Looks up player level rows by Id, either for a given key or for the level after it.
 */
namespace Vendrix.Data.Tables;

/// <summary>The player levels.</summary>
public partial class RefLevelUpList : BaseRefDataSingleton<RefLevelUpList, LevelUpData>
{
    readonly RowIndex<LevelUpData> byId = new(static row => row.Id);

    public override string AssetPath => "LevelUp";

    public LevelUpData? Get(int key) => byId.Get(refList, key);

    /// <summary>
    /// Level 4 asks for the row with Id 5; the result is nullable because the top level has no
    /// successor.
    /// </summary>
    public LevelUpData? GetNextLevelUpData(int level) => byId.Get(refList, level + 1);
}
