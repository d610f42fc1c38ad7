using Vendrix.Engine.Core;

namespace Vendrix.Data.Tables;

/// <summary>Equipment, items and materials.</summary>
public partial class RefEquipList : BaseRefDataSingleton<RefEquipList, EquipData>
{
    readonly RowIndex<EquipData> byId = new(static row => row.Id);

    // The equipment kinds in their numbering; Item and Material come after the wearable ones.
    static readonly string[] EquipTypeNames = { "Weapon", "SubWeapon", "Armor", "Ring", "Necklace", "Bracelet", "Item", "Material" };

    /// <summary>The id of the last random pick.</summary>
    public int lastRandomId;

    /// <summary>The last id distance computed.</summary>
    public int diff;

    public override string AssetPath => "Equip";

    public EquipData? Get(int key) => byId.Get(refList, key);

    /// <summary>
    /// A random row of that type text (any wearable kind when empty) and quality range. Outside materials it
    /// avoids the last pick and ids 1000 to 5000 away from it; null when nothing is left.
    /// </summary>
    public EquipData? RandomData(string? type, int min, int max)
    {
        var candidates = new List<EquipData>();
        foreach (var row in refList)
        {
            bool kind = string.IsNullOrEmpty(type) ? EquipTypeIndex(row.TypeString) <= 5 : row.TypeString == type;
            if (!kind || row.Quality < min || row.Quality > max) continue;
            if (type != "Material")
            {
                diff = Math.Abs(row.Id - lastRandomId);
                if (diff <= 5999 && diff % 1000 == 0) continue;
            }
            candidates.Add(row);
        }
        if (candidates.Count == 0)
        {
            Log.Warning("no equipment of type '" + type + "' and quality " + min + "-" + max + " to draw");
            return null;
        }
        var pick = candidates[RefDataLinks.ToolRange(0, candidates.Count)];
        lastRandomId = pick.Id;
        return pick;
    }

    public List<EquipData> GetEquipsByType(string type, int quality)
        => refList.FindAll(row => row.TypeString == type && row.Quality == quality);

    public void GetNewEffect(int equipId, string effect, string value)
    {
    }

    static int EquipTypeIndex(string typeString) => Array.IndexOf(EquipTypeNames, typeString);
}
