namespace Vendrix.Data.Tables;

/// <summary>One tutorial step; a guide's steps run in table order.</summary>
public partial class GuideConfigData
{
    public int Id;
    public int LargeId;
    public int GuideType;
    public string GuideParam = "";
    public string PaoPaoTalk = "";
    public int PassCondition;
    public int Save;
    public int IsCodeTrigger;
    public int TriggerNextGuide;
    public int BattleGuide;
    public string Mark = "";
}
