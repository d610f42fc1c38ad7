/*
 * Covers the store that keeps group and card records by id during a run. The first store created
 * is the shared instance, and later ones exist without replacing it. Refused edits do not throw
 * but log an error, so the tests read the captured log as well as the two record tables.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;

namespace Vendrix.Game.Tests.Battle.Placement;

public sealed class GlobalRunningDataManagerTests : BattleFixture
{
    /// <summary>
    /// Returns the error texts in the order they were logged, so a test can check their number and
    /// order in one comparison.
    /// </summary>
    static List<string> Errors() => Log.Captured.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();

    [Fact]
    public void The_first_store_stays_shared_and_later_ones_live_on_ignored()
    {
        var first = new GameObject("A").AddComponent<GlobalRunningDataManager>();
        var second = new GameObject("B").AddComponent<GlobalRunningDataManager>();
        // The frame gives a delayed destruction time to happen. The check on the second store then
        // uses the engine object's conversion to bool, which is true while the object lives.
        Engine.Step();
        Assert.Same(first, GlobalRunningDataManager.Ins);
        Assert.True(second);
    }

    [Fact]
    public void Records_refuse_duplicates_and_log_edits_of_missing_ids()
    {
        var store = new GameObject("Store").AddComponent<GlobalRunningDataManager>();
        var kept = new UnitGroupRecord { groupID = 10001, placeX = 1, placeY = 1 };
        store.AddUnitRecord(kept);
        // The same id with another place is refused: the first record stays and the 9 is not taken
        // over.
        store.AddUnitRecord(new UnitGroupRecord { groupID = 10001, placeX = 9 });
        store.UpdateRecordAxis(10001, 3, 4);
        store.UpdateRecordAxis(10002, 3, 4);
        store.RemoveUnitRecord(10002);
        store.AddUnitCardRecord(new UnitCardRecord { cardID = 8000001 });
        store.AddUnitCardRecord(new UnitCardRecord { cardID = 8000001 });
        store.RemoveUnitCardRecord(8000002);

        Assert.Same(kept, store.unitGroupRecords[10001]);
        Assert.Equal((3, 4), (kept.placeX, kept.placeY));
        // One error for each refused call, in call order: second add of group 10001, edit of
        // 10002, removal of 10002, second add of card 8000001, removal of card 8000002. The edit
        // of 10001 succeeds and logs nothing.
        Assert.Equal(new[] { "重复添加组记录，请检查！", "修改空记录，请检查！", "删除组记录为空，请检查！", "重复添加卡记录，请检查！", "删除卡记录为空，请检查！" }, Errors());

        store.ClearData();
        Assert.Empty(store.unitGroupRecords);
        Assert.Empty(store.unitCardRecords);
    }

    /// <summary>
    /// The type joins monster id and star with a bar, so groups of one monster with different stars
    /// have different types.
    /// </summary>
    [Fact]
    public void A_group_record_is_typed_by_monster_and_star()
        => Assert.Equal("1003|2", new UnitGroupRecord { monsterData = new MonsterData { ID = 1003 }, starNum = 2 }.groupTypeID);
}
