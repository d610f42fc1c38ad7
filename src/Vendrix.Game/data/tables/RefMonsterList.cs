using Vendrix.Data.Parsing;

namespace Vendrix.Data.Tables;

/// <summary>The unit cards; banned rows are dropped as the table loads.</summary>
public partial class RefMonsterList : BaseRefDataSingleton<RefMonsterList, MonsterData>
{
    readonly RowIndex<MonsterData> byID = new(static row => row.ID);

    /// <summary>Per race, the qualities its rows have, in first-seen order.</summary>
    public Dictionary<int, List<int>> QualityByRaces = new();

    Dictionary<int, List<MonsterData>>? monsterDict;

    public override string AssetPath => "Monster";

    public MonsterData? Get(int key) => byID.Get(refList, key);

    /// <summary>The rows grouped by quality, in row order; built on first use.</summary>
    public Dictionary<int, List<MonsterData>> MonsterDict
    {
        get
        {
            if (monsterDict == null || monsterDict.Count == 0)
            {
                monsterDict = new Dictionary<int, List<MonsterData>>();
                foreach (var row in refList)
                {
                    if (!monsterDict.TryGetValue(row.Quality, out var list))
                        monsterDict[row.Quality] = list = new List<MonsterData>();
                    list.Add(row);
                }
            }
            return monsterDict;
        }
    }

    public override void OnLoaded()
    {
        var banned = refList.Where(row => row.Ban > 0).ToList();
        foreach (var row in banned) refList.Remove(row);

        foreach (var row in refList)
        {
            if (!QualityByRaces.TryGetValue(row.RaceInt, out var qualities))
                QualityByRaces[row.RaceInt] = qualities = new List<int>();
            if (!qualities.Contains(row.Quality)) qualities.Add(row.Quality);
        }
    }

    /// <summary>
    /// Rows passing every filter given: the quality in the '|' list, the row's race or class a substring of
    /// the race or class text, and with <paramref name="onlyUnlock"/> an owned card.
    /// </summary>
    public List<MonsterData> GetPool(string? quality, string? race, string? cls, bool onlyUnlock)
    {
        var qualities = string.IsNullOrEmpty(quality) ? null : ValueParseTool.ToInts(quality, '|');
        var pool = new List<MonsterData>();
        foreach (var row in refList)
        {
            if (qualities != null && Array.IndexOf(qualities, row.Quality) < 0) continue;
            if (!string.IsNullOrEmpty(race) && !race.Contains(row.Race, StringComparison.Ordinal)) continue;
            if (!string.IsNullOrEmpty(cls) && !cls.Contains(row.Class, StringComparison.Ordinal)) continue;
            if (onlyUnlock && RefDataLinks.CardLevel(row.ID) <= 0) continue;
            pool.Add(row);
        }
        return pool;
    }
}
