/*
 * Checks that key lookups on a table agree with its rows after any of the listed kinds of edit. A
 * table answers Get from an index over refList, and the danger is an index that outlives the rows
 * it was built from. The tests therefore look keys up first, change the rows by a load, a clear or
 * a direct edit of refList, and look them up again.
 */
using Vendrix.Data.Tables;

namespace Vendrix.Game.Tests.Data.Tables;

public class RowIndexTests : RefDataFixture
{
    /// <summary>
    /// Key 7 occurs twice, with Ban telling the twins apart, so a lookup that answers the later one
    /// is caught.
    /// </summary>
    const string Rows = """[{"ID": 7, "Ban": 1}, {"ID": 8}, {"ID": 7, "Ban": 2}]""";

    [Fact]
    public void A_key_lookup_answers_the_first_row_in_file_order_and_null_for_an_unknown_key()
    {
        var table = Load(RefSkillConfigList.Instance, Rows);
        Assert.Same(table.refList[0], table.Get(7));
        Assert.Same(table.refList[1], table.Get(8));
        Assert.Null(table.Get(9));
    }

    [Fact]
    public void A_reload_a_clear_and_an_added_row_are_all_seen_by_the_next_lookup()
    {
        var table = Load(RefSkillConfigList.Instance, Rows);
        Assert.NotNull(table.Get(8));

        Load(table, """[{"ID": 9}]""");
        Assert.Null(table.Get(8));
        Assert.Same(table.refList[0], table.Get(9));

        table.InitLogout();
        Assert.Null(table.Get(9));

        // refList is edited directly, without a call on the table, and the next lookup must still
        // see the new row.
        table.refList.Add(new SkillConfigData { ID = 11 });
        Assert.Same(table.refList[0], table.Get(11));
    }

    /// <summary>
    /// Two of the edits test which twin comes first. After the remove and add, the rows are 8, 7
    /// (Ban 2), 7 (Ban 3), so key 7 must answer Ban 2. After the move they are 7 (Ban 2), 7 (Ban
    /// 1), 8, and Ban 2 wins again.
    /// </summary>
    public static TheoryData<string, Action<RefSkillConfigList, RefDataFixture>> Changes => new()
    {
        // Each leaves the row count as it was, so only the table's version can tell the index its rows changed.
        { "load", (t, f) => Load(t, """[{"ID": 8}, {"ID": 9}, {"ID": 7}]""", f) },
        { "reload", (t, _) => t.Load("""[{"ID": 9}, {"ID": 7}, {"ID": 10}]""") },
        { "rows given in code", (t, _) => t.LoadByArray(new object[] { new SkillConfigData { ID = 9 }, new SkillConfigData { ID = 8 }, new SkillConfigData { ID = 7 } }) },
        { "clear", (t, _) => t.InitLogout() },
        { "a row replaced in place", (t, _) => t.refList[1] = new SkillConfigData { ID = 12 } },
        { "a remove and an add in one step", (t, _) => { t.refList.RemoveAt(0); t.refList.Add(new SkillConfigData { ID = 7, Ban = 3 }); } },
        { "a row moved ahead of its twin", (t, _) => { var last = t.refList[2]; t.refList.RemoveAt(2); t.refList.Insert(0, last); } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_to_the_rows_is_seen_by_the_next_lookup(string change, Action<RefSkillConfigList, RefDataFixture> edit)
    {
        var table = Load(RefSkillConfigList.Instance, Rows);
        // These lookups come before the edit so that an index already exists; without them a stale
        // one could not show up.
        foreach (var key in Keys) table.Get(key);
        edit(table, this);
        // A plain scan of the rows gives the expected answer. For a key that is absent both sides
        // are null, which also counts as equal.
        foreach (var key in Keys)
            Assert.True(ReferenceEquals(table.refList.FirstOrDefault(r => r.ID == key), table.Get(key)), change + ": key " + key);
    }

    /// <summary>
    /// Keys 7 and 8 are there from the start; 9, 10 and 12 arrive with some of the edits.
    /// </summary>
    static readonly int[] Keys = { 7, 8, 9, 10, 12 };

    [Fact]
    public void A_second_field_has_its_own_index()
    {
        // GameEventId 40 is shared by the first and third rows, and the first one wins, as with
        // the main key.
        var table = Load(RefFettersConfigList.Instance, """[{"ID": 1, "GameEventId": 40}, {"ID": 2, "GameEventId": 41}, {"ID": 3, "GameEventId": 40}]""");
        Assert.Same(table.refList[0], table.GetFetterConfigDataByGameEventId(40));
        Assert.Same(table.refList[1], table.Get(2));
    }
}
