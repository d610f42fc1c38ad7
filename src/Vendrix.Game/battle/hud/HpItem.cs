using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Battle;

/// <summary>
/// A unit's HP bar on the fight scene's HP canvas: follows the unit, eases its fill towards the HP fraction,
/// flashes on damage and shows its second look for a while after each change. Pooled under its own name.
/// </summary>
public class HpItem : Behaviour
{
    public const string ResName = "HpItemMono";
    public const float EaseRate = 40f;
    public const float SnapDistance = 0.02f;
    public const float BaseHp = 1000f;
    public const float HpSpan = 500f;
    public const float WidthSpan = 80f;

    public Image? bgImage;
    public Image? barImage;
    public Image? barImage_shining;
    public Image? iconImage;
    public Image? icon2Image;
    public GameObject? singleObjRoot;
    public GameObject? doubleObjRoot;
    public Text? level1_Txt;
    public Text? level2_Txt;

    public Color redHpBar = new(0.9f, 0.25f, 0.25f, 1f);
    public Color redHpIcon = new(0.75f, 0.15f, 0.15f, 1f);
    public Color blueHpBar = new(0.3f, 0.6f, 1f, 1f);
    public Color blueHpIcon = new(0.15f, 0.4f, 0.85f, 1f);

    public Unit? belongUnit;
    public RectTransform? Rect;
    public Canvas? canvas;
    public float hpShowTime = 100f;
    public float TimeCounter;
    public float tarRate = 1f;
    public Tween? shiningTweener;

    public bool getOriginal;
    public float originalWidth;
    public float originalHeight;
    public Vector3 originalLocalPos;

    public void Init(Unit unit, Canvas? canvas)
    {
        if (!getOriginal)
        {
            getOriginal = true;
            if (bgImage)
            {
                var size = bgImage!.rectTransform.sizeDelta;
                originalWidth = size.x;
                originalHeight = size.y;
            }
            if (iconImage) originalLocalPos = iconImage!.rectTransform.localPosition;
        }
        belongUnit = unit;
        this.canvas = canvas;
        Rect = GetComponent<RectTransform>();
        if (barImage_shining) barImage_shining!.color = new Color(1f, 1f, 1f, 0f);
        SetFill(1f);
        tarRate = 1f;
        ShowDouble(false);
        var card = unit.FightUnit;
        SetLevel(card == null ? 1 : card.Level);
        var player = unit.UnitType == UnitType.Player;
        if (barImage) barImage!.color = player ? blueHpBar : redHpBar;
        var icon = player ? blueHpIcon : redHpIcon;
        if (iconImage) iconImage!.color = icon;
        if (icon2Image) icon2Image!.color = icon;
        SetHpbarLong((int)unit.UnitProperty.maxHp);
        // The flash is built now, and stopped before it ever runs, so the bar's first hit in the fight replays it.
        if (shiningTweener == null && barImage_shining)
        {
            shiningTweener = NewFlash(barImage_shining!);
            shiningTweener.Kill();
        }
    }

    public void SetLevel(int level)
    {
        var text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (level1_Txt) level1_Txt!.text = text;
        if (level2_Txt) level2_Txt!.text = text;
    }

    /// <summary>Wider for more HP: 80 units either way at 500 and 1500 HP and beyond.</summary>
    public void SetHpbarLong(int hp)
    {
        var a = Mathf.Clamp(hp - BaseHp, -HpSpan, HpSpan);
        var x = a / HpSpan * WidthSpan;
        var size = new Vector2(originalWidth + x, originalHeight);
        if (bgImage) bgImage!.rectTransform.sizeDelta = size;
        if (barImage) barImage!.rectTransform.sizeDelta = size;
        if (barImage_shining) barImage_shining!.rectTransform.sizeDelta = size;
        if (iconImage) iconImage!.rectTransform.localPosition = originalLocalPos + new Vector3(-x / 2f, 0f, 0f);
    }

    public void SetValue(float rate, bool needShining)
    {
        tarRate = rate;
        TimeCounter = hpShowTime;
        ShowDouble(true);
        if (!needShining || !barImage_shining) return;
        if (shiningTweener != null && shiningTweener.IsActive()) shiningTweener.Kill();
        // Every hit flashes the bar: the item's one sequence is played again from its start.
        if (shiningTweener != null && shiningTweener.Restart()) return;
        shiningTweener = NewFlash(barImage_shining!);
    }

    static Sequence NewFlash(Image overlay)
        => new Sequence()
            .Append(overlay.ColorTo(new Color(1f, 1f, 1f, 1f), 0.06f))
            .Append(overlay.ColorTo(new Color(1f, 1f, 1f, 0f), 0.24f));

    public void SetActive(bool active) => gameObject.SetActive(active);

    public void Recycle()
    {
        // The flash is killed but kept: it drives this item's own overlay, for the next unit the item serves.
        if (shiningTweener != null && shiningTweener.IsActive()) shiningTweener.Kill();
        belongUnit = null;
        gameObject.SetActive(false);
        var pool = GamePool.Ins;
        if (pool) pool!.RecycleGO(gameObject.name, transform, false);
    }

    public override void Update() => Step(EngineTime.deltaTime);

    /// <summary>One frame of following and easing with <paramref name="dt"/> seconds of scaled time.</summary>
    public void Step(float dt)
    {
        var unit = belongUnit;
        if (!unit || unit!.Dead) return;
        if (unit.hpPoint && Rect)
        {
            var p = CommonFunction.WorldPointToUIPoint(canvas, unit.hpPoint!.position);
            Rect!.localPosition = new Vector3(p.x, p.y, 0f);
        }
        var fill = barImage ? barImage!.fillAmount : tarRate;
        if (fill != tarRate)
            SetFill(MathF.Abs(fill - tarRate) > SnapDistance ? Mathf.Lerp(fill, tarRate, dt * EaseRate) : tarRate);
        if (TimeCounter > 0f)
        {
            TimeCounter -= dt;
            if (TimeCounter <= 0f)
            {
                TimeCounter = 0f;
                ShowDouble(false);
            }
        }
    }

    void SetFill(float fill)
    {
        if (barImage) barImage!.fillAmount = fill;
        if (barImage_shining) barImage_shining!.fillAmount = fill;
    }

    void ShowDouble(bool show)
    {
        if (singleObjRoot) singleObjRoot!.SetActive(!show);
        if (doubleObjRoot) doubleObjRoot!.SetActive(show);
    }
}
