namespace Vendrix.Data.Tables;

/// <summary>A fetter: a run-bonus item bought or found on the map.</summary>
public partial class FettersConfigData
{
    public int ID;
    public string Model = "";
    public int NameKey;
    public int Quality;
    public string Mark = "";
    public int MonsterType;
    public int Count;
    public int GameEventId;
    public int Cost;
}
