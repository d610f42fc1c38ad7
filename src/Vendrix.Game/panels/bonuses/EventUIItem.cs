/*
 * Shows one bonus with its icon, description and optional buy and sell buttons, and relays presses
 * to the callbacks given to SetData. SetData stores the values, clears the operated flag and lets
 * RefreshBuy draw the buttons. A press on either button reaches operateCallback only while
 * operated is false. The item does not set that flag on a press: its owner has to call
 * OnChangeToBuyOver once the deal is done, which greys the buttons and blocks further presses.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Panels;

/// <summary>
/// One run bonus in a strip or the shop: its icon and description, and in the shop a buy or sell button with its
/// price, greyed once the item is bought or sold.
/// </summary>
public class EventUIItem : Behaviour
{
    public const int OperatedText = 1009;
    public const int GetTitleText = 2000014;

    public Button? BtnClick;
    public Image? ImgIcon;
    public Action<EventUIItem>? clickCallback;
    public Text? TxtDesc;
    public string Desc = "";
    public Button? BtnBuy;
    public Button? BtnSell;
    public Text? TxtCost;
    public Text? TxtGet;
    public Text? TxtGetT;
    public bool canBuy;
    public bool canSell;
    public int buyCost;
    public int sellGet;
    public Action<EventUIItem>? operateCallback;
    public bool operated;

    /// <summary>The bonus the item shows; the shop sells this one.</summary>
    public BaseGameEvent? Bonus;

    /// <summary>The fetter row the item offers in the shop.</summary>
    public FettersConfigData? Fetter;

    bool wired;

    public int BuyCost => buyCost;

    public int SellGet => sellGet;

    public override void Awake() => Wire();

    /// <summary>
    /// Runs from both Awake and SetData, whichever comes first; the wired flag keeps the listeners
    /// from being added twice, which would make one press invoke the callback twice. The listeners
    /// read the callback fields at press time, so a later SetData takes effect without rewiring.
    /// </summary>
    void Wire()
    {
        if (wired) return;
        wired = true;
        if (BtnClick) BtnClick!.onClick.AddListener(() => clickCallback?.Invoke(this));
        if (BtnBuy) BtnBuy!.onClick.AddListener(Operate);
        if (BtnSell) BtnSell!.onClick.AddListener(Operate);
    }

    void Operate()
    {
        if (!operated) operateCallback?.Invoke(this);
    }

    public void SetData(string desc, Sprite? sprite, Action<EventUIItem>? clickCallback, bool canBuy, int buyCost, bool canSell,
        int sellGet, Action<EventUIItem>? operateCallack)
    {
        Wire();
        // A reused item may still be marked as operated from its previous bonus; without the reset
        // its buttons would ignore presses.
        operated = false;
        Desc = desc;
        this.clickCallback = clickCallback;
        this.canBuy = canBuy;
        this.buyCost = buyCost;
        this.canSell = canSell;
        this.sellGet = sellGet;
        operateCallback = operateCallack;
        if (ImgIcon) ImgIcon!.sprite = sprite;
        if (TxtDesc) TxtDesc!.text = desc;
        RefreshBuy();
    }

    public void RefreshBuy()
    {
        if (BtnBuy) BtnBuy!.gameObject.SetActive(canBuy);
        if (BtnSell) BtnSell!.gameObject.SetActive(canSell);
        if (!operated)
        {
            if (canBuy && TxtCost) TxtCost!.text = buyCost.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (canSell && TxtGet) TxtGet!.text = "+" + sellGet.ToString(System.Globalization.CultureInfo.InvariantCulture);
            SetButtonsGray(false);
            if (TxtGetT) TxtGetT!.text = RefLanguageList.Instance.Get(GetTitleText);
            return;
        }
        if (canBuy && TxtCost) TxtCost!.text = RefLanguageList.Instance.Get(OperatedText);
        SetButtonsGray(true);
    }

    public void OnChangeToBuyOver()
    {
        // The flag goes first because RefreshBuy picks its branch from it.
        operated = true;
        RefreshBuy();
    }

    void SetButtonsGray(bool gray)
    {
        if (BtnBuy) CommonFunction.SetGray(BtnBuy!.gameObject, gray, true, false, false);
        if (BtnSell) CommonFunction.SetGray(BtnSell!.gameObject, gray, true, false, false);
    }
}
