/*
 * Turns one reward row, or one piece of equipment, into the text, icon, frame and count of a
 * single UI cell. SetData clears the old glow and icon offset, then Fill splits the row's
 * parameter into numbers and hands them to one method per group of reward types. That method may
 * hide the whole cell if its table row is missing. The filling methods leave a grade in m_quality,
 * which AttachFx later reads to pick a glow, so AttachFx belongs after SetData or SetEquipData.
 * GetName looks up a reward's name without needing a cell.
 */
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;
using Vendrix.UI.Common;

namespace Vendrix.UI.Dialogs;

/// <summary>A reward cell: icon, name, count, quality frame and an optional glow, for any reward row.</summary>
public class WndItemRewardMono : Behaviour
{
    public const string GlowCurrency = "Quality_glow_Currency";
    /// <summary>
    /// Local offset that lifts the icon 10 units; SetData zeroes the position before each fill, so
    /// the lift never carries over to a type that doesn't ask for it.
    /// </summary>
    static readonly Vector3 RaisedIcon = new(0f, 10f, 0f);

    public Image? imgQuality;
    public Image? imgIcon;
    public Image? imgType;
    public Text? txtName;
    public Text? txtNum;
    public Text? txtDesc;
    public Text? txtLv;
    public GameObject? goRecved;
    public Text? TxtExtInfo;
    /// <summary>
    /// Stays -1 until a fill succeeds, then holds 0 for currencies, keys, chests and items, or the
    /// table row's grade for equipment, cards and fetters. AttachFx treats everything from 0 down
    /// as the currency glow.
    /// </summary>
    public int m_quality = -1;
    public GameObject? m_goFx;

    /// <summary>
    /// The amount behind the label, kept even when the label is blank: a single card shows no count
    /// but still gives 1 here.
    /// </summary>
    [field: Cloned] public int Num { get; private set; }

    /// <summary>
    /// addCount is added to the row's own amount for currencies, keys and items only; equipment,
    /// cards, chests and fetters ignore it.
    /// </summary>
    public void SetData(RewardData data, bool chestReward, int addCount, string extInfo)
    {
        // The glow was picked for the previous reward's grade, so it goes before the refill; a new
        // one appears only when AttachFx is called again.
        if (m_goFx != null) Destroy(m_goFx);
        m_goFx = null;
        if (imgIcon != null) imgIcon.transform.localPosition = Vector3.zero;
        // A hidden cell needs no extra line, so the label keeps whatever it had.
        if (!Fill(data, chestReward, addCount)) return;
        if (TxtExtInfo != null)
        {
            TxtExtInfo.gameObject.SetActive(!string.IsNullOrEmpty(extInfo));
            if (!string.IsNullOrEmpty(extInfo)) TxtExtInfo.text = extInfo;
        }
    }

    /// <summary>Fills the parts by reward type; false when the cell was hidden instead (a row that does not exist).</summary>
    bool Fill(RewardData data, bool chestReward, int addCount)
    {
        // The meaning of the numbers depends on the type: for currencies and keys the first is the
        // amount, elsewhere it is a row id, and for items and cards the second is the amount.
        // Absent numbers count as 0, so an energy row with 50 and an addCount of 10 shows x60.
        var ids = Ids(data.RewardParam);
        var first = ids.Length > 0 ? ids[0] : 0;
        var second = ids.Length > 1 ? ids[1] : 0;
        switch ((RewardType)data.RewardType)
        {
            case RewardType.Energy:
                Currency(2045, Quality(2), addCount + first, chestReward ? "Quality_Normal" : null, "Icon_Energy", true);
                break;
            case RewardType.Gold:
                Currency(chestReward ? 2013 : 0, Color.white, addCount + first, chestReward ? "Quality_Gold" : null, "Icon_Gold", true);
                break;
            case RewardType.Diamond:
                Currency(chestReward ? 1054 : 0, Color.white, addCount + first, chestReward ? "Quality_Diamond" : null, "Icon_Diamond", true);
                break;
            case RewardType.Key_1:
                Currency(2046, Quality(4), addCount + first, chestReward ? "Quality_Normal" : null, "Icon_Key_1", false);
                break;
            case RewardType.Key_2:
                Currency(2047, Quality(5), addCount + first, chestReward ? "Quality_Normal" : null, "Icon_Key_2", false);
                break;
            case RewardType.Equip:
                return Equip(first, chestReward);
            case RewardType.Chest:
            case RewardType.Item:
                ChestOrItem(data, (RewardType)data.RewardType == RewardType.Item, chestReward, first, addCount + second);
                break;
            case RewardType.Card:
                return Card(first, second);
            case RewardType.MapEquip:
                return MapEquip(first);
        }
        // Also reached by a reward type with no case above: the parts then keep their earlier
        // content and the cell still counts as filled.
        return true;
    }

