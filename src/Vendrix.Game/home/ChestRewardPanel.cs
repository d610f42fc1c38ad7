using System.Globalization;
using Vendrix.Data.Parsing;
using Vendrix.Data.Cards;
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.UI.Counters;
using Vendrix.UI.Dialogs;
using Vendrix.UI.Windows;

namespace Vendrix.Home;

/// <summary>
/// The reveal of one reward: its picture, amount and name, and a counter that counts from what the player holds to
/// what they will hold. A press while counting hurries it; a press just after it ends is ignored; the next closes.
/// Gold, diamonds and cards count; any other reward (keys, energy, equipment) shows its reward cell, no counter.
/// </summary>
[WndPanel(Vendrix.Battle.GameControl.ChestRewardPanelTemplate)]
public class ChestRewardPanel : Behaviour
{
    public const string OpenSound = "choujianghuode";
    public const string GoldSliderTemplate = "Prefab/UI/SliderGold";
    public const string CardSliderTemplate = "Prefab/UI/SliderCard";
    public const float HurriedSeconds = 0.05f;
    public const float SettleSeconds = 0.1f;

    public GameObject? SkillRoot;
    public GameObject? MonsterRoot;
    public Image? ImgRace;
    public Image? ImgClass;
    public GameObject? Background;
    public GameObject? Root;
    public Image? ImgQuality;
    public Image? ImgQuality2;
    public Image? ImgIcon;
    public Text? TxtAddNum;
    public Text? TxtName;
    public Text? TxtName2;
    public Text? TxtProperty;
    /// <summary>The reward cell a reward that is no currency and no card shows itself in.</summary>
    public WndItemRewardMono? Cell;
    public GameObject? SliderRoot;

    public int RewardType;
    public int Id;
    public long Amount;
    public long curNum;
    public Vector3 RootPosition;
    public bool ShowBackground;
    public bool canClick;
    public bool sliderOver;
    SliderGold? sliderGold;
    SliderCard? sliderCard;
    bool inited;
    Action? callback;

    /// <summary>What the player held before the reward was paid, for reveals shown after the grant (a chest's).</summary>
    public readonly record struct Held(long Amount, int CardLevel);

    /// <summary>
    /// What a reward row reveals: for a card its card and pieces, for anything else 0 and the first number of its
    /// parameter; null when those numbers are not there or do not read.
    /// </summary>
    public static (int Id, long Amount)? Shown(RewardData data)
    {
        int[] numbers;
        try
        {
            numbers = ValueParseTool.ToInts(data.RewardParam, '_');
        }
        catch (CellFormatException)
        {
            return null;
        }
        if (data.RewardType == (int)Vendrix.Data.Tables.RewardType.Card)
            return numbers.Length < 2 ? null : (numbers[0], numbers[1]);
        return numbers.Length == 0 ? null : (0, numbers[0]);
    }

    /// <summary>
    /// Reveals one reward: <paramref name="id"/> is the card for a card and 0 otherwise; <paramref name="row"/> is the
    /// reward row, which draws any reward that is neither gold, diamonds nor a card; <paramref name="before"/> the
    /// amount held before an already paid reward.
    /// </summary>
    public void Open(int rewardType, int id, long addNum, Action? closeCallback, Vector3 rootPosition, bool showBackground,
        RewardData? row = null, Held? before = null)
    {
        UiSound.Play(OpenSound);
        MakeSliders();
        callback = closeCallback;
        canClick = false;
        sliderOver = false;
        CancelNamed(nameof(SliderOverFunc));
        gameObject.SetActive(true);
        RewardType = rewardType;
        Id = id;
        Amount = addNum;
        RootPosition = rootPosition;
        ShowBackground = showBackground;
        if (!Draw(row, before)) InvokeNamed(nameof(SliderOverFunc), SettleSeconds);
        if (Background) Background!.SetActive(showBackground);
        if (Root) Root!.transform.localPosition = rootPosition;
    }

