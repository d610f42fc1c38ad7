/*
 * Draws a unit card from two main sources: the FightUnit gives star and level, the monster table
 * row gives looks and base stats. SetData fetches the row, runs the base, then fills the frame,
 * texts and marks and ends in UpdateDetailInfo for the stat rows. Clicks go through the base
 * relay, the detail button opens WndCardDetail, and OnClose hides the card and hands its model
 * back to the pool.
 */
using System.Globalization;
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Panels;

/// <summary>A unit card of the run: frame, stars, upgrade mark, race and class, and its stat rows.</summary>
public class CardItemMonster : BaseCardItem
{
    /// <summary>Skill ids in this range fill the damage row; other damaging skills the skill row.</summary>
    public const int DamageSkillFirst = 1001;
    public const int DamageSkillLast = 1999;
    public const int DetailRows = 4;
    public const float StatRate = 0.1f;

    public Transform? goModelRoot;
    public GameObject? model;
    public Image? ImgMonsterQuality;
    public Transform? gridStar;
    public GameObject? goUpgrade;
    public Image? Img_Race;
    public Image? Img_Class;
    public Text? txtValue_Hp;
    public Text? txtValue_Damage;
    public Text? txtValue_Skill;
    public Text? txtValue_AtkSpd;
    public Text? txtValue_MoveSpd;
    public Text? txtValue_AtkRange;
    public Text? txtValue_UnitNum;
    MonsterData? data;
    public int tempInt;

    public MonsterData? Data => data;

    public override void SetData(FightUnit unit, Action<object?>? clickCallback, object? clickParam, Transform? panelTrans, float rootScale)
    {
        // Set before the base call because that call reaches SetModel, which takes the icon from
        // data; set afterwards, a reused card would get the previous unit's picture.
        data = RefMonsterList.Instance.Get(unit.Id);
        base.SetData(unit, clickCallback, clickParam, panelTrans, rootScale);
        if (data == null)
        {
            HideWithoutRow(unit.Id);
            return;
        }
        if (ImgMonsterQuality) ImgMonsterQuality!.color = GetQualityColor(data.Quality);
        SetStars(gridStar, unit.Star);
        if (goUpgrade)
        {
            var run = FightData.Instance;
            goUpgrade!.SetActive(FightUnitExt.CanCombine(run.Units, unit) || FightUnitExt.CanCombine(run.UnitBag, unit));
        }
        if (imgQuality) SetQualityFrame(imgQuality, data.Quality);
        if (imgQuality2) imgQuality2!.color = CommonFunction.GetQualityColorByAlpha(data.Quality);
        if (txtName) txtName!.text = data.LocalName;
        Img_Race.SetSprite("Card_Atlas", data.Race);
        Img_Class.SetSprite("Card_Atlas", data.Class);
        SetLevelText(txtLv, unit.Level, data.Quality);
        if (txtDesc) txtDesc!.text = data.SpeedDes;
        UpdateDetailInfo();
    }

    public override void SetModel()
    {
        if (data != null) imgIcon.SetSprite("Card_Atlas", data.HeadIconName);
    }

    public override void OnClick(object? obj)
    {
        // Stored before the base call so that the click callback, which runs inside it, already
        // finds this card's position.
        if (imgIcon) GameModel.Instance.ClickModelPos = imgIcon!.transform.position;
        base.OnClick(obj);
    }

    public override void Invoke_Detail(object? obj)
    {
        if (data == null) return;
        WndUtil.OpenWnd("WndCardDetail", DetailParent());
        Home.WndCardDetail.Instance.SetData(data, false);
    }

    public override void OnClose()
    {
        gameObject.SetActive(false);
        RecycleGo();
    }

    public void RecycleGo()
    {
        if (!model) return;
        var pool = GamePool.Ins;
        // Without a pool the model is only let go of; clearing the field either way stops a second
        // call from recycling the same object again.
        if (pool != null) pool.RecycleGO(model!.name, model.transform, false);
        model = null;
    }

    /// <summary>HP, then the damaging skills (each counts), then the fixed rows while fewer than four are counted.</summary>
    public void UpdateDetailInfo()
    {
        if (!txtValue_Hp || data == null) return;
        tempInt = 0;
        // Stats scale with the card's collection level, while the level label filled in SetData
        // shows the unit's own level.
        var lv = CardData.Instance.Get(data.ID).Lv;
        txtValue_Hp!.text = Number(CommonFunction.GetPropertyValue(data.Hp, lv, 1, StatRate));
        tempInt = 1;
        ShowRow(txtValue_Damage, false);
        ShowRow(txtValue_Skill, false);
        // Skills holds ids split by semicolons: "1001;2005" would put the first in the damage row
        // and the second in the skill row. Entries that are empty, not a number, without a table
        // row or with zero damage are skipped and not counted.
        foreach (var part in data.Skills.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) continue;
            var skill = RefSkillConfigList.Instance.Get(id);
            if (skill == null || skill.Damage == 0) continue;
            var row = id >= DamageSkillFirst && id <= DamageSkillLast ? txtValue_Damage : txtValue_Skill;
            if (row) row!.text = Number(CommonFunction.GetPropertyValue(skill.Damage, lv, 1, StatRate));
            ShowRow(row, true);
            tempInt++;
        }
        FixedRow(txtValue_AtkSpd, Plain(data.AtkSpd));
        FixedRow(txtValue_MoveSpd, Plain(data.NavSpeed));
        FixedRow(txtValue_AtkRange, Plain(data.Range));
        FixedRow(txtValue_UnitNum, Number(data.GroupNum));
    }

    /// <summary>
    /// Shows the row only while fewer than DetailRows are counted, and counts it even when hidden.
    /// With HP and one damaging skill tempInt arrives at 2, so attack speed (2) and move speed (3)
    /// show, while range (4) and unit number (5) stay hidden.
    /// </summary>
    void FixedRow(Text? label, string value)
    {
        ShowRow(label, tempInt < DetailRows);
        if (label) label!.text = value;
        tempInt++;
    }

    /// <summary>
    /// Switches the label's parent, so the whole row goes with it, and the label itself only when
    /// it has no parent.
    /// </summary>
    static void ShowRow(Text? label, bool show)
    {
        if (!label) return;
        var row = label!.transform.parent;
        (row ? row!.gameObject : label.gameObject).SetActive(show);
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string Plain(float value) => value.ToString(CultureInfo.InvariantCulture);
}