    void Currency(int nameId, Color nameColor, int amount, string? frame, string icon, bool raised)
    {
        CommonFunction.SetTxt(txtName, nameId);
        Tint(txtName, nameColor);
        Count(amount, small: false);
        Frame(frame);
        imgIcon.SetSprite("Main_Atlas", icon);
        if (raised) Raise();
        ClearTypeAndLevel();
        CommonFunction.SetTxt(txtDesc, "");
        m_quality = 0;
    }

    /// <summary>
    /// An unknown id hides the cell without a log entry, unlike cards and fetters, which go through
    /// Missing.
    /// </summary>
    bool Equip(int id, bool chestReward)
    {
        var row = RefEquipList.Instance.Get(id);
        if (row == null)
        {
            gameObject.SetActive(false);
            return false;
        }
        CommonFunction.SetTxt(txtName, row.Name_Local);
        Tint(txtName, Quality(row.Quality));
        Num = 1;
        CommonFunction.SetTxt(txtNum, "");
        Frame(CommonFunction.GetQualityImgName(row.Quality));
        imgIcon.SetSprite("Equip_Atlas", row.IconName);
        imgType.SetSprite("Equip_Atlas", "Type_" + row.TypeString);
        CommonFunction.SetTxt(txtDesc, row.Desc_Local);
        CommonFunction.SetTxt(txtLv, chestReward ? "" : "Lv.1");
        m_quality = row.Quality;
        return true;
    }

    /// <summary>
    /// The equipment row is optional here: the reward's own name and icon win when set, the row's
    /// fill in otherwise, and without a row the name takes grade 1's colour. The amount matters
    /// only for items, as a chest is always one.
    /// </summary>
    void ChestOrItem(RewardData data, bool item, bool chestReward, int id, int amount)
    {
        var row = RefEquipList.Instance.Get(id);
        CommonFunction.SetTxt(txtName, data.Name >= 1 ? RefLanguageList.Instance.Get(data.Name) : row != null ? row.Name_Local : "");
        Tint(txtName, Quality(row != null ? row.Quality : 1));
        if (item) Count(amount, small: true);
        else
        {
            Num = 1;
            CommonFunction.SetTxt(txtNum, "");
        }
        Frame(chestReward ? "Quality_Normal" : null);
        UiSprite.SetIcon(imgIcon, "Main_Atlas", !string.IsNullOrEmpty(data.Icon) ? data.Icon : row != null ? row.IconName : null);
        if (item) Raise();
        ClearTypeAndLevel();
        CommonFunction.SetTxt(txtDesc, row != null ? row.Desc_Local : "");
        m_quality = 0;
    }

    bool Card(int id, int amount)
    {
        int quality;
        // Ids up to 10000 are looked up as monsters and ids from 10001 as skills; GetName splits
        // at the same number, so the two must change together.
        if (id < 10001)
        {
            var unit = RefMonsterList.Instance.Get(id);
            if (unit == null) return Missing("card " + id);
            CommonFunction.SetTxt(txtName, unit.LocalName);
            imgIcon.SetSprite("Card_Atlas", unit.HeadIconName);
            quality = unit.Quality;
        }
        else
        {
            var skill = RefSkillConfigList.Instance.Get(id);
            if (skill == null) return Missing("card " + id);
            CommonFunction.SetTxt(txtName, skill.NameKey);
            imgIcon.SetSprite("Fight2_Atlas", skill.Icon);
            quality = skill.Quality;
        }
        Tint(txtName, Quality(quality));
        Count(amount, small: true);
        Frame(CommonFunction.GetQualityImgName(quality));
        ClearTypeAndLevel();
        CommonFunction.SetTxt(txtDesc, "");
        m_quality = quality;
        return true;
    }

