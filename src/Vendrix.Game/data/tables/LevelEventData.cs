namespace Vendrix.Data.Tables;

/// <summary>One run event type with its icon and texts.</summary>
public partial class LevelEventData
{
    public int ID;
    public string Icon = "";
    public string TitlezhCN = "";
    public string Title = "";
    public string DesczhCN = "";
    public string Desc = "";

    public string LocalTitle => RefDataLinks.IsEnglish ? Title : TitlezhCN;

    public string LocalDesc => RefDataLinks.IsEnglish ? Desc : DesczhCN;
}
