/*
 * Builds the energy shop window as a hidden canvas and wires its WndAddEnergyMono. Build makes the
 * frame, title and close button, and takes the two offers from DiamondOffer and AdBlock. Those
 * return bare trees, and the callback in Build binds their parts by full path, so a rename inside
 * either helper has to be repeated there. Most texts start empty, and the choice between price
 * button and sold-out line is made later through the bound fields.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.UI.Clicks;
using Vendrix.UI.Dialogs;

namespace Vendrix.Assets.Templates.Common;

/// <summary>
/// The energy shop: its own canvas over the map, a dimmed screen, a title and close button, the diamond offer
/// (energy, purchases left, the price button or the sold-out line in its place) and the ad block below.
/// </summary>
public static class WndAddEnergyTemplate
{
    [Template("Prefab/UI/WndAddEnergy")]
    public static GameObject Build() =>
        Ui.Canvas("WndAddEnergy", 400)
          .Child(Ui.Panel("Bg", Styles.Scrim).Stretch().Add<MaskWndClick>())
          .Child(Ui.Panel("Panel", Styles.Dialog).Size(920f, 980f)
              .Child(Ui.Panel("Rim", Styles.DialogRim).Stretch().Raycast(false))
              .Child(Ui.Label("Title", Styles.TitleText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 1f).At(0f, -50f).Size(640f, 100f))
              .Child(Ui.Button("BtnClose", Styles.ButtonClose).Anchor(1f, 1f).At(-30f, -30f))
              .Child(DiamondOffer())
              .Child(AdBlock()))
          .With<WndAddEnergyMono>((view, n) =>
          {
              // Get and Icon occur under both offers, so the paths must name the offer to reach
              // the right one.
              view.isScaleOpen = true;
              view.txtTitle = n.Find<Text>("Panel/Title");
              view.goClose = n.Find<Button>("Panel/BtnClose");
              view.txtDiamondGet = n.Find<Text>("Panel/Diamond/Get");
              view.TxtRemindCount = n.Find<Text>("Panel/Diamond/Remind");
              view.btnDiamond = n.Find<Button>("Panel/Diamond/BtnDiamond");
              view.txtDiamondCast = n.Find<Text>("Panel/Diamond/BtnDiamond/Cost");
              view.TxtCannotCost = n.Find<Text>("Panel/Diamond/CannotCost");
              // goVideo and btnVideo are the same node: the whole ad block is one button, held
              // once as an object and once for its clicks.
              view.goVideo = n.FindObject("Panel/Video");
              view.btnVideo = n.Find<Button>("Panel/Video");
              view.txtVideoGet = n.Find<Text>("Panel/Video/Get");
              view.txtVideoTimes = n.Find<Text>("Panel/Video/Times");
              view.goVideoCount = n.FindObject("Panel/Video/Count");
              view.txtVideoCount = n.Find<Text>("Panel/Video/Count/Txt");
          })
          .Hidden();

    /// <summary>
    /// CannotCost starts hidden because it overlaps the price button's corner of the well. Showing
    /// it means hiding BtnDiamond, and the other way round.
    /// </summary>
    static UiNode DiamondOffer() =>
        Ui.Panel("Diamond", Styles.Well).Anchor(0.5f, 1f).At(0f, -170f).Size(820f, 330f)
          .Child(Ui.Icon("Icon", MainAtlas.Name, "Icon_Energy", 150f).Anchor(0f, 0.5f).At(60f, 40f))
          .Child(Ui.Label("Get", Styles.NameText with { Size = 44 }, "", TextAnchor.MiddleCenter).Anchor(0f, 0.5f).At(35f, -85f).Size(200f, 60f))
          .Child(Ui.Label("Remind", Styles.CaptionText, "", TextAnchor.MiddleCenter).Anchor(1f, 1f).At(-30f, -30f).Size(480f, 90f))
          .Child(Ui.Button("BtnDiamond", Styles.ButtonYes).Anchor(1f, 0f).At(-90f, 40f)
              .Child(Ui.Icon("Icon", MainAtlas.Name, "Icon_Diamond", 80f).Anchor(0f, 0.5f).At(40f, 0f))
              .Child(Ui.Label("Cost", Styles.PriceText with { Color = Engine.Mathematics.Color.white }).Anchor(0f, 0.5f).At(140f, 0f).Size(190f, 90f)))
          .Child(Ui.Label("CannotCost", Styles.BodyText, "", TextAnchor.MiddleCenter).Anchor(1f, 0f).At(-30f, 40f).Size(480f, 140f).Hidden());

    static UiNode AdBlock()
    {
        // The button is kept in a variable because its built-in label has to be reached through
        // the transform before the chain goes on. Ui.Button creates that Txt child even when no
        // caption is given.
        var block = Ui.Button("Video", Styles.ButtonAd).Anchor(0.5f, 0f).At(0f, 70f).Size(820f, 300f);
        // The block's own label is not used: its parts are placed one by one.
        block.go.transform.Find("Txt")!.gameObject.SetActive(false);
        // The Txt inside Count is a different node from the disabled one: it sits a level deeper
        // and is bound as Panel/Video/Count/Txt. The disc turns raycasts off so that a tap on it
        // still counts as a tap on the block.
        return block
          .Child(Ui.Icon("Icon", MainAtlas.Name, "Icon_Energy", 130f).Anchor(0f, 0.5f).At(70f, 30f))
          .Child(Ui.Label("Get", Styles.ButtonText with { Size = 44 }, "", TextAnchor.MiddleCenter).Anchor(0f, 0.5f).At(35f, -85f).Size(200f, 60f))
          .Child(Ui.Label("Times", Styles.ButtonText, "", TextAnchor.MiddleCenter).Anchor(1f, 0.5f).At(-130f, 0f).Size(420f, 160f))
          .Child(Ui.Panel("Count", new PanelStyle(StyleAtlas.Disc, Palette.Well)).Anchor(1f, 1f).At(-20f, -20f).Size(90f, 90f).Raycast(false)
              .Child(Ui.Label("Txt", Styles.NameText with { Size = 44 }, "0", TextAnchor.MiddleCenter).Stretch()));
    }
}
