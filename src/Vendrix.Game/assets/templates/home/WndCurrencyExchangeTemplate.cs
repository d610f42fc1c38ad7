/*
 * Builds the dialog's node tree in code and fills the fields of WndCurrencyExchangeMono with its
 * parts. Build works from the inside out: the price button, the panel that holds it, then the root
 * with the scrim behind. The binding step finds parts by path, so a node renamed here needs the
 * same change in the path strings. The finished window is returned hidden.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Home;
using Vendrix.UI.Clicks;

namespace Vendrix.Assets.Templates.Home;

/// <summary>The short-of-gold dialog, placed hidden in the menu: title, the question, and the diamond price on the exchange button.</summary>
public static class WndCurrencyExchangeTemplate
{
    public const string Name = "WndCurrencyExchange";

    [Template("Prefab/UI/" + Name)]
    public static GameObject Build()
    {
        var exchange = Ui.Button("BtnExchange", Styles.ButtonYes).Anchor(0.5f, 0f).Pivot(0.5f, 0f).At(0f, 70f).Size(420f, 140f);
        // The icon and price take the place of the button's own caption, the "Txt" child that
        // Ui.Button supplies; without that child this line would throw.
        exchange.go.transform.Find("Txt")!.gameObject.SetActive(false);
        // The price label starts at 170 and is 230 wide, so it ends at 400, 20 short of the
        // button's right edge.
        exchange.Child(Ui.Icon("Icon", MainAtlas.Name, "Icon_Diamond", 80f).Anchor(0f, 0.5f).At(80f, 0f))
                .Child(Ui.Label("TxtCost", Styles.PriceText with { Size = 54 }, "").Anchor(0f, 0.5f).Pivot(0f, 0.5f).At(170f, 0f).Size(230f, 100f).Raycast(false));
        var panel = Ui.Panel("Panel", Styles.Dialog).Size(860f, 640f)
            .Child(Ui.Panel("Rim", Styles.DialogRim).Stretch().Raycast(false))
            .Child(Ui.Label("Title", Styles.TitleText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 1f).At(0f, -80f).Size(520f, 100f).Raycast(false))
            .Child(Ui.Button("BtnClose", Styles.ButtonClose).Anchor(1f, 1f).At(-70f, -70f))
            .Child(Ui.Label("Desc", Styles.BodyText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 0.5f).At(0f, 30f).Size(720f, 200f).Raycast(false))
            .Child(exchange);
        return Ui.Root(Name)
            .Child(Ui.Panel("Bg", Styles.Scrim).Stretch().Add<MaskWndClick>())
            .Child(panel)
            .With<WndCurrencyExchangeMono>((view, n) =>
            {
                view.isScaleOpen = true;
                view.btnClose = n.FindObject("Panel/BtnClose");
                view.txtTitle = n.Find<Text>("Panel/Title");
                view.txtDesc = n.Find<Text>("Panel/Desc");
                view.btnExchange = n.FindObject("Panel/BtnExchange");
                view.txtCost = n.Find<Text>("Panel/BtnExchange/TxtCost");
            })
            .Hidden();
    }
}
