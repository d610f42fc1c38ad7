/*
 * Shows a unit card's HP as a bar fill with a brief white flash. Init records the starting
 * geometry once, fills the bar and shows the single layout; SetData then takes a unit, divides its
 * current HP by FullHp and hands the rate to SetValue, which switches to the double layout. Init
 * belongs before SetData, since running it later would put the bar back to full.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;

namespace Vendrix.Panels;

/// <summary>The HP strip of a unit card: the share of the card's full HP its members still have.</summary>
public class HpItem2 : Behaviour
{
    public const float ShineInTime = 0.06f;
    public const float ShineOutTime = 0.24f;

    public Image? bgImage;
    public Image? barImage;
    public Image? barImage_shining;
    public Image? iconImage;
    public Image? icon2Image;
    public FightUnit? belongUnit;
    public RectTransform? Rect;
    public GameObject? singleObjRoot;
    public GameObject? doubleObjRoot;
    public Color redHpBar;
    public Color redHpIcon;
    public Color blueHpBar;
    public Color blueHpIcon;
    public Text? level1_Txt;
    public Text? level2_Txt;
    public float hpShowTime = 100f;
    public float TimeCounter;
    public Tween? shiningTweener;
    public float tarRate;
    public bool getOriginal;
    public Vector3 originalLocalPos;
    public float originalWidth;
    public float originalHeight;
    public float curHp;
    public float maxHp;

    public void Init()
    {
        // The geometry is read on the first Init only, so a repeated Init cannot replace the
        // recorded originals with values changed since.
        if (!getOriginal)
        {
            getOriginal = true;
            if (bgImage)
            {
                originalWidth = bgImage!.rectTransform.rect.width;
                originalHeight = bgImage.rectTransform.rect.height;
            }
            if (iconImage) originalLocalPos = iconImage!.transform.localPosition;
        }
        Rect = GetComponent<RectTransform>();
        if (barImage_shining)
        {
            barImage_shining!.color = new Color(1f, 1f, 1f, 0f);
            barImage_shining.fillAmount = 1f;
        }
        if (barImage) barImage!.fillAmount = 1f;
        tarRate = 1f;
        if (singleObjRoot) singleObjRoot!.SetActive(true);
        if (doubleObjRoot) doubleObjRoot!.SetActive(false);
    }

    public void SetData(FightUnit unit)
    {
        belongUnit = unit;
        SetLevel(unit.Level);
        var full = FullHp(unit);
        maxHp = full;
        curHp = unit.AllHps;
        // FullHp gives 0 when the unit has no table row, and the check then shows an empty bar
        // instead of dividing by zero. With 150 HP left of 200 the rate is 0.75.
        SetValue(full > 0f ? curHp / full : 0f, true);
    }

    /// <summary>The card's full HP: the group size times the per-member HP, each member's HP cut to whole points.</summary>
    public static float FullHp(FightUnit unit)
    {
        var row = RefMonsterList.Instance.Get(unit.Id);
        if (row == null) return 0f;
        // The cut comes before the multiplication: a member value of 10.7 becomes 10, so a group
        // of 3 has 30 HP, not 32.
        var member = (int)CommonFunction.GetPropertyValue((float)row.Hp, unit.Level, unit.Star, 0.1f);
        return row.GroupNum * (float)member;
    }

    public void SetValue(float rate, bool needShining)
    {
        tarRate = rate;
        TimeCounter = hpShowTime;
        if (singleObjRoot) singleObjRoot!.SetActive(false);
        if (doubleObjRoot) doubleObjRoot!.SetActive(true);
        if (!needShining) return;
        // A flash still running is stopped first, otherwise two sequences would write the same
        // colour.
        if (shiningTweener != null) shiningTweener.Kill();
        if (barImage_shining)
        {
            var shine = barImage_shining!;
            shiningTweener = new Sequence()
                .Append(shine.ColorTo(new Color(1f, 1f, 1f, 1f), ShineInTime))
                .Append(shine.ColorTo(new Color(1f, 1f, 1f, 0f), ShineOutTime));
        }
        if (barImage) barImage!.fillAmount = rate;
    }

    public void SetActive(bool active) => gameObject.SetActive(active);

    public void SetLevel(int level)
    {
        var text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (level1_Txt) level1_Txt!.text = text;
        if (level2_Txt) level2_Txt!.text = text;
    }

    public void SetHpbarLong()
    {
    }

    public void RefreshShow()
    {
    }
}
