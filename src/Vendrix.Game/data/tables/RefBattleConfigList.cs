namespace Vendrix.Data.Tables;

/// <summary>The enemy team recipes.</summary>
public partial class RefBattleConfigList : BaseRefDataSingleton<RefBattleConfigList, BattleConfigData>
{
    public override string AssetPath => "BattleConfig";

    public BattleConfigData? Get(int key) => Find(row => row.ID == key);
}
