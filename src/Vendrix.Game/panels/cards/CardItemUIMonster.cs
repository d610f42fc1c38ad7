using Vendrix.Engine.Core;

namespace Vendrix.Panels;

/// <summary>A collection tile for a unit card that opens the unit's detail window on a tap when it knows its row.</summary>
public class CardItemUIMonster : BaseCardItemUI
{
    public MonsterData? data;

    public override void SetData(int id, Action<object?>? clickCallback, object? clickParam, Transform? panelTrans, float scale)
    {
        base.SetData(id, clickCallback, clickParam, panelTrans, scale);
        UpdateUI();
    }

    public override void OnClick(object? obj)
    {
        base.OnClick(obj);
        if (data == null) return;
        var top = Home.MgrMainUI.Ins;
        WndUtil.OpenWnd("WndCardDetail", top != null ? top.TopPanel : null);
        Home.WndCardDetail.Instance.SetData(data, false);
    }

    public override void RefreshLocalText()
    {
        base.RefreshLocalText();
        if (data != null && gameObject.activeSelf && txtName) txtName!.text = data.LocalName;
    }
}
