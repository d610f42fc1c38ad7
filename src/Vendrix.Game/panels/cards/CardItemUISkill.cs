/*
 * Adds a skill's own tint, name, icon and detail window to the collection tile. These extras
 * depend on data, which is separate from the skillConfigData the base fills; while data is null
 * the tile keeps the base look and a tap does only what the base does. UpdateUI runs the base
 * first, because the base writes the same name and icon.
 */
using Vendrix.Engine.Core;

namespace Vendrix.Panels;

/// <summary>A collection tile for a skill card; with its row it shows that row's look and opens its detail window.</summary>
public class CardItemUISkill : BaseCardItemUI
{
    public SkillConfigData? data;

    public override void SetData(int id, Action<object?>? clickCallback, object? clickParam, Transform? panelTrans, float scale)
    {
        base.SetData(id, clickCallback, clickParam, panelTrans, 1f);
        UpdateUI();
    }

    public override void UpdateUI()
    {
        base.UpdateUI();
        if (data == null) return;
        if (imgQuality) imgQuality!.color = GetQualityColor(data.Quality);
        if (txtName) txtName!.text = RefLanguageList.Instance.Get(data.NameKey);
        imgIcon.SetSprite("Fight2_Atlas", data.Icon);
    }

    public override void OnClick(object? obj)
    {
        base.OnClick(obj);
        if (data == null) return;
        var top = Home.MgrMainUI.Ins;
        WndUtil.OpenWnd("WndSkillDetail", top != null ? top.TopPanel : null);
        Home.WndSkillDetail.Instance.SetData(data, false);
    }

    public override void RefreshLocalText()
    {
        // The base writes the name from nameKey, so the name from data has to come after it to
        // stay.
        base.RefreshLocalText();
        if (data != null && gameObject.activeSelf && txtName) txtName!.text = RefLanguageList.Instance.Get(data.NameKey);
    }
}
