/*
 * Shows what a choice brings and holds the action that confirming it will run. OnOpen fills the
 * texts, then CreateEvent uses the set's first action to choose the item display, the button label
 * and the pending action in _click, and only then is the object activated. OnConfirm takes that
 * action out, runs it and calls Close, which hides this view and closes MapEventPanel too. Nothing
 * is applied while the view is merely open.
 */
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Services;
using static Vendrix.Data.Tables.MapEventData;

namespace Vendrix.Map;

/// <summary>The result of a choice: what it gives (a bonus item for weapons), and the button that applies it and ends the event.</summary>
public class Event1Result : Behaviour
{
    public const int TryText = 2127;
    public const int GetText = 2118;
    public const int OkText = 1201;
    public const int AdText = 2194;
    public const string QualityAtlas = "Main_Atlas";

    public Text? TitleTxt;
    public Text? DescTxt;
    public GameObject? ItemObj;
    public Text? ItemNameTxt;
    public Image? ItemIcon;
    public Image? ItemType;
    public Image? QualityBg;
    public Text? TryTxt;
    public GameObject? Btn;
    public GameObject? Btn2;
    public Text? BtnTxt;
    public Text? Btn2Txt;
    public int _value;
    public FettersConfigData? fetterData;
    /// <summary>
    /// The action waiting for confirmation; while it is null, confirming only closes.
    /// </summary>
    public Action? _click;
    public EventAction? _eventAction;
    bool wired;

    public override void OnEnable() => Wire();

    void Wire()
    {
        // Both OnEnable and OnOpen come through here, and whichever is first does the wiring; the
        // flag stops a second round.
        if (wired) return;
        wired = true;
        Btn.SetClickEvent(OnConfirm);
        Btn2.SetClickEvent(OnAd);
        CommonFunction.SetTxt(Btn2Txt, AdText);
    }

    public void OnOpen(EventAction set, string title, string desc)
    {
        Wire();
        CommonFunction.SetTxt(TitleTxt, title);
        CommonFunction.SetTxt(DescTxt, desc);
        CreateEvent(set);
        gameObject.SetActive(true);
    }

    /// <summary>Shows a fetter as the item; no game flow opens this.</summary>
    public void OnOpen(FettersConfigData row, string title, string desc)
    {
        Wire();
        CommonFunction.SetTxt(TitleTxt, title);
        CommonFunction.SetTxt(DescTxt, desc);
        fetterData = row;
        CommonFunction.SetTxt(ItemNameTxt, RefLanguageList.Instance.Get(row.NameKey));
        CommonFunction.SetTxt(TryTxt, TryText);
        CommonFunction.SetTxt(BtnTxt, GetText);
        gameObject.SetActive(true);
    }

    public void CreateEvent(EventAction set)
    {
        // Cleared before the switch, so an action left from an earlier choice can't run for this
        // one.
        _click = null;
        _eventAction = null;
        if (ItemObj) ItemObj!.SetActive(false);
        ItemType.SetSprite(QualityAtlas, null);
        // Only the first action picks the branch, though Apply receives the whole set. An empty
        // set counts as Null and lands in the default case.
        var first = set.Action.Length > 0 ? set.Action[0] : ActionType.Null;
        switch (first)
        {
            case ActionType.Weapon:
            {
                // The first value is a fetter id; that row's GameEventId leads to the bonus, which
                // supplies the icon. If a row is missing, the icon is null, and without a fetter
                // the quality falls back to 1 and the name to blank.
                fetterData = RefFettersConfigList.Instance.Get(set.Value[0]);
                var bonus = fetterData != null ? RefGameEventConfigList.Instance.Get(fetterData.GameEventId) : null;
                if (ItemIcon) ItemIcon!.sprite = bonus != null ? IconOf(bonus.IconPath) : null;
                if (ItemType) ItemType!.gameObject.SetActive(false);
                QualityBg.SetSprite(QualityAtlas, CommonFunction.GetQualityImgName(fetterData != null ? fetterData.Quality : 1));
                // The bonus's name says what the weapon brings.
                CommonFunction.SetTxt(ItemNameTxt, fetterData != null ? RefLanguageList.Instance.Get(fetterData.NameKey) : "");
                _click = () => MapEventPanel.Apply(set);
                ShowItem();
                break;
            }
            case ActionType.Armor:
                QualityBg.SetSprite(QualityAtlas, CommonFunction.GetQualityImgName(5));
                ShowItem();
                break;
            case ActionType.AddBlade1:
            case ActionType.AddBlade2:
                // ShowItem isn't called here, so the item object stays hidden as set above the
                // switch.
                CommonFunction.SetTxt(TryTxt, "");
                CommonFunction.SetTxt(BtnTxt, OkText);
                break;
            case ActionType.Skill:
            case ActionType.RemoveSkill:
            case ActionType.Material:
                break;
            default:
                CommonFunction.SetTxt(BtnTxt, OkText);
                _eventAction = set;
                _click = () => MapEventPanel.Apply(set);
                break;
        }
        if (Btn2) Btn2!.SetActive(false);
    }

    void ShowItem()
    {
        CommonFunction.SetTxt(TryTxt, TryText);
        CommonFunction.SetTxt(BtnTxt, GetText);
        if (ItemObj) ItemObj!.SetActive(true);
    }

    /// <summary>
    /// Splits at the first bar: "A|b" loads with "A" and "b". A path without a bar gives null,
    /// which leaves the icon without a sprite.
    /// </summary>
    static Sprite? IconOf(string path)
    {
        var bar = path.IndexOf('|');
        return bar < 0 ? null : SpriteLoader.Load(path[..bar], path[(bar + 1)..]);
    }

    /// <summary>Applies the choice (once) and ends the event.</summary>
    public void OnConfirm()
    {
        // Emptied before it runs, so a second click, or one raised during the action itself, finds
        // null and can't apply the choice twice.
        var click = _click;
        _click = null;
        if (click != null) click();
        Close();
    }

    public void OnAd() => AdsManager.ShowRewardVideo(nameof(ADType.Ads_GameEvent), Close);

    public void Close()
    {
        gameObject.SetActive(false);
        MapEventPanel.Instance.Close();
    }
}
