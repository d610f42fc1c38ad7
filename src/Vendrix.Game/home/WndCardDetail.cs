namespace Vendrix.Home;

/// <summary>The unit card detail window, least form: it remembers the row it shows. Its view comes with the home screens.</summary>
[Wnd(WndViewFrom.Template, ByName = true)]
public class WndCardDetail : BaseWndSingleton<WndCardDetail, BaseMono>
{
    public MonsterData? Data;
    public bool FromCollection;

    public void SetData(MonsterData data, bool fromCollection)
    {
        Data = data;
        FromCollection = fromCollection;
    }
}
