namespace Vendrix.Data.Tables;

/// <summary>One state of the unit AI: its priority, parameter and guard conditions.</summary>
public partial class AIConfigData
{
    public int ID;
    public string AIDes = "";
    public int Priority;
    public string AIParam = "";
    public string ConditionConfig = "";
}
