using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.DevTools;

/// <summary>
/// The cheat canvas: a corner button opens a panel with two cheats, +1000 diamonds and every card unlocked. It also
/// holds the static test values and listens for the F key. One canvas at a time: <see cref="Instance"/> is the live
/// one, so a second <see cref="Load"/> makes none.
/// </summary>
public class CheatConsole : Behaviour
{
    public const string Template = "Canvas_Cheat";
    public const int DiamondsPerPress = 1000;
    public const string NoTesting = "未启用Testing功能";

    public static CheatConsole? Instance;

    public GameObject? goBtn;
    public GameObject? goPanelMain;
    public GameObject? goBtnCloseMain;
    public GameObject? goBtnDiamond;
    public GameObject? goBtnAddItems;

    public static bool HitFix = true;
    public static bool GoldAnim = true;
    public static bool IgnoreDamage;
    public static bool TopInfo = true;
    public static bool HpBar = true;
    public static float TimeScale = 1f;
    public static float SkillNum = 1f;
    public static float SkillSpan = 0.5f;
    public static int LevelId;

    public List<GameObject> _childs = new();
    public List<Component> _items = new();
    public Action<object?>? funOpen;

    /// <summary>Makes the canvas under <paramref name="parent"/> unless one is live.</summary>
    public static void Load(Transform? parent)
    {
        if (Instance) return;
        var template = Resources.Load<GameObject>(Template);
        if (template == null) return;
        Instantiate(template, parent);
    }

    public override void Awake()
    {
        Instance = this;
        if (goPanelMain) goPanelMain!.SetActive(false);
        goBtn.SetClickEvent(() => { if (goPanelMain) goPanelMain!.SetActive(true); });
        goBtnCloseMain.SetClickEvent(() => { if (goPanelMain) goPanelMain!.SetActive(false); });
        goBtnDiamond.SetClickEvent(AddDiamonds);
        goBtnAddItems.SetClickEvent(AddAllCards);
    }

    public override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.F)) return;
        if (funOpen != null) funOpen(null);
        else Log.Error(NoTesting);
    }

    public override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public static void AddDiamonds() =>
        CommonFunction.ProcessingPlayerCT(DiamondsPerPress, true, Vector3.zero, null, true, "");

    /// <summary>Every unit and skill card the player lacks joins at its starting level; the collection is saved either way.</summary>
    public static void AddAllCards()
    {
        var config = GameConfig.Instance;
        config.卡牌全解锁 = true;
        config.TestCard();
        CardData.Instance.Save();
    }

    /// <summary>Writes the slider's value into the label in <paramref name="format"/> on every change; the extra handler joins too.</summary>
    public static void BindSliderText(Slider? slider, Text? label, Action<float>? onValue, string format)
    {
        if (!slider || !label) return;
        slider!.onValueChanged.AddListener(v => label!.text = v.ToString(format, System.Globalization.CultureInfo.InvariantCulture));
        if (onValue != null) slider.onValueChanged.AddListener(v => onValue(v));
    }

    internal static void ResetForTests()
    {
        Instance = null;
        HitFix = true;
        GoldAnim = true;
        IgnoreDamage = false;
        TopInfo = true;
        HpBar = true;
        TimeScale = 1f;
        SkillNum = 1f;
        SkillSpan = 0.5f;
        LevelId = 0;
    }
}
