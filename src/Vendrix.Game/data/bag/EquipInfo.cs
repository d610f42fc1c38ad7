/*
 * Turns a bag entry into the view of one equipment piece that screens can sort, price and
 * describe. The constructor copies uid, level and effect ids from the entry and joins them to a
 * table row; later reads combine that row with the level row of the current level. The level row
 * is cached, while the sort key and the upgrade flag are snapshots that hold until their refresh
 * methods run again. Nothing here writes to the bag.
 */
using System.Text;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;

namespace Vendrix.Data.Bag;

/// <summary>One equipment piece in view: the bag entry with its table row, stats, costs, effects and texts.</summary>
public class EquipInfo
{
    public const string strAttrFormat = "(<color=#35FFABFF>↑+{0}</color>)";

    /// <summary>
    /// The uid of the bag entry, not a table id; the equipment row's id is Data.Id.
    /// </summary>
    public long Id;
    /// <summary>
    /// A copy of the entry's level. PlayerBag.UpgradeEquip raises the entry and returns a new view,
    /// so a view built earlier keeps the old level.
    /// </summary>
    public int Lvl;
    public EquipData Data;
    public int sortNum;
    public List<int> Effects = new();

    EquipLevelData? levelData;
    /// <summary>
    /// Starts at a value no real level has, so the first read of LevelData does a lookup.
    /// </summary>
    int levelDataLvl = int.MinValue;
    object? value;
    bool canUpgrade;
    readonly StringBuilder attrText = new();

    /// <summary>The piece of a bag entry; without a row given, the entry's own row (an empty row when it has none).</summary>
    public EquipInfo(PlayerBag.Item item, EquipData? row)
    {
        Id = item.Uid;
        Lvl = item.Level;
        var data = row ?? RefEquipList.Instance.Get(item.Id);
        if (data == null)
        {
            Log.Warning("no equipment row " + item.Id + " for bag entry " + item.Uid + "; shown without stats");
            // The empty row keeps the entry's table id, so sorting and combining still have an id
            // to compare.
            data = new EquipData { Id = item.Id };
        }
        Data = data;
        if (!string.IsNullOrEmpty(item.Effect)) Effects.AddRange(ValueParseTool.ToInts(item.Effect, '|'));
        // Runs after the entry's own effects are added, so that index 0 puts the row's fixed
        // effect ahead of them in the description.
        if (!string.IsNullOrEmpty(Data.FixedEffect)) Effects.Insert(0, ValueParseTool.ToInt(Data.FixedEffect));
    }

    public int Attack => GetLevelValue(Data.Attack, LevelData == null ? 0 : LevelData.Attack, "Attack");
    public int Speed => GetLevelValue(Data.Speed, LevelData == null ? 0 : LevelData.Speed, "Speed");
    public int Hp => GetLevelValue(Data.Hp, LevelData == null ? 0 : LevelData.Hp, "Hp");
    public int Gold => GetLevelValue(Data.Gold, LevelData == null ? 0 : LevelData.Gold, "Gold");
    public int Defense => GetLevelValue(Data.Defense, LevelData == null ? 0 : LevelData.Defense, "Defense");

    /// <summary>The stat as shown: the row's value rounded up; the level does not change it.</summary>
    public int GetLevelValue(int value, int lvValue, string key) => (int)MathF.Ceiling(value);

    /// <summary>The level row of the piece's level, looked up again only when the level changed.</summary>
    public EquipLevelData? LevelData
    {
        get
        {
            if (levelDataLvl != Lvl)
            {
                // A missing row is cached as null too, so it is not searched for again until the
                // level changes.
                levelData = RefEquipLevelList.Instance.GetLevelData(Lvl);
                levelDataLvl = Lvl;
            }
            return levelData;
        }
    }

    /// <summary>
    /// With a level percentage of 50 and a base cost of 200 this is floor(1.5 * 200) = 300; without
    /// a level row the percentage is 0 and the base cost of 200 remains.
    /// </summary>
    public int CostGD => UpgradeCost(LevelData == null ? 0 : LevelData.CostGD, Data.UpgradeGD);

    public int UpgradeMat => UpgradeCost(LevelData == null ? 0 : LevelData.CostMat, Data.UpgradeMat);

    public bool CanUpgrade
    {
        get => canUpgrade;
        set => canUpgrade = value;
    }

    public object? Value
    {
        get => value;
        set => this.value = value;
    }

    public void RefreshSortNum(int sortType)
    {
        // Type 1 negates the key, so an ascending sort puts higher quality first: id 1203, quality
        // 4, level 7 gives -401210. Other types group by equipment type first: the same piece with
        // type number 2 gives 2016037. The key must be refreshed after a level change.
        sortNum = sortType == 1
            ? -Data.Id - Data.Quality * 100000 - Lvl
            : Data.EquipTypeInt * 1000000 + Data.Id * 10 + Data.Quality * 1000 + Lvl;
    }

    /// <summary>
    /// Uid and level are not compared, so a piece also matches itself; a caller picking partners
    /// has to leave it out.
    /// </summary>
    public bool CanCombine(EquipInfo other) => Data.Quality <= 4 && Data.Id == other.Data.Id;

