using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;

namespace Vendrix.Battle;

/// <summary>Map pickups, the rewards of a won map battle and chest contents.</summary>
public partial class GameControl
{
    const int MapRewardId = 990000;
    const string Equal = "EQUAL";
    const string Least = "LEAST";
    const string Most = "MOST";

    public int GetGoldInMap(int chapter, Vector2Int cell, int rate)
        => Math.Max(1, (int)(rate / 5f * cell.y + chapter * rate));

    public int GetDiamondInMap(int chapter, Vector2Int cell, int rate)
        => Math.Max(1, (int)(cell.y * 0.1f) + chapter * rate);

    /// <summary>Gold, then diamonds, then the encounter's extra reward when there is one.</summary>
    public List<RewardData> CreateRewardDatas(int chapter, Vector2Int cell, RewardData? especialReward)
    {
        var gold = Math.Max(1, (int)(cell.y * 50f + chapter * 250f));
        var diamonds = Math.Max(1, chapter + (int)(cell.y * 0.1f));
        var rewards = new List<RewardData>
        {
            new() { ID = MapRewardId, RewardType = (int)RewardType.Gold, RewardParam = gold.ToString(CultureInfo.InvariantCulture) },
            new() { ID = MapRewardId, RewardType = (int)RewardType.Diamond, RewardParam = diamonds.ToString(CultureInfo.InvariantCulture) },
        };
        if (especialReward != null) rewards.Add(especialReward);
        return rewards;
    }

    /// <summary>Monster cards of the quality that cost coins, in table order, then skill cards of it; with
    /// <paramref name="forceMonsterCard"/> only the monsters.</summary>
    public List<int> GetAllCardIdsByQuality(int quality, bool forceMonsterCard)
    {
        var ids = new List<int>();
        foreach (var row in RefMonsterList.Instance.refList)
        {
            if (row.Quality == quality && row.CastCoin != 0) ids.Add(row.ID);
        }
        if (forceMonsterCard) return ids;
        foreach (var row in RefSkillConfigList.Instance.refList)
        {
            if (row.ID >= 10001 && row.Quality == quality) ids.Add(row.ID);
        }
        return ids;
    }

    /// <summary>
    /// A shop chest: its gold, one card per quality entry ("quality_number|..."), then by chance one best card.
    /// Entries are not merged.
    /// </summary>
    public List<ChestPopValue> RandomShopChestPopValues(ShopChestConfigData data, bool forceMonsterCard)
    {
        var values = new List<ChestPopValue> { new(RewardType.Gold, 0, data.RewardCoinNum) };
        if (!string.IsNullOrEmpty(data.QualityCount))
        {
            foreach (var entry in data.QualityCount.Split('|'))
            {
                var parts = entry.Split('_');
                var quality = ValueParseTool.ToInt(parts[0]);
                var num = ValueParseTool.ToInt(parts[1]);
                if (TryPickCard(quality, forceMonsterCard, "RandomShopChestPopValues", out var id))
                    values.Add(new ChestPopValue(RewardType.Card, id, num));
            }
        }
        var r = EngineRandom.Range(0f, 99.9f);
        if (data.BestRate >= r && TryPickCard(5, forceMonsterCard, "RandomShopChestPopValues", out var best))
            values.Add(new ChestPopValue(RewardType.Card, best, 1));
        return values;
    }

    /// <summary>
    /// A chest described by rows: the non-card amount (one EQUAL row, or a LEAST..MOST range), then the cards of
    /// the EQUAL card row, split with a LEAST card row when there is one.
    /// </summary>
    public List<ChestPopValue> RandomChestPopValuesByNewChestData(List<NewChestData> rows)
    {
        var values = new List<ChestPopValue>();
        var others = rows.FindAll(r => r.RewardType != RewardType.Card);
        if (others.Count == 1 && others[0].Relation == Equal)
        {
            values.Add(new ChestPopValue(others[0].RewardType, 0, others[0].Num));
        }
        else if (others.Count > 0)
        {
            var least = others.Find(r => r.Relation == Least);
            var most = others.Find(r => r.Relation == Most);
            if (least != null && most != null)
                values.Add(new ChestPopValue(others[0].RewardType, 0, EngineRandom.Range(least.Num, most.Num + 1)));
            else
                Log.Warning("RandomChestPopValuesByNewChestData: " + others[0].RewardType + " rows need both LEAST and MOST, no entry");
        }

        var cards = rows.FindAll(r => r.RewardType == RewardType.Card);
        var equal = cards.Find(r => r.Relation == Equal);
        var cardLeast = cards.Find(r => r.Relation == Least);
        if (equal == null)
        {
            if (cards.Count > 0) Log.Warning("RandomChestPopValuesByNewChestData: card rows without an EQUAL row, no card");
        }
        else if (cardLeast == null)
        {
            values.AddRange(RandomChestPopValuesByQualityAndNum(equal.Quality, equal.Num));
        }
        else
        {
            var n = Math.Clamp(EngineRandom.Range(1, equal.Num + 1), cardLeast.Num, equal.Num);
            values.AddRange(RandomChestPopValuesByQualityAndNum(equal.Quality, equal.Num - n));
            values.AddRange(RandomChestPopValuesByQualityAndNum(cardLeast.Quality, n));
        }
        return values;
    }

    /// <summary>
    /// <paramref name="number"/> cards of a quality in up to three entries (one above quality 3). A card drawn again
    /// is not listed a second time, and its amount is still used up.
    /// </summary>
    public List<ChestPopValue> RandomChestPopValuesByQualityAndNum(int quality, int number)
    {
        var values = new List<ChestPopValue>();
        var passes = quality <= 3 ? EngineRandom.Range(1, 4) : 1;
        var remaining = number;
        for (var pass = 0; pass < passes && remaining >= 1; pass++)
        {
            var amount = pass == passes - 1 ? remaining : EngineRandom.Range(1, remaining + 1);
            if (!TryPickCard(quality, false, "RandomChestPopValuesByQualityAndNum", out var id)) break;
            if (!values.Exists(v => v.Id == id)) values.Add(new ChestPopValue(RewardType.Card, id, amount));
            remaining -= amount;
        }
        return values;
    }

    bool TryPickCard(int quality, bool forceMonsterCard, string caller, out int id)
    {
        var ids = GetAllCardIdsByQuality(quality, forceMonsterCard);
        if (ids.Count == 0)
        {
            Log.Warning(caller + ": no card of quality " + quality + " to draw");
            id = 0;
            return false;
        }
        id = ids[EngineRandom.Range(0, ids.Count)];
        return true;
    }
}
