namespace Vendrix.Data.Tables;

public partial class EquipData
{
    /// <summary>The kind named by <see cref="TypeString"/> (exact member name), else None.</summary>
    public EquipType EquipType =>
        Array.IndexOf(Enum.GetNames<EquipType>(), TypeString) >= 0 ? Enum.Parse<EquipType>(TypeString) : EquipType.None;

    public int EquipTypeInt => (int)EquipType;

    public string Name_Local => Localised(Name, Name_zhTW, Name_enUS);

    public string Desc_Local => Localised(Desc, Desc_zhTW, Desc_enUS);

    /// <summary>The roll range of a stat: 80 % and 120 % of it, rounded up, in single precision.</summary>
    public void GetRange(int value, int[] range)
    {
        float low = value * 0.8f;
        float high = value * 1.2f;
        range[0] = (int)MathF.Ceiling(low);
        range[1] = (int)MathF.Ceiling(high);
    }

    /// <summary>The material that upgrades this kind of piece; 0 for items, materials and unknown kinds.</summary>
    public int GetMaterialId() => EquipType switch
    {
        EquipType.Weapon or EquipType.SubWeapon => 3001,
        EquipType.Armor => 3002,
        EquipType.Ring => 3003,
        EquipType.Necklace => 3004,
        EquipType.Bracelet => 3005,
        _ => 0,
    };

    // Both Chinese settings read the Chinese text (traditional when the row has it); anything else reads English.
    static string Localised(string simplified, string traditional, string english) => RefDataLinks.CurrentLanguage switch
    {
        RefDataLinks.Chinese => simplified,
        RefDataLinks.Chinese2 => string.IsNullOrEmpty(traditional) ? simplified : traditional,
        _ => english,
    };
}