    /// <summary>Sort order: by kind (type 2, weapons together), then higher quality, higher level, lower id first.</summary>
    public int CompareTo(EquipInfo next, int type)
    {
        if (type == 2 && Data.TypeString != next.Data.TypeString
            && !(Data.TypeString.Contains("Weapon") && next.Data.TypeString.Contains("Weapon")))
            return Data.EquipTypeInt.CompareTo(next.Data.EquipTypeInt);
        if (Data.Quality != next.Data.Quality) return next.Data.Quality.CompareTo(Data.Quality);
        if (Lvl != next.Lvl) return next.Lvl.CompareTo(Lvl);
        return Data.Id.CompareTo(next.Data.Id);
    }

    public string GetEffectDesc()
    {
        var text = new StringBuilder();
        foreach (var id in Effects)
        {
            var row = RefEquipEffectList.Instance.Get(id);
            // Ids without a row are skipped, and each description ends in a line break, the last
            // one included.
            if (row != null) text.Append(row.GetDesc()).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>The effect rows that exist, highest <c>Type</c> first.</summary>
    public List<EquipEffectData> GetEffectData()
    {
        var rows = new List<EquipEffectData>();
        foreach (var id in Effects)
        {
            var row = RefEquipEffectList.Instance.Get(id);
            if (row != null) rows.Add(row);
        }
        // The sort is stable, so effects of equal type keep their order in Effects.
        return rows.OrderByDescending(row => row.Type).ToList();
    }

    public string GetAttrStr()
    {
        attrText.Clear();
        // Stays null at the top level or when the next level has no row, and the lines then carry
        // no gain suffix.
        var next = Lvl < Data.MaxLevel ? RefEquipLevelList.Instance.GetLevelData(Lvl + 1) : null;
        AppendAttr(1301, Data.Attack, Attack, next == null ? (int?)null : GetLevelValue(Data.Attack, next.Attack, "Attack") - Attack);
        AppendAttr(1302, Data.Hp, Hp, next == null ? (int?)null : GetLevelValue(Data.Hp, next.Hp, "Hp") - Hp);
        AppendAttr(1303, Data.Speed, Speed, next == null ? (int?)null : GetLevelValue(Data.Speed, next.Speed, "Speed") - Speed);
        AppendAttr(1304, Data.Gold, Gold, next == null ? (int?)null : GetLevelValue(Data.Gold, next.Gold, "Gold") - Gold);
        AppendAttr(1305, Data.Defense, Defense, next == null ? (int?)null : GetLevelValue(Data.Defense, next.Defense, "Defense") - Defense);
        return attrText.ToString();
    }

    /// <summary>Adds the upgrade costs already paid for the piece; resolving gives back half, with the sale price.</summary>
    public void GetResolveMatsNum(ref int gold, ref int mat, bool resolve)
    {
        // Level l holds the price of going from l to l + 1, so a level 3 piece counts rows 1 and 2
        // and a level 1 piece counts none. A missing row still adds the base cost.
        for (var l = 1; l <= Lvl - 1; l++)
        {
            var row = RefEquipLevelList.Instance.GetLevelData(l);
            gold += UpgradeCost(row == null ? 0 : row.CostGD, Data.UpgradeGD);
            mat += UpgradeCost(row == null ? 0 : row.CostMat, Data.UpgradeMat);
        }
        if (!resolve) return;
        gold += Data.SellGD;
        mat += Data.Quality * 10;
        // Halves the whole running total, including what the caller passed in: starting from 0,
        // upgrades of 300 and a sale price of 100 give 200.
        gold = Mathf.RoundToInt(gold * 0.5f);
        mat = Mathf.RoundToInt(mat * 0.5f);
    }

    public void CheckUpgradable()
    {
        // Cleared first, so each early return below leaves the piece not upgradable.
        CanUpgrade = false;
        if (Lvl >= Data.MaxLevel) return;
        var material = Data.GetMaterialId();
        if (RefEquipList.Instance.Get(material) == null) return;
        // GetCount sums stack numbers, and pieces added by AddEquip have number 0, so they do not
        // count as material. The result does not follow later changes of gold or bag; call this
        // again after them.
        CanUpgrade = PlayerBag.Instance.GetCount(material) >= UpgradeMat && CommonFunction.CanBuyByGD(CostGD);
    }

    void AppendAttr(int textId, int rowValue, int stat, int? gain)
    {
        // A stat the row does not give gets no line at all.
        if (rowValue <= 0) return;
        var range = new int[2];
        Data.GetRange(rowValue, range);
        var language = RefLanguageList.Instance;
        attrText.Append(language.Get(textId, stat));
        if (gain.HasValue) attrText.Append(string.Format(strAttrFormat, gain.Value));
        attrText.Append(' ');
        // Shifts the row's range by the difference between shown stat and row value, so both ends
        // stay relative to the stat printed before them.
        attrText.Append(language.Get(2096, stat + range[0] - rowValue, stat + range[1] - rowValue));
        attrText.Append('\n');
    }

    // The level row's cost is a percentage added to the row's base cost.
    static int UpgradeCost(int percent, int baseCost) => (int)MathF.Floor((percent * 0.01f + 1) * baseCost);
}
