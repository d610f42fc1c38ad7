/*
 * Pins the JSON form of a cell's monster team by writing a team, reading it back and comparing
 * both with fixed values. It also fixes the defaults of a record for which the JSON gives no
 * values.
 */
using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;

namespace Vendrix.Game.Tests.Battle.Run;

public class BattleMonsterDatasTests : GameTestBase
{
    [Fact]
    public void A_cell_team_round_trips_in_the_general_form_with_its_index_as_x_and_y()
    {
        var team = new BattleMonsterDatas { Index = new Vector2Int(3, 41) };
        team.Datas.Add(new BattleMonsterData { Id = 1003, Star = 2, Lv = 5 });
        team.Datas.Add(new BattleMonsterData { Id = 1010, Star = 1, Lv = 5 });

        var json = GeneralJson.ToJson(team, indented: false);
        var back = GeneralJson.FromJson<BattleMonsterDatas>(json);

        // Compares the exact text, so renaming or reordering a field fails here even if reading
        // back still works. The index must be written with x and y alone.
        Assert.Equal("{\"Index\":{\"x\":3,\"y\":41},\"Datas\":[{\"Id\":1003,\"Star\":2,\"Lv\":5},{\"Id\":1010,\"Star\":1,\"Lv\":5}]}", json);
        Assert.Equal(new Vector2Int(3, 41), back.Index);
        // Folds each monster into id*star@level, which checks values, order and count in one
        // comparison.
        Assert.Equal("1003*2@5 1010*1@5", string.Join(" ", back.Datas.Select(d => $"{d.Id}*{d.Star}@{d.Lv}")));
    }

    [Fact]
    public void New_records_are_empty()
    {
        // An empty object leaves Datas as an empty list, not null, so its Count can be read
        // without a check.
        var team = GeneralJson.FromJson<BattleMonsterDatas>("{}");
        Assert.Equal((Vector2Int.zero, 0), (team.Index, team.Datas.Count));
        var one = new BattleMonsterData();
        Assert.Equal((0, 0, 0), (one.Id, one.Star, one.Lv));
    }
}
