/*
 * Looks up a team recipe by ID, handing the current refList to the row index on each call.
 */
namespace Vendrix.Data.Tables;

/// <summary>The enemy team recipes.</summary>
public partial class RefBattleConfigList : BaseRefDataSingleton<RefBattleConfigList, BattleConfigData>
{
    readonly RowIndex<BattleConfigData> byID = new(static row => row.ID);

    public override string AssetPath => "BattleConfig";

    public BattleConfigData? Get(int key) => byID.Get(refList, key);
}
