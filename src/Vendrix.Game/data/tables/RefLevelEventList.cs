using Vendrix.Engine.Core;

namespace Vendrix.Data.Tables;

/// <summary>The run event types.</summary>
public partial class RefLevelEventList : BaseRefDataSingleton<RefLevelEventList, LevelEventData>
{
    readonly RowIndex<LevelEventData> byID = new(static row => row.ID);

    public override string AssetPath => "LevelEvent";

    public LevelEventData? Get(int key) => byID.Get(refList, key);

    /// <summary>The id of a uniformly drawn row; 0 (no event) when the table is empty.</summary>
    public int Random()
    {
        if (refList.Count == 0)
        {
            Log.Warning("LevelEvent has no rows to draw from");
            return 0;
        }
        return refList[RefDataLinks.ToolRange(0, refList.Count)].ID;
    }
}
