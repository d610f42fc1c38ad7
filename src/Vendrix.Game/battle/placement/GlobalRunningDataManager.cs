/*
 * Keeps two independent dictionaries, one for groups and one for cards, reached through the shared
 * instance that Awake sets. Ins is null until a first instance has run Awake. Adding a taken id or
 * removing an absent one only logs an error and changes nothing.
 */
using Vendrix.Engine.Core;

namespace Vendrix.Battle;

/// <summary>
/// Placement records of the free-placement mode, by group id and card id. The first instance is the shared one;
/// later ones stay alive and are ignored.
/// </summary>
public class GlobalRunningDataManager : Behaviour
{
    static GlobalRunningDataManager? _ins;

    public static GlobalRunningDataManager? Ins => _ins;

    public readonly Dictionary<int, UnitGroupRecord> unitGroupRecords = new();
    public readonly Dictionary<int, UnitCardRecord> unitCardRecords = new();

    public override void Awake()
    {
        if (_ins == null) _ins = this;
    }

    public void AddUnitRecord(UnitGroupRecord ugr)
    {
        // TryAdd keeps the earlier record: adding group 5 twice leaves the first one stored.
        if (!unitGroupRecords.TryAdd(ugr.groupID, ugr)) Log.Error("重复添加组记录，请检查！");
    }

    public void UpdateRecordAxis(int gid, int newx, int newy)
    {
        if (!unitGroupRecords.TryGetValue(gid, out var record))
        {
            Log.Error("修改空记录，请检查！");
            return;
        }
        // Edits the stored object in place, so holders of that record see the new axes; posList
        // stays as it was.
        record.placeX = newx;
        record.placeY = newy;
    }

    public void RemoveUnitRecord(int gid)
    {
        if (!unitGroupRecords.Remove(gid)) Log.Error("删除组记录为空，请检查！");
    }

    public void AddUnitCardRecord(UnitCardRecord ucr)
    {
        if (!unitCardRecords.TryAdd(ucr.cardID, ucr)) Log.Error("重复添加卡记录，请检查！");
    }

    public void RemoveUnitCardRecord(int cid)
    {
        if (!unitCardRecords.Remove(cid)) Log.Error("删除卡记录为空，请检查！");
    }

    public void ClearData()
    {
        unitGroupRecords.Clear();
        unitCardRecords.Clear();
    }

    /// <summary>
    /// Frees only the slot, which the next Awake takes; the old instance keeps its records.
    /// </summary>
    internal static void ResetForTests() => _ins = null;
}
