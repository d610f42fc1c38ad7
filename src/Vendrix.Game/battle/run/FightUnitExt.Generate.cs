using Vendrix.Engine.Core;

namespace Vendrix.Battle;

/// <summary>Enemy teams drawn from a battle config row within a coin budget.</summary>
public static partial class FightUnitExt
{
    public const int MaxGenerated = 20;

    /// <summary>
    /// The team of battle <paramref name="battleId"/>: its listed units as they stand, or cards drawn from its pool
    /// within <paramref name="coin"/> (the first at most coin / enemyCount, each later one at most what is left, at
    /// most 20), sorted by cost, highest first, then leftover coin buys stars and a last refund-and-rebuy spends it.
    /// Each card's <c>Pos</c> holds its cost. A battle id without a row gives no team and one log line.
    /// </summary>
    public static List<FightUnit> Generate(int battleId, int coin, int enemyCount)
    {
        Log.Error("List<FightUnit> Generate ");
        var units = new List<FightUnit>();
        var row = RefBattleConfigList.Instance.Get(battleId);
        if (row == null)
        {
            Log.Warning("Generate: no battle config row " + battleId + "; no team");
            return units;
        }
        var chapter = GameControl.Instance.LevelData;
        var level = chapter == null ? 1 : chapter.Level;
        var monsters = RefMonsterList.Instance;
        if (!string.IsNullOrEmpty(row.UnitIds))
        {
            foreach (var id in ValueParseTool.ToInts(row.UnitIds, '|'))
            {
                var m = monsters.Get(id);
                if (m != null) units.Add(new FightUnit(m.ID, 1, level, CardType.Monster) { Pos = m.CastCoin });
            }
            return units;
        }

        var pool = monsters.GetPool(row.Quality, row.Race, row.Class, false);
        var limit = enemyCount == 0 ? 0 : coin / enemyCount;
        var affordable = new List<MonsterData>();
        while (pool.Count > 0)
        {
            affordable.Clear();
            foreach (var m in pool)
                if (m.CastCoin <= limit) affordable.Add(m);
            if (affordable.Count == 0) break;
            var pick = affordable[RandomTool.Range(0, affordable.Count)];
            units.Add(new FightUnit(pick.ID, 1, level, CardType.Monster) { Pos = pick.CastCoin });
            coin -= pick.CastCoin;
            limit = coin;
            if (units.Count >= MaxGenerated) break;
        }
        // Stable, so cards of equal cost keep the order they were drawn in.
        var sorted = units.OrderByDescending(u => u.Pos).ToList();
        units.Clear();
        units.AddRange(sorted);

        foreach (var card in units)
        {
            if (coin == 0) break;
            if (card.Star >= 3) continue;
            var c = card.Pos;
            if (card.Star == 1 && coin >= 8 * c) { card.Star = 3; coin -= 8 * c; }
            else if (card.Star == 2 && coin >= 6 * c) { card.Star = 3; coin -= 6 * c; }
            else if (card.Star == 1 && coin >= 2 * c) { card.Star = 2; coin -= 2 * c; }
        }

        if (units.Count > 0 && coin > 0)
        {
            var last = units[^1];
            units.RemoveAt(units.Count - 1);
            coin += last.Pos * (int)Math.Pow(3, last.Star - 1);
            var byCost = pool.OrderByDescending(m => m.CastCoin).ToList();
            var star = 0;
            MonsterData? buy = null;
            foreach (var (times, s) in new[] { (9, 3), (3, 2), (1, 1) })
            {
                buy = byCost.FirstOrDefault(m => coin >= times * m.CastCoin);
                if (buy == null) continue;
                star = s;
                coin -= times * buy.CastCoin;
                break;
            }
            if (buy != null) units.Add(new FightUnit(buy.ID, star, level, CardType.Monster) { Pos = buy.CastCoin });
        }
        return units;
    }

    /// <summary>Twenty draws of battle 1 for two enemies, budgets 410 to 600; the teams are dropped.</summary>
    public static void TestGenerate()
    {
        for (var i = 0; i < 20; i++) Generate(1, 410 + 10 * i, 2);
    }
}
