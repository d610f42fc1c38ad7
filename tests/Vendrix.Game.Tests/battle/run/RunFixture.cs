using Vendrix.Battle;
using Vendrix.Data.Cards;
using Vendrix.Data.Tables;
using Vendrix.Game.Tests.Data;

namespace Vendrix.Game.Tests.Battle.Run;

/// <summary>
/// A run on small tables: unit 1 (Hp 100, three members, quality 1), unit 2 (Hp 50, two members, quality 5),
/// unit 3 (Hp 100, one member, quality 2), skill 10001 (quality 1); five upgrade rows; chapter 1 with battles 1001 x2
/// and 1002, and two run events. The collection owns 1, 2 and 10001 at level 1. Cards are written "id*star@cell"
/// on the team and "id*star" elsewhere.
/// </summary>
public abstract class RunFixture : RecordFixture
{
    protected RunFixture()
    {
        Load(RefMonsterList.Instance, """
            [{"ID":1,"Quality":1,"Hp":100,"GroupNum":3,"CastCoin":1,"Own":1,"InitialLevel":1},
             {"ID":2,"Quality":5,"Hp":50,"GroupNum":2,"CastCoin":5,"Own":1,"InitialLevel":1},
             {"ID":3,"Quality":2,"Hp":100,"GroupNum":1,"CastCoin":2,"Own":0,"InitialLevel":1}]
            """);
        Load(RefSkillConfigList.Instance, """[{"ID":10001,"Quality":1,"Own":1,"InitialLevel":1}]""");
        Load(RefUpgradeConfigList.Instance, """[{"Id":1},{"Id":2},{"Id":3},{"Id":4},{"Id":5}]""");
        Load(RefLevelConfigList.Instance, """
            [{"Level":1,"BattleConfig":"1001_2|1002_1","EventCount":4,"TeamConfig":"7|9"},
             {"Level":2,"BattleConfig":"","EventCount":0,"TeamConfig":""}]
            """);
    }

    protected static FightData Run => FightData.Instance;

    protected static FightUnit Card(int id, int star = 1, int level = 1) =>
        new(id, star, level, CardData.IsUnitCard(id) ? CardType.Monster : CardType.Skill);

    protected static FightUnit OnTeam(int id, int star, int cell)
    {
        var card = Card(id, star);
        Run.AddToTeam(card, cell);
        return card;
    }

    protected static FightUnit InBag(int id, int star = 1)
    {
        var card = Card(id, star);
        Run.UnitBag.Add(card);
        return card;
    }

    protected static string Team => string.Join(" ", Run.Units.Select(u => $"{u.Id}*{u.Star}@{u.Pos}"));

    protected static string Bag => string.Join(" ", Run.UnitBag.Select(u => $"{u.Id}*{u.Star}"));

    protected static string Hps(FightUnit card) => string.Join(",", card.HPs);
}
