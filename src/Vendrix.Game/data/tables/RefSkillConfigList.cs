/*
 * Looks up skills by ID and builds filtered pools of skill cards, in table order, for callers to
 * choose from.
 */
using Vendrix.Data.Parsing;

namespace Vendrix.Data.Tables;

/// <summary>The skills.</summary>
public partial class RefSkillConfigList : BaseRefDataSingleton<RefSkillConfigList, SkillConfigData>
{
    readonly RowIndex<SkillConfigData> byID = new(static row => row.ID);

    public override string AssetPath => "SkillConfig";

    public SkillConfigData? Get(int key) => byID.Get(refList, key);

    /// <summary>The skill cards (ids above 10000) that pass the '|' quality filter and, with <paramref name="onlyUnlock"/>, are owned.</summary>
    public List<SkillConfigData> GetPool(string? quality, bool onlyUnlock)
    {
        // Null means no quality filter, so a null or empty text lets every quality through.
        var qualities = string.IsNullOrEmpty(quality) ? null : ValueParseTool.ToInts(quality, '|');
        var pool = new List<SkillConfigData>();
        foreach (var row in refList)
        {
            // Id 10000 itself is excluded; 10001 is the first that can enter the pool.
            if (row.ID <= 10000) continue;
            if (qualities != null && Array.IndexOf(qualities, row.Quality) < 0) continue;
            // A card level of 0 or less counts as not owned.
            if (onlyUnlock && RefDataLinks.CardLevel(row.ID) <= 0) continue;
            pool.Add(row);
        }
        return pool;
    }
}
