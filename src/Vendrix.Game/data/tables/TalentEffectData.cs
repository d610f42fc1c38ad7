namespace Vendrix.Data.Tables;

/// <summary>One talent: its value at level n is BaseValue + Upgarde x (n - 1).</summary>
public partial class TalentEffectData
{
    public int ID;
    public int UnlockLv;
    public int Quality;
    public int Chance;
    public int MaxLv;
    public int BaseValue;
    public int Upgarde;
    public string Title = "";
    public string Title_enUS = "";
    public string Title_zhTW = "";
    public string Description = "";
    public string Description_enUS = "";
    public string Description_zhTW = "";
}
