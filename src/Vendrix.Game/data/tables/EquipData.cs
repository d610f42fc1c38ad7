/*
 * Holds the stored columns of one equipment row, from which the class derives the kind, the
 * localised texts and the upgrade material.
 */
namespace Vendrix.Data.Tables;

/// <summary>One equipment item, item or material.</summary>
public partial class EquipData
{
    public const float Ratio = 0.2f;

    public int Id;
    /// <summary>
    /// Must match an EquipType member name exactly, case included; otherwise the kind is None and
    /// GetMaterialId gives 0.
    /// </summary>
    public string TypeString = "";
    public string ModeName = "";
    public string IconName = "";
    public int Quality;
    public int MaxLevel;
    public int UpgradeGD;
    public int UpgradeMat;
    public int SellGD;
    public int Price;
    public string Name = "";
    public string Desc = "";
    /// <summary>
    /// When empty, the traditional Chinese setting shows Name instead.
    /// </summary>
    public string Name_zhTW = "";
    public string Desc_zhTW = "";
    public string Name_enUS = "";
    public string Desc_enUS = "";
    public string SkillId = "";
    public string FixedEffect = "";
    public string RandomEffect = "";
    public int Attack;
    public int Speed;
    public int Hp;
    public int Defense;
    public int Gold;
}
