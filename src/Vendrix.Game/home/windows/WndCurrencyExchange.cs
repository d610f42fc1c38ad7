using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;

namespace Vendrix.Home;

/// <summary>
/// The short-of-gold dialog: a purchase asks for just enough diamonds at 24 gold each, and on the exchange its
/// continuation runs. Closing the dialog drops the continuation, so the waiting purchase does not happen.
/// </summary>
[Wnd(WndViewFrom.MenuScene)]
public class WndCurrencyExchange : BaseWndSingleton<WndCurrencyExchange, WndCurrencyExchangeMono>
{
    public const int TitleText = 2166;
    public const int DescText = 2167;
    public const int ShortText = 1010;
    public const string SpendMark = "金币不足兑换";

    int cost;
    Action? callback;

    /// <summary>The diamonds asked now (tests read it).</summary>
    public int Cost => cost;

    /// <summary>The diamonds that cover a price at the player's gold: the shortfall over 24, rounded up, in single precision.</summary>
    public static int DiamondsFor(long price, long gold) =>
        (int)MathF.Ceiling((float)(price - gold) / CommonFunction.Diamond2Gold);

    public override void OnInit(WndCurrencyExchangeMono? view)
    {
        base.OnInit(view);
        if (view == null) return;
        view.btnClose.SetClickEvent(OnClose);
        view.btnExchange.SetClickEvent(Exchange);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        if (mono == null || !mono) return;
        CommonFunction.SetTxt(mono.txtTitle, TitleText);
        CommonFunction.SetTxt(mono.txtDesc, DescText);
    }

    public override void OnClose()
    {
        callback = null;
        base.OnClose();
    }

    /// <summary>Asks for <paramref name="diamond"/> diamonds; <paramref name="cb"/> runs after the exchange, in its write.</summary>
    public void Show(int diamond, Action? cb)
    {
        cost = diamond;
        callback = cb;
        if (mono && mono!.txtCost)
        {
            mono.txtCost!.text = diamond.ToString(CultureInfo.InvariantCulture);
            mono.txtCost.color = PlayerData.Instance.Diamond < cost ? CommonFunction.colorRed : Color.white;
        }
        OnOpen();
    }

    void Exchange()
    {
        var profile = PlayerData.Instance;
        if (profile.Diamond < cost)
        {
            DataUi.ShowHint(RefLanguageList.Instance.Get(ShortText));
            return;
        }
        var next = callback;
        // The spend, the gold and the purchase it unblocks are one write.
        Prefs.Batch(() =>
        {
            if (!CommonFunction.ProcessingPlayerCT(cost, false, Vector3.zero, null, true, SpendMark)) return;
            profile.Gold = Saturating.Add(profile.Gold, (long)cost * CommonFunction.Diamond2Gold, "gold");
            profile.Save();
            OnClose();
            next?.Invoke();
        });
    }
}