    void MakeSliders()
    {
        if (inited || !SliderRoot) return;
        inited = true;
        sliderGold = MakeSlider<SliderGold>(GoldSliderTemplate);
        sliderCard = MakeSlider<SliderCard>(CardSliderTemplate);
    }

    T? MakeSlider<T>(string path) where T : Behaviour
    {
        var template = Engine.Assets.Resources.Load<GameObject>(path);
        if (template == null) return null;
        var made = Instantiate(template, SliderRoot!.transform);
        made.transform.localScale = Vector3.one;
        made.transform.localPosition = Vector3.zero;
        made.SetActive(false);
        return made.GetComponent<T>();
    }

    // Draws the reward; true when a counter counts (it ends the count), false when nothing counts.
    bool Draw(RewardData? row, Held? before)
    {
        switch ((Vendrix.Data.Tables.RewardType)RewardType)
        {
            case Vendrix.Data.Tables.RewardType.Gold:
                curNum = before?.Amount ?? PlayerData.Instance.Gold;
                return DrawCurrency(Vendrix.Data.Tables.RewardType.Gold, 3, "Quality_Blue", "Shop_Image_Chest_9", 2013);
            case Vendrix.Data.Tables.RewardType.Diamond:
                curNum = before?.Amount ?? PlayerData.Instance.Diamond;
                return DrawCurrency(Vendrix.Data.Tables.RewardType.Diamond, 4, "Quality_Purple", "Shop_Image_Chest_6", 1054);
            case Vendrix.Data.Tables.RewardType.Card:
                return DrawCard(before);
            default:
                DrawCell(row);
                return false;
        }
    }

    bool DrawCurrency(Vendrix.Data.Tables.RewardType type, int topic, string frame, string icon, int nameId)
    {
        ShowParts(cell: false);
        ImgQuality.SetSprite("Main_Atlas", "Topic" + topic);
        if (ImgQuality2)
        {
            ImgQuality2!.gameObject.SetActive(true);
            ImgQuality2.SetSprite("Main_Atlas", frame);
        }
        ImgIcon.SetSprite("ShopIcon_Atlas", icon);
        IconSize(256f, 256f);
        AddNum("+" + Amount.ToString(CultureInfo.InvariantCulture), 50);
        CommonFunction.SetTxt(TxtName, nameId);
        CommonFunction.SetTxt(TxtName2, nameId);
        Property(RefLanguageList.Instance.Get(40034) + RefLanguageList.Instance.Get(40033), Color.white);
        Frames(unit: false, skill: false);
        if (sliderCard) sliderCard!.gameObject.SetActive(false);
        if (!sliderGold) return false;
        sliderGold!.gameObject.SetActive(true);
        sliderGold.SetData(type, curNum);
        sliderGold.SetDataTo(curNum + Amount, SliderOver);
        return true;
    }

    bool DrawCard(Held? before)
    {
        var info = CardData.Instance.Get(Id);
        var level = before?.CardLevel ?? info.Lv;
        curNum = before?.Amount ?? info.Num;
        var unit = CardData.IsUnitCard(Id) ? RefMonsterList.Instance.Get(Id) : null;
        var skill = unit == null ? RefSkillConfigList.Instance.Get(Id) : null;
        if (unit == null && skill == null)
        {
            Log.Warning("the reward card " + Id + " has no card row; it is shown without a picture or counter");
            ShowParts(cell: false);
            Frames(unit: false, skill: false);
            AddNum("X" + Amount.ToString(CultureInfo.InvariantCulture), 50);
            if (sliderGold) sliderGold!.gameObject.SetActive(false);
            if (sliderCard) sliderCard!.gameObject.SetActive(false);
            return false;
        }
        ShowParts(cell: false);
        var quality = unit != null ? unit.Quality : skill!.Quality;
        ImgQuality.SetSprite("Main_Atlas", "Topic" + quality);
        if (ImgQuality2) ImgQuality2!.gameObject.SetActive(false);
        if (unit != null) ImgIcon.SetSprite("Card_Atlas", unit.HeadIconName);
        else ImgIcon.SetSprite("Fight2_Atlas", skill!.Icon);
        IconSize(255f, 318f);
        if (level != 0) AddNum("X" + Amount.ToString(CultureInfo.InvariantCulture), 50);
        else AddNum(RefLanguageList.Instance.Get(40036), 35);
        var name = unit != null ? unit.LocalName : RefLanguageList.Instance.Get(skill!.NameKey);
        CommonFunction.SetTxt(TxtName, name);
        CommonFunction.SetTxt(TxtName2, name);
        Property(CommonFunction.GetQualityStr(quality) + RefLanguageList.Instance.Get(40033), CommonFunction.GetQualityColor(quality));
        Frames(unit: unit != null, skill: skill != null);
        if (unit != null)
        {
            ImgRace.SetSprite("Card_Atlas", unit.Race);
            ImgClass.SetSprite("Card_Atlas", unit.Class);
        }
        if (sliderGold) sliderGold!.gameObject.SetActive(false);
        if (!sliderCard) return false;
        sliderCard!.gameObject.SetActive(true);
        sliderCard.SetData(Id, level, curNum);
        sliderCard.SetDataTo(curNum + Amount, SliderOver);
        return true;
    }

