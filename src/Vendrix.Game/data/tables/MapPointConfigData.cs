/*
 * Carries one outcome row and picks its two descriptions by the language setting at each read.
 */
namespace Vendrix.Data.Tables;

/// <summary>One possible outcome of a map point marker kind.</summary>
public partial class MapPointConfigData
{
    public int Id;
    public int LargeId;
    public int Condition;
    public int Rate;
    public string Desc0 = "";
    public string Desc0English = "";
    public string Desc = "";
    public string DescEnglish = "";
    public string Mark = "";
    public int MapPointId;
    public int MapPointParam;

    /// <summary>
    /// Any setting other than the exact text "English", null included, reads Desc.
    /// </summary>
    public string LocalDesc => RefDataLinks.IsEnglish ? DescEnglish : Desc;

    public string LocalDesc0 => RefDataLinks.IsEnglish ? Desc0English : Desc0;
}
