/*
 * Pins down the loading and lookup rules that the data tables inherit from their common base.
 * Tests pass JSON text to the fixture's Load, which fills a table's one shared instance and
 * returns it, then look at refList, Get and IsLoaded. Small real tables serve as samples, and
 * HookFailingList is added for a loaded hook that throws.
 */
using Vendrix.Data.Tables;

namespace Vendrix.Game.Tests.Data.Tables;

public class BaseRefDataSingletonTests : RefDataFixture
{
    [Fact]
    public void Get_returns_the_earlier_of_two_rows_with_one_key()
    {
        var table = Load(RefRewardList.Instance, "[{\"ID\": 5, \"Remark\": \"first\"}, {\"ID\": 5, \"Remark\": \"second\"}]");
        Assert.Equal("first", table.Get(5)!.Remark);
    }

    [Fact]
    public void Get_is_null_for_an_unknown_key_and_on_an_empty_table()
    {
        // Asked before anything is loaded, so this covers the unloaded table and the line after
        // the load covers the unknown key.
        Assert.Null(RefRewardList.Instance.Get(1));
        var table = Load(RefRewardList.Instance, "[{\"ID\": 5}]");
        Assert.Null(table.Get(6));
    }

    [Fact]
    public void A_missing_key_keeps_the_default_and_an_unknown_key_is_ignored()
    {
        var table = Load(RefDropList.Instance, "[{\"Id\": 3, \"Chance\": 4, \"Nonsense\": [1, 2]}]");
        var row = table.Get(3)!;
        Assert.Equal(4, row.Chance);
        Assert.Equal(0, row.Level);
        // A missing text reads as an empty string and not null, so callers may use it without a
        // null check.
        var reward = Load(RefRewardList.Instance, "[{\"ID\": 1}]").Get(1)!;
        Assert.Equal("", reward.Icon);
    }

    [Fact]
    public void Rows_keep_file_order()
    {
        var table = Load(RefLevelUpList.Instance, "[{\"Id\": 3}, {\"Id\": 1}, {\"Id\": 2}]");
        Assert.Equal(new[] { 3, 1, 2 }, table.refList.Select(r => r.Id));
    }

    /// <summary>
    /// Each of these must count as a failed load. An empty array is different: it is a good load
    /// with no rows.
    /// </summary>
    public static TheoryData<string> TextsWithoutRows => new()
    {
        "[{\"Id\": ",   // not JSON
        "{\"Id\": 9}",   // an object, not an array
        "",              // nothing at all
    };

    [Theory, MemberData(nameof(TextsWithoutRows))]
    public void A_second_load_that_fails_keeps_the_earlier_rows(string text)
    {
        var table = Load(RefLevelUpList.Instance, "[{\"Id\": 1}, {\"Id\": 2}]");

        // Loads into the same instance, so a table cleared before its text was parsed would come
        // out empty here.
        Load(table, text);

        Assert.Equal(new[] { 1, 2 }, table.refList.Select(r => r.Id));
        Assert.True(table.IsLoaded);
    }

    [Fact]
    public void A_second_good_load_replaces_the_rows()
    {
        var table = Load(RefLevelUpList.Instance, "[{\"Id\": 1}, {\"Id\": 2}]");
        Load(table, "[{\"Id\": 7}]");
        Assert.Equal(new[] { 7 }, table.refList.Select(r => r.Id));
    }

    [Fact]
    public void A_hook_that_fails_keeps_the_rows_it_was_given()
    {
        var table = Load(HookFailingList.Instance, "[{\"Id\": 3}]");
        Assert.True(table.IsLoaded);
        Assert.Equal(new[] { 3 }, table.refList.Select(r => r.Id));
        // The exception does not reach the caller. It is logged under the table's AssetPath, and
        // the rows are in place because the hook runs after they are stored.
        Assert.True(Vendrix.Engine.Core.Log.Contains("加载HookFailing异常"));
    }

    [Fact]
    public void An_empty_chapter_table_loads_with_no_last_level()
    {
        var table = Load(RefLevelConfigList.Instance, "[]");
        Assert.True(table.IsLoaded);
        Assert.Empty(table.refList);
        // The absent log line shows that this table's own hook copes with having no last row.
        Assert.False(Vendrix.Engine.Core.Log.Contains("加载LevelConfig异常"));
    }

    /// <summary>A table whose loaded hook throws, as a hook reading a row that is not there would.</summary>
    sealed class HookFailingList : BaseRefDataSingleton<HookFailingList, DropData>
    {
        public override string AssetPath => "HookFailing";

        public override void OnLoaded() => throw new InvalidOperationException("no such row");
    }

    [Fact]
    public void LoadByArray_replaces_the_rows_with_the_elements()
    {
        var table = Load(RefLevelUpList.Instance, "[{\"Id\": 1}]");
        table.LoadByArray(new object[] { new LevelUpData { Id = 4 }, new LevelUpData { Id = 5 } });
        Assert.Equal(new[] { 4, 5 }, table.refList.Select(r => r.Id));
        // An element of another type throws to the caller, unlike bad JSON in Load, which does
        // not.
        Assert.Throws<InvalidCastException>(() => table.LoadByArray(new object[] { "not a row" }));
    }

    [Fact]
    public void Instance_is_one_object_per_table()
    {
        Assert.Same(RefRewardList.Instance, RefRewardList.Instance);
        // The instance outlives a single test, so this holds only while rows loaded elsewhere are
        // cleared between tests.
        Assert.False(RefRewardList.Instance.IsLoaded);
    }
}
