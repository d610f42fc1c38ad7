/*
 * Finds an AI state row by its ID through a row index over refList; callers must handle null.
 */
namespace Vendrix.Data.Tables;

/// <summary>The unit AI states.</summary>
public partial class RefAIConfigList : BaseRefDataSingleton<RefAIConfigList, AIConfigData>
{
    readonly RowIndex<AIConfigData> byID = new(static row => row.ID);

    public override string AssetPath => "AIConfig";

    public AIConfigData? Get(int key) => byID.Get(refList, key);
}
