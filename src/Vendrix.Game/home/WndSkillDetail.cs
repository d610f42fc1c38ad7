namespace Vendrix.Home;

/// <summary>The skill card detail window, least form: it remembers the row it shows. Its view comes with the home screens.</summary>
[Wnd(WndViewFrom.Template, ByName = true)]
public class WndSkillDetail : BaseWndSingleton<WndSkillDetail, BaseMono>
{
    public SkillConfigData? Data;
    public bool FromCollection;

    public void SetData(SkillConfigData data, bool fromCollection)
    {
        Data = data;
        FromCollection = fromCollection;
    }
}
