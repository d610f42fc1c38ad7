/*
 * Looks talents up by ID through an index that rebuilds when the rows change; an unknown ID gives
 * null.
 */
namespace Vendrix.Data.Tables;

/// <summary>The talents.</summary>
public partial class RefTalentEffectList : BaseRefDataSingleton<RefTalentEffectList, TalentEffectData>
{
    readonly RowIndex<TalentEffectData> byID = new(static row => row.ID);

    public override string AssetPath => "TalentEffect";

    public TalentEffectData? Get(int key) => byID.Get(refList, key);
}
