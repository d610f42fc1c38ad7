using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>
/// A chest cell: title, amount or price, views left and a countdown mask. A cell with the mask and only one of its
/// two buttons greys while the countdown runs, and its grey images take no clicks; a two-button cell never greys.
/// </summary>
public class WndItemTreasureChest : BaseWndItem<WndItemTreasureChestMono>
{
    public const int AdOpenText = 2010;
    public const int OpenText = 2012;
    public const string KeyAtlas = "Main_Atlas";

    public int Diamond { get; private set; }
    string iconKey = "";
    Func<bool>? FuncCheckKey;
    int langTitle;
    int langDesc;
    int langCountDown;
    int countDown;
    int langFree;
    (int Cooldown, int Free, WndItemTreasureChestMono? View) shown = (-1, -1, null);
    readonly int langAdOpen = AdOpenText;
    readonly int langOpen = OpenText;
    bool isGray;
    List<Transform>? lstIgnore;
    List<Image>? lstImage;

    public WndItemTreasureChest(WndItemTreasureChestMono? view) : base(view)
    {
    }

    public Action OpenEvent { set { if (mono) mono!.goBtnOpen.SetClickEvent(value); } }

    public Action AdOpenEvent { set { if (mono) mono!.goBtnAdOpen.SetClickEvent(value); } }

    /// <summary>Whether the cell shows grey (and so takes no clicks on its buttons).</summary>
    public bool IsGray => isGray;

    /// <summary>The amount form: the free-diamond cell.</summary>
    public void SetData(int title, int get, int cooldownTip, int cooldownSec, int freeTip, int freeCount)
    {
        var view = mono;
        if (view == null || !view) return;
        Diamond = get;
        shown = (-1, -1, null);
        CommonFunction.SetTxt(view.txtGet, get.ToString(CultureInfo.InvariantCulture));
        ShowMask(cooldownSec > 0);
        CommonFunction.SetTxt(view.txtResidual, freeTip, freeCount);
        Store(title, cooldownTip, cooldownSec, freeTip);
        RefreshLocalText();
    }

    /// <summary>The priced form with a description.</summary>
    public void SetData(int title, int desc, int cost, int cooldownTip, int cooldownSec, int freeTip, int freeCount)
    {
        var view = mono;
        if (view == null || !view) return;
        Diamond = cost;
        langDesc = desc;
        shown = (-1, -1, null);
        ShowMask(cooldownSec > 0);
        CommonFunction.SetTxt(view.txtResidual, freeTip, freeCount);
        ShowFreeTip(freeCount);
        if (cost > 0) CommonFunction.SetTxt(view.txtCost, cost.ToString(CultureInfo.InvariantCulture));
        Store(title, cooldownTip, cooldownSec, freeTip);
        RefreshLocalText();
        RefreshKeyState();
    }

    void Store(int title, int cooldownTip, int cooldownSec, int freeTip)
    {
        langTitle = title;
        langCountDown = cooldownTip;
        countDown = cooldownSec;
        langFree = freeTip;
    }

    /// <summary>The second's state: the mask and grey while cooling, the countdown, the views left.</summary>
    public void RefreshState(int cooldownSec, int freeCount)
    {
        var view = mono;
        if (view == null || !view) return;
        // The shop's ticker asks every second; a state that has not moved is left as it is drawn.
        if (shown == (cooldownSec, freeCount, view)) return;
        shown = (cooldownSec, freeCount, view);
        var cooling = cooldownSec > 0;
        ShowMask(cooling);
        CommonFunction.SetTxt(view.txtCountDown, cooling
            ? CommonFunction.ClearSpace(RefLanguageList.Instance.Get(langCountDown, CommonFunction.ParseSecondsToString(cooldownSec)))
            : "");
        CommonFunction.SetTxt(view.txtResidual, langFree, freeCount);
        ShowFreeTip(freeCount);
    }

    void ShowFreeTip(int freeCount)
    {
        var view = mono!;
        if (!view.goTipFree) return;
        view.goTipFree!.SetActive(freeCount > 0);
        CommonFunction.SetTxt(view.txtTipFree, freeCount.ToString(CultureInfo.InvariantCulture));
    }

    void ShowMask(bool cooling)
    {
        var view = mono!;
        if (view.goCountDownMask) view.goCountDownMask!.SetActive(cooling);
        SetGray(view.goCountDownMask, cooling);
    }

    public void RefreshLocalText()
    {
        var view = mono;
        if (view == null || !view) return;
        shown = (-1, -1, null);
        CommonFunction.SetTxt(view.txtTitle, langTitle);
        if (langDesc <= 0)
        {
            CommonFunction.SetTxt(view.txtCountDown, langCountDown, countDown.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            CommonFunction.SetTxt(view.txtDesc, CommonFunction.ClearSpace(RefLanguageList.Instance.Get(langDesc)));
            CommonFunction.SetTxt(view.txtCountDown,
                CommonFunction.ClearSpace(RefLanguageList.Instance.Get(langCountDown, CommonFunction.ParseSecondsToString(countDown))));
        }
        CommonFunction.SetTxt(view.txtAdOpen, langAdOpen);
        CommonFunction.SetTxt(view.txtOpen, langOpen);
    }

    public void SetKeyData(string keyName, Func<bool>? checkKey)
    {
        iconKey = keyName;
        FuncCheckKey = checkKey;
    }

    /// <summary>A held key pays instead of diamonds: its sprite and "1" in the price.</summary>
    public void RefreshKeyState()
    {
        var view = mono;
        if (view == null || !view || FuncCheckKey == null) return;
        if (FuncCheckKey())
        {
            view.imgCost.SetSprite(KeyAtlas, iconKey);
            CommonFunction.SetTxt(view.txtCost, "1");
        }
        else
        {
            view.imgCost.SetSprite(KeyAtlas, "Icon_Diamond");
            CommonFunction.SetTxt(view.txtCost, Diamond.ToString(CultureInfo.InvariantCulture));
        }
    }

    public void RefreshGuarantState(int lang, params object?[] arg)
    {
        var view = mono;
        if (view == null || !view) return;
        CommonFunction.SetTxt(view.txtGuarant, CommonFunction.ClearSpace(RefLanguageList.Instance.Get(lang, arg)));
    }

    // Only a one-button cell with a countdown greys; the parts under the mask stay in colour so the countdown reads.
    void SetGray(GameObject? ignore, bool gray)
    {
        var view = mono!;
        if (!view.goCountDownMask || (view.goBtnOpen && view.goBtnAdOpen)) return;
        if (lstImage == null)
        {
            lstIgnore = ignore ? ignore!.GetComponentsInChildren<Transform>(true).ToList() : new List<Transform>();
            lstImage = view.GetComponentsInChildren<Image>(true).Where(i => !lstIgnore.Contains(i.transform)).ToList();
        }
        if (gray == isGray) return;
        isGray = gray;
        foreach (var image in lstImage)
        {
            var effect = image.FindComponent<UIEffect>()!;
            effect.effectMode = UIEffect.EffectMode.Grayscale;
            effect.effectFactor = gray ? 1f : 0f;
            image.raycastTarget = !gray;
        }
    }
}
