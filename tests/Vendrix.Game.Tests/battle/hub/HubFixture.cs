/*
 * Gives the hub's tests short helpers that fill the shared game tables, so that each test states
 * only the rows it depends on. The tables are singletons, and a helper replaces what the game
 * would read from them.
 */
using Vendrix.Battle;
using Vendrix.Data.Cards;
using Vendrix.Data.Tables;

namespace Vendrix.Game.Tests.Battle.Hub;

/// <summary>The battle fixture with small monster, skill and collection tables made in place.</summary>
public abstract class HubFixture : RegistryFixture
{
    protected static GameControl Hub => GameControl.Instance;

    /// <summary>
    /// The defaults make a monster that prefers row 1, then row 2, and has a group of one.
    /// </summary>
    protected static MonsterData Monster(int id, int quality, int race = 1, int castCoin = 1, int first = 1, int second = 2, int group = 1)
        => new() { ID = id, Quality = quality, RaceInt = race, CastCoin = castCoin, FirstPlace = first, SecondPlace = second, Hp = 100, GroupNum = group };

    protected static void Monsters(params MonsterData[] rows)
    {
        RefMonsterList.Instance.LoadByArray(rows.Cast<object>().ToArray());
        // Must follow the load, since it works on the rows just put in.
        RefMonsterList.Instance.OnLoaded();
    }

    protected static void Skills(params SkillConfigData[] rows)
        => RefSkillConfigList.Instance.LoadByArray(rows.Cast<object>().ToArray());

    /// <summary>The player's collection: card ids with their levels.</summary>
    protected static void Collection(params (int Id, int Lv)[] cards)
    {
        CardData.Instance.Data.Clear();
        foreach (var (id, lv) in cards) CardData.Instance.Data.Add(new CardData.Info(id, lv, 1));
        // Drops the pool built from the former collection, which would otherwise still deal its
        // cards.
        GameModel.Instance.roleCardPool = null;
    }
}
