using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;
using Vendrix.UI.Windows;

namespace Vendrix.Home;

/// <summary>
/// The large unit-card widget at the top of the card window: frame, head, name, level, battle cost and the piece
/// bar toward the next level, green with the arrow and the shine once the pieces are there. A card not owned reads
/// as level 9 with one piece; nothing is stored for it. A tap opens the card window for the unit shown.
/// </summary>
public class WndItemCard : Behaviour
{
    public const int UnownedLevel = 9;
    public const int UnownedPieces = 1;

    public Image? imgQuality;
    public Image? imgIcon;
    public Text? txtName;
    public Text? txtLv;
    public Text? txtCost;
    public Transform? goModelRoot;
    public Image? imgArrow;
    public Slider? sliderFragment;
    public Text? txtFragment;
    public UIShiny? fxShiny;
    public MonsterData? Data { get; private set; }
    readonly Vector3[] corners = new Vector3[4];
    public bool cameraCulling = true;
    static Camera? uiCamera;
    RectTransform? rect;

    /// <summary>The bar's value the last data gave (the window's upgrade test reads it when the widget has no bar).</summary>
    public float SliderValue { get; private set; }

    public override void Awake() => gameObject.SetClickEvent(OnClick);

    public void SetData(MonsterData row)
    {
        Data = row;
        if (!goModelRoot) imgIcon.SetSprite("Card_Atlas", row.HeadIconName);
        if (imgQuality) imgQuality!.color = Vendrix.Panels.RecruitItem.GetQualityColor(row.Quality);
        RefreshLocalText();
        if (txtCost) txtCost!.text = row.CastCoin.ToString(CultureInfo.InvariantCulture);

        var entry = CardData.Instance.Get(row.ID);
        var level = entry.Lv == 0 ? UnownedLevel : entry.Lv;
        var pieces = entry.Lv == 0 ? UnownedPieces : entry.Num;
        var shown = Math.Max(row.InitialLevel - 1, level);
        if (txtLv) txtLv!.text = shown.ToString(CultureInfo.InvariantCulture);

        var need = RefUpgradeConfigList.Instance.GetCost(shown, row.Quality, UpgradeParms.Card);
        var value = 1f;
        var label = "";
        if (need != 0)
        {
            label = pieces.ToString(CultureInfo.InvariantCulture) + "/" + need.ToString(CultureInfo.InvariantCulture);
            value = (float)pieces / need;
        }
        if (txtFragment) txtFragment!.text = label;
        if (sliderFragment) sliderFragment!.value = value;
        SliderValue = sliderFragment ? sliderFragment!.value : value;
        SetSliderImage(SliderValue >= 1f);
    }

    public void SetSliderImage(bool canUpgrade)
    {
        if (sliderFragment && sliderFragment!.fillRect)
            sliderFragment.fillRect!.GetComponent<Image>().SetSprite("Main_Atlas", canUpgrade ? "Progress_FillGreen" : "Progress_FillBlue");
        imgArrow.SetSprite("Main_Atlas", canUpgrade ? "ArrowUp_Green" : "ArrowUp_Blue");
        if (!fxShiny) return;
        if (canUpgrade) fxShiny!.Play();
        else fxShiny!.Stop();
    }

    public void RefreshLocalText()
    {
        if (Data == null || !gameObject.activeInHierarchy) return;
        if (txtName) txtName!.text = RefLanguageList.Instance.Get(Data.NameKey);
    }

    void OnClick()
    {
        if (Data == null) return;
        var row = Data;
        WndUtil.OpenWnd("WndCardDetail", MgrMainUI.WindowParent());
        WndCardDetail.Instance.SetData(row, true);
    }

    /// <summary>True when at least one corner lies strictly inside the camera's clip space.</summary>
    public static bool IsVisible(Camera camera, Vector3[] corners)
    {
        var matrix = camera.cullingMatrix;
        foreach (var corner in corners)
            if (Frustum.Contains(matrix, corner)) return true;
        return false;
    }

    // Units are drawn flat here, so the model root is only a slot: it shows while the widget is on screen.
    public override void Update()
    {
        if (!cameraCulling || !goModelRoot) return;
        if (!uiCamera)
        {
            var tagged = GameObject.FindWithTag("UI");
            uiCamera = tagged ? tagged!.GetComponent<Camera>() : null;
            if (!uiCamera) return;
        }
        if (!rect) rect = transform as RectTransform;
        if (!rect) return;
        rect!.GetWorldCorners(corners);
        var visible = IsVisible(uiCamera!, corners);
        if (goModelRoot!.gameObject.activeSelf != visible) goModelRoot.gameObject.SetActive(visible);
    }

    internal static void ResetForTests() => uiCamera = null;
}
