/*
 * Draws a skill card of the run from its table row. SetData looks the row up by the unit's id,
 * runs the base for scale, click and detail button, then fills frame, texts and icon and calls
 * UpdateDetailInfo. The row is kept in skillConfigData, where UpdateDetailInfo and the detail
 * button read it later.
 */
using System.Globalization;
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Panels;

/// <summary>A skill card of the run: frame, name, level, picture and its damage, range and cool-down.</summary>
public class CardItemSkill : BaseCardItem
{
    public SkillConfigData? skillConfigData;
    public Text? txtValue_Damage;
    public Text? txtValue_Range;
    public Text? txtValue_CoolDown;

    public override void SetData(FightUnit unit, Action<object?>? clickCallback, object? clickParam, Transform? panelTrans, float rootScale)
    {
        skillConfigData = RefSkillConfigList.Instance.Get(unit.Id);
        base.SetData(unit, clickCallback, clickParam, panelTrans, rootScale);
        var row = skillConfigData;
        if (row == null)
        {
            HideWithoutRow(unit.Id);
            return;
        }
        SetQualityFrame(imgQuality, row.Quality);
        if (imgQuality2) imgQuality2!.color = CommonFunction.GetQualityColorByAlpha(row.Quality);
        var name = RefLanguageList.Instance.Get(row.NameKey);
        if (txtName) txtName!.text = name;
        SetLevelText(txtLv, unit.Level, row.Quality);
        if (txtDesc) txtDesc!.text = name;
        imgIcon.SetSprite("Fight2_Atlas", row.Icon);
        UpdateDetailInfo();
    }

    public void UpdateDetailInfo()
    {
        var row = skillConfigData;
        if (row == null) return;
        // Damage is computed from the card's collection level, whereas txtLv shows the level the
        // unit has in the run; range and cool-down come straight from the row.
        var lv = CardData.Instance.Get(row.ID).Lv;
        if (txtValue_Damage) txtValue_Damage!.text = CommonFunction.GetPropertyValue(row.Damage, lv, 1, CardItemMonster.StatRate).ToString(CultureInfo.InvariantCulture);
        if (txtValue_Range) txtValue_Range!.text = row.SkillRange.ToString(CultureInfo.InvariantCulture);
        if (txtValue_CoolDown) txtValue_CoolDown!.text = row.CD.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnClick(object? obj)
    {
        // The position is recorded first because base.OnClick runs the callback, which can then
        // read it.
        if (imgIcon) GameModel.Instance.ClickModelPos = imgIcon!.transform.position;
        base.OnClick(obj);
    }

    public override void Invoke_Detail(object? obj)
    {
        if (skillConfigData == null) return;
        WndUtil.OpenWnd("WndSkillDetail", DetailParent());
        Home.WndSkillDetail.Instance.SetData(skillConfigData, false);
    }
}
