namespace Vendrix.Data.Tables;

/// <summary>An equipment effect: its sort key, format arguments and texts.</summary>
public partial class EquipEffectData
{
    public int Id;
    public int Type;
    public string Value = "";
    public string Description = "";
    public string Description_English = "";
    public string Description_Traditional = "";
}