    bool MapEquip(int id)
    {
        var fetter = RefFettersConfigList.Instance.Get(id);
        if (fetter == null) return Missing("fetter " + id);
        CommonFunction.SetTxt(txtName, fetter.NameKey);
        Tint(txtName, Color.white);
        Num = 1;
        CommonFunction.SetTxt(txtNum, "");
        Frame(CommonFunction.GetQualityImgName(fetter.Quality));
        var bonus = RefGameEventConfigList.Instance.Get(fetter.GameEventId);
        // Only a missing fetter hides the cell; a missing event row merely leaves it without an
        // icon name.
        UiSprite.SetIcon(imgIcon, "Main_Atlas", bonus != null ? bonus.IconPath : null);
        if (imgIcon != null)
        {
            var cell = (RectTransform)transform;
            var icon = imgIcon.rectTransform;
            icon.localPosition = Vector3.zero;
            // The icon is sized from the cell less 20 units each way, so a 140 by 140 cell gets a
            // 120 by 120 icon.
            icon.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, cell.rect.width - 20f);
            icon.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, cell.rect.height - 20f);
        }
        ClearTypeAndLevel();
        CommonFunction.SetTxt(txtDesc, "");
        m_quality = fetter.Quality;
        return true;
    }

    // A reward naming a row the tables lack: the cell hides rather than show another reward's leftovers.
    bool Missing(string what)
    {
        // The key contains the id, so each missing row is reported under its own key rather than
        // once for all.
        Log.Once(LogLevel.Warning, "reward cell:" + what, "reward cell: no row for " + what);
        gameObject.SetActive(false);
        return false;
    }

    /// <summary>
    /// Fills from an equipment record instead of a reward row. It doesn't touch Num, the
    /// description, the icon's position or an attached glow, which stay as the last SetData left
    /// them.
    /// </summary>
    public void SetEquipData(EquipData data, bool noLv)
    {
        CommonFunction.SetTxt(txtName, data.Name_Local);
        Tint(txtName, Quality(data.Quality));
        CommonFunction.SetTxt(txtNum, "");
        Frame(CommonFunction.GetQualityImgName(data.Quality));
        imgIcon.SetSprite("Equip_Atlas", data.IconName);
        imgType.SetSprite("Equip_Atlas", "Type_" + data.TypeString);
        CommonFunction.SetTxt(txtLv, noLv ? "" : "Lv.1");
        m_quality = data.Quality;
    }

    public void AttachFx(float scale)
    {
        // The glow's name comes from the frame's by swapping the prefix, so every frame name
        // starting with Quality_ needs a matching Quality_glow_ prefab to glow.
        var name = m_quality <= 0 ? GlowCurrency : CommonFunction.GetQualityImgName(m_quality).Replace("Quality_", "Quality_glow_");
        var template = Resources.Load<GameObject>("Prefab/UI/" + name);
        // Leaving before the Destroy means an existing glow survives when the new prefab can't be
        // loaded.
        if (template == null) return;
        if (m_goFx != null) Destroy(m_goFx);
        var fx = Instantiate(template);
        // Scales the new copy's particles, inactive children included, so repeated calls don't
        // compound; a scale of 0 or less keeps the prefab's sizes.
        if (scale > 0f)
            foreach (var effect in fx.GetComponentsInChildren<ParticleEffect>(true)) effect.startSizeMultiplier *= scale;
        var t = fx.transform;
        t.SetParent(transform, true);
        // Puts the glow ahead of the cell's other children in sibling order, so the icon and texts
        // come after it.
        t.SetAsFirstSibling();
        t.position = transform.position;
        t.localScale = Vector3.one;
        m_goFx = fx;
    }

    /// <summary>The display name of a reward row.</summary>
    public static string GetName(RewardData data)
    {
        // Names come from the tables alone, so they can differ from the cell's: gold is named here
        // even where the cell passes text id 0, and a chest or item ignores the row's own Name.
        // Missing rows and unlisted types, fetters among them, give an empty string.
        var ids = Ids(data.RewardParam);
        var first = ids.Length > 0 ? ids[0] : 0;
        switch ((RewardType)data.RewardType)
        {
            case RewardType.Energy: return RefLanguageList.Instance.Get(2045);
            case RewardType.Gold: return RefLanguageList.Instance.Get(2013);
            case RewardType.Diamond: return RefLanguageList.Instance.Get(1054);
            case RewardType.Key_1: return RefLanguageList.Instance.Get(2046);
            case RewardType.Key_2: return RefLanguageList.Instance.Get(2047);
            case RewardType.Equip:
            case RewardType.Chest:
            case RewardType.Item:
                var equip = RefEquipList.Instance.Get(first);
                return equip != null ? equip.Name_Local : "";
            case RewardType.Card:
                if (first < 10001)
                {
                    var unit = RefMonsterList.Instance.Get(first);
                    return unit != null ? unit.LocalName : "";
                }
                var skill = RefSkillConfigList.Instance.Get(first);
                return skill != null ? RefLanguageList.Instance.Get(skill.NameKey) : "";
            default:
                return "";
        }
    }

    static int[] Ids(string param) => string.IsNullOrEmpty(param) ? Array.Empty<int>() : ValueParseTool.ToInts(param);

    void Count(int amount, bool small)
    {
        Num = amount;
        // With small set, a count below 2 is left blank: 1 shows nothing and 3 shows x3, while
        // currencies and keys show x1 too.
        CommonFunction.SetTxt(txtNum, small && amount < 2 ? "" : "x" + amount);
    }

    void Frame(string? sprite)
    {
        if (imgQuality != null) imgQuality.SetSprite("Main_Atlas", sprite);
    }

    void Raise()
    {
        if (imgIcon != null) imgIcon.transform.localPosition = RaisedIcon;
    }

    /// <summary>
    /// Only equipment has a type icon and a level, so the other fills wipe what an earlier piece of
    /// equipment may have left in a reused cell.
    /// </summary>
    void ClearTypeAndLevel()
    {
        imgType.SetSprite("Equip_Atlas", null);
        CommonFunction.SetTxt(txtLv, "");
    }

    static Color Quality(int grade) => CommonFunction.GetQualityColor(grade);

    static void Tint(Text? label, Color color)
    {
        if (label != null) label.color = color;
    }
}
