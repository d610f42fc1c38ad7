using Vendrix.Data.Tables;

namespace Vendrix.Game.Tests.Data.Tables;

public class RowIndexTests : RefDataFixture
{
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

        table.refList.Add(new SkillConfigData { ID = 11 });
        Assert.Same(table.refList[0], table.Get(11));
    }

    [Fact]
    public void A_second_field_has_its_own_index()
    {
        var table = Load(RefFettersConfigList.Instance, """[{"ID": 1, "GameEventId": 40}, {"ID": 2, "GameEventId": 41}, {"ID": 3, "GameEventId": 40}]""");
        Assert.Same(table.refList[0], table.GetFetterConfigDataByGameEventId(40));
        Assert.Same(table.refList[1], table.Get(2));
    }
}
