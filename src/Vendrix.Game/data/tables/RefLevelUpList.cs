namespace Vendrix.Data.Tables;

/// <summary>The player levels.</summary>
public partial class RefLevelUpList : BaseRefDataSingleton<RefLevelUpList, LevelUpData>
{
    public override string AssetPath => "LevelUp";

    public LevelUpData? Get(int key) => Find(row => row.Id == key);

    public LevelUpData? GetNextLevelUpData(int level) => Find(row => row.Id == level + 1);
}
