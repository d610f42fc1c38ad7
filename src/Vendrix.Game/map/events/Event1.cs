using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Services;
using static Vendrix.Data.Tables.MapEventData;

namespace Vendrix.Map;

/// <summary>
/// The choice dialog: up to three choices; a choice opens its result (weapons and armour through the rewarded-ad
/// entry first), whose confirmation applies it. There is no way out but a choice.
/// </summary>
public class Event1 : EventBase
{
    public GameObject? Btn1;
    public GameObject? Btn2;
    public GameObject? Btn3;
    public Image? Btn1Img;
    public Image? Btn2Img;
    public Image? Btn3Img;
    public Text? Btn1Txt;
    public Text? Btn2Txt;
    public Text? Btn3Txt;
    public GameObject? BtnClose;
    public Event1Result? ResultPanel;
    public MapEventData? _dt;
    public readonly EventAction?[] _event = new EventAction?[3];
    bool wired;

    public override void Awake() => Wire();

    void Wire()
    {
        if (wired) return;
        wired = true;
        BtnClose.SetClickEvent(Close);
        Btn1.SetClickEvent(OnChoice, 0);
        Btn2.SetClickEvent(OnChoice, 1);
        Btn3.SetClickEvent(OnChoice, 2);
    }

    public override void Init(MapEventPanelMono wndEvent, MapEventData dt)
    {
        Wire();
        base.Init(wndEvent, dt);
        _dt = dt;
        var rules = MapEventPanel.Instance;
        var buttons = new[] { Btn1, Btn2, Btn3 };
        var labels = new[] { Btn1Txt, Btn2Txt, Btn3Txt };
        for (var i = 0; i < 3; i++)
        {
            // The sets were read once when the event opened, so a random amount shows what the choice gives.
            _event[i] = rules.Actions[i];
            var label = rules.ChoiceLabel(i);
            if (labels[i]) labels[i]!.text = label ?? "";
            if (buttons[i]) buttons[i]!.SetActive(label != null);
        }
        if (BtnClose) BtnClose!.SetActive(false);
        if (ResultPanel) ResultPanel!.gameObject.SetActive(false);
    }

    public void OnChoice(object? parameter)
    {
        if (parameter is not int index || index is < 0 or > 2) return;
        var set = _event[index];
        if (set == null || set.Action.Length == 0) return;
        void Open()
        {
            var title = TitleTxt ? TitleTxt!.text : "";
            if (ResultPanel) ResultPanel!.OnOpen(set, title, MapEventPanel.Instance.ChoiceResult(index) ?? "");
            Close();
        }
        if (set.Action[0] is ActionType.Weapon or ActionType.Armor) AdsManager.ShowRewardVideo(nameof(ADType.Ads_GameEvent), Open);
        else Open();
    }

    /// <summary>Unused by the game's flows; kept for the button images of a richer dialog.</summary>
    public void SetBtnImg(Image? image, Text? label, EventAction? set)
    {
    }
}
