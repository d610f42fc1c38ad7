/*
 * Looks up tutorial steps by Id and lists the distinct LargeId values that group them.
 */
namespace Vendrix.Data.Tables;

/// <summary>The tutorial steps.</summary>
public partial class RefGuideConfigList : BaseRefDataSingleton<RefGuideConfigList, GuideConfigData>
{
    readonly RowIndex<GuideConfigData> byId = new(static row => row.Id);

    public override string AssetPath => "GuideConfig";

    public GuideConfigData? Get(int key) => byId.Get(refList, key);

    /// <summary>The distinct guide ids, in order of first appearance.</summary>
    public List<int> GetAllGuideLargeIds()
    {
        // A list rather than a set keeps table order: LargeId values 2, 2, 1, 2 give 2, 1.
        var ids = new List<int>();
        foreach (var row in refList)
            if (!ids.Contains(row.LargeId)) ids.Add(row.LargeId);
        return ids;
    }
}
