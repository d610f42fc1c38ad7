namespace Vendrix.Data.Tables;

/// <summary>A recipe for an enemy team: fixed unit ids, or filters for a drawn team.</summary>
public partial class BattleConfigData
{
    public int ID;
    public string Name = "";
    public string Desc = "";
    public string Icon = "";
    public string Quality = "";
    public string Race = "";
    public string Class = "";
    public string UnitIds = "";
}
