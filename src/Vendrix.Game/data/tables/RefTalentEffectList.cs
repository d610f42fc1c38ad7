namespace Vendrix.Data.Tables;

/// <summary>The talents.</summary>
public partial class RefTalentEffectList : BaseRefDataSingleton<RefTalentEffectList, TalentEffectData>
{
    public override string AssetPath => "TalentEffect";

    public TalentEffectData? Get(int key) => Find(row => row.ID == key);
}
