/*
 * Holds one table row as plain fields, from which DailyShopData builds an offer.
 */
namespace Vendrix.Data.Tables;

/// <summary>One daily-shop offer.</summary>
public partial class DailyShopConfigData
{
    public int ID;
    public string Cost = "";
    public string FixedIcon = "";
    public int Quality;
    /// <summary>
    /// 1 offers gold by ItemParam; 2 and 3 draw a card and ignore ItemParam and Name.
    /// </summary>
    public int ItemType;
    public string ItemParam = "";
    public int Name;
    public string Mark = "";
}
