using Vendrix.Battle;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using Olvek.Timer;

namespace Vendrix.Panels;

/// <summary>
/// The root of every card tile: picture, name, level and quality frame, the click relay to the opener, a shake and
/// one reusable effect object with timed callbacks.
/// </summary>
public class BaseEasyCardItem : Behaviour
{
    public const float ShakeAngle = 1.2f;
    public const float ShakeTimeMin = 0.09f;
    public const float ShakeTimeMax = 0.11f;
    public const float StopShakeTime = 0.08f;

    public GameObject? Root;
    public GameObject? root1;
    public GameObject? Offset;
    public GameObject? click;
    public Image? imgQuality;
    public Image? imgQuality2;
    public Image? imgIcon;
    public Text? txtName;
    public Text? txtLv;
    public Text? txtDesc;
    protected FightUnit? unit;
    protected Action<object?>? clickCallback;
    public Transform? panelTrans;
    public GameObject? fireFx;
    public string fireFxPath = "";

    /// <summary>The card shown; only <see cref="SetData"/> sets it.</summary>
    public FightUnit? Unit => unit;

    public virtual void SetData(FightUnit unit, Action<object?>? clickCallback, object? clickParam, Transform? panelTrans, float rootScale)
    {
        this.unit = unit;
        if (Root) Root!.transform.localScale = new Vector3(rootScale, rootScale, rootScale);
        this.clickCallback = clickCallback;
        click.SetClickEvent(OnClick, clickParam);
        this.panelTrans = panelTrans;
        SetModel();
        if (fireFx) fireFx!.SetActive(false);
    }

    public virtual void OnClick(object? obj)
    {
        if (clickCallback == null) return;
        clickCallback(obj);
        UiSound.Play(AudioManager.Sound_Ok);
    }

    public virtual void SetModel()
    {
    }

    public virtual void OnClose() => gameObject.SetActive(false);

    public virtual void RefreshLocalText()
    {
    }

    /// <summary>Plays the effect at <paramref name="fxName"/> on the widget, reusing the object made for that path.</summary>
    public void PlayFx(string fxName, Action? middleCallback, float middleTime, Action? overCallback, float overTime)
    {
        if (!fireFx || fireFxPath != fxName)
        {
            if (fireFx) Destroy(fireFx!);
            fireFx = CreateFireFx(fxName);
            if (fireFx)
            {
                fireFx!.transform.SetParent(transform, false);
                fireFx.transform.localPosition = Vector3.zero;
                fireFx.transform.localScale = Vector3.one;
            }
        }
        if (fireFx)
        {
            // Switching it off and on restarts it.
            fireFx!.SetActive(false);
            fireFx.SetActive(true);
        }
        fireFxPath = fxName;
        if (middleCallback != null) TimerManager.Instance.Excute(middleTime, middleCallback);
        if (overCallback != null) TimerManager.Instance.Excute(overTime, overCallback);
    }

    /// <summary>A new hidden copy of the effect template; none when the path names no template.</summary>
    public GameObject? CreateFireFx(string fxName)
    {
        var template = Resources.Load<GameObject>(fxName);
        if (template == null) return null;
        var go = Instantiate(template);
        go.SetActive(false);
        return go;
    }

    /// <summary>A card without its table row is not shown; the first time it is said once in the log.</summary>
    protected void HideWithoutRow(int id)
    {
        var text = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Log.Once(LogLevel.Warning, "cardrow:" + text, "card " + text + " has no table row; its tile is not shown");
        gameObject.SetActive(false);
    }

    /// <summary>Whether the click object catches pointer rays (a card following the pointer must not).</summary>
    public void SetClickRaycast(bool on)
    {
        if (!click) return;
        var graphic = click!.GetComponent<Graphic>();
        if (graphic) graphic!.raycastTarget = on;
    }

    public void StartShake() => StartShake(transform);

    public void StopShake() => StopShake(transform);

    /// <summary>Rocks the object from -1.2 to +1.2 degrees and back, for ever, at a slightly random pace.</summary>
    public static void StartShake(Transform target)
    {
        target.KillTweens();
        target.localEulerAngles = new Vector3(0f, 0f, -ShakeAngle);
        var time = RandomTool.Range(ShakeTimeMin, ShakeTimeMax);
        target.LocalRotateTo(new Vector3(0f, 0f, ShakeAngle), time).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear);
    }

    public static void StopShake(Transform target)
    {
        target.KillTweens();
        // A still widget needs no tween back (the army strip stops every card on each rebuild).
        if (target.localRotation == Quaternion.identity) return;
        target.LocalRotateTo(Vector3.zero, StopShakeTime).SetEase(Ease.Linear);
    }

    /// <summary>The quality tint of unit frames.</summary>
    public static Color GetQualityColor(int quality) => quality switch
    {
        2 => new Color32(67, 255, 0, 255),
        3 => new Color32(52, 186, 255, 255),
        4 => new Color32(253, 0, 255, 255),
        5 => new Color32(255, 168, 16, 255),
        _ => new Color32(255, 255, 255, 255),
    };

    /// <summary>"Lv." and the level in the quality's level-text colour.</summary>
    protected static void SetLevelText(Text? label, int level, int quality)
    {
        if (!label) return;
        label!.text = LevelText(level);
        label.color = CommonFunction.GetQualityColor(quality);
    }

    public static string LevelText(int level) => "Lv." + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Child i of the grid shows exactly while i is below the star.</summary>
    protected static void SetStars(Transform? grid, int star)
    {
        if (!grid) return;
        for (var i = 0; i < grid!.childCount; i++) grid.GetChild(i).gameObject.SetActive(i < star);
    }

    protected static void SetQualityFrame(Image? frame, int quality) => frame.SetSprite("Main_Atlas", "Topic" + quality.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