    // Keys, energy, equipment and the rest: the reward cell draws them as everywhere else, with the amount added.
    void DrawCell(RewardData? row)
    {
        ShowParts(cell: true);
        Frames(unit: false, skill: false);
        if (sliderGold) sliderGold!.gameObject.SetActive(false);
        if (sliderCard) sliderCard!.gameObject.SetActive(false);
        if (row == null || !Cell)
        {
            AddNum("+" + Amount.ToString(CultureInfo.InvariantCulture), 50);
            return;
        }
        Cell!.SetData(row, true, 0, "");
        var amount = Cell.Num > 0 ? Cell.Num : Amount;
        AddNum("+" + amount.ToString(CultureInfo.InvariantCulture), 50);
    }

    // The card picture or the reward cell, one or the other.
    void ShowParts(bool cell)
    {
        if (ImgQuality) ImgQuality!.gameObject.SetActive(!cell);
        if (ImgQuality2 && cell) ImgQuality2!.gameObject.SetActive(false);
        // The cell shows its own name.
        if (TxtName) TxtName!.gameObject.SetActive(!cell);
        if (TxtName2) TxtName2!.gameObject.SetActive(!cell);
        if (TxtProperty) TxtProperty!.gameObject.SetActive(!cell);
        if (Cell) Cell!.gameObject.SetActive(cell);
    }

    void IconSize(float width, float height)
    {
        if (ImgIcon) ImgIcon!.rectTransform.sizeDelta = new Vector2(width, height);
    }

    void AddNum(string text, int size)
    {
        if (!TxtAddNum) return;
        TxtAddNum!.text = text;
        TxtAddNum.fontSize = size;
    }

    void Property(string text, Color color)
    {
        if (!TxtProperty) return;
        TxtProperty!.text = text;
        TxtProperty.color = color;
    }

    void Frames(bool unit, bool skill)
    {
        if (MonsterRoot) MonsterRoot!.SetActive(unit);
        if (SkillRoot) SkillRoot!.SetActive(skill);
    }

    void SliderOver()
    {
        sliderOver = true;
        CancelNamed(nameof(SliderOverFunc));
        InvokeNamed(nameof(SliderOverFunc), SettleSeconds);
    }

    void SliderOverFunc()
    {
        canClick = true;
        sliderOver = false;
    }

    public override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        if (canClick)
        {
            Over();
            return;
        }
        if (sliderOver) return;
        if (sliderGold && sliderGold!.gameObject.activeSelf) sliderGold.ChangeDuration(HurriedSeconds);
        if (sliderCard && sliderCard!.gameObject.activeSelf) sliderCard.ChangeDuration(HurriedSeconds);
    }

    /// <summary>Hides the reveal and runs its callback once.</summary>
    public void Over()
    {
        canClick = false;
        gameObject.SetActive(false);
        var done = callback;
        callback = null;
        done?.Invoke();
    }

    /// <summary>Closes the reveal as a press would once it can close.</summary>
    public void Close() => Over();
}
