namespace Vendrix.Data.Tables;

/// <summary>One text in simplified Chinese, English and traditional Chinese.</summary>
public partial class LanguageData
{
    public int ItemId;
    public string Name = "";
    public string English = "";
    public string Traditional = "";
}
