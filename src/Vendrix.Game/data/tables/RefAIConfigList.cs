namespace Vendrix.Data.Tables;

/// <summary>The unit AI states.</summary>
public partial class RefAIConfigList : BaseRefDataSingleton<RefAIConfigList, AIConfigData>
{
    public override string AssetPath => "AIConfig";

    public AIConfigData? Get(int key) => Find(row => row.ID == key);
}
