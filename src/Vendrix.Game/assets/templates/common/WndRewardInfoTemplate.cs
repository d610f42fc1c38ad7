/*
 * Builds the reward dialog as a hidden tree whose panel takes its height from a vertical column of
 * children. Build lays out the column, adds the close button from CloseButton, which opts out of
 * the column, and then stores the nodes in the view by path. The spacer and the button row are
 * both built, and the view receives both objects so that either can be switched on or off.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.UI.Clicks;
using Vendrix.UI.Dialogs;

namespace Vendrix.Assets.Templates.Common;

/// <summary>
/// The reward dialog: a titled panel whose column holds the row of reward cells, the tip, and either a spacer
/// (preview) or the receive buttons; the panel fits its column, so both modes keep tidy margins.
/// </summary>
public static class WndRewardInfoTemplate
{
    [Template("Prefab/UI/WndRewardInfo")]
    public static GameObject Build() =>
        Ui.Root("WndRewardInfo")
          .Child(Ui.Panel("Bg", Styles.Scrim).Stretch().Add<MaskWndClick>())
          .Child(Ui.Panel("Panel", Styles.Dialog).Size(960f, 900f)
              .Add<VerticalLayoutGroup>(v =>
              {
                  // RectOffset takes left, right, top, bottom, so rows get 960 - 80 = 880 units of
                  // width.
                  v.padding = new RectOffset(40, 40, 40, 50);
                  v.spacing = 24f;
                  v.childAlignment = TextAnchor.UpperCenter;
                  v.childControlWidth = true;
                  // Each row keeps the height given by Size, and the fitter adds these up. With
                  // Space shown and Buttons inactive the panel is 40 + 110 + 24 + 400 + 24 + 70 +
                  // 24 + 20 + 50 = 762 high; with Buttons instead of Space it is 892.
                  v.childControlHeight = false;
                  v.childForceExpandWidth = true;
                  v.childForceExpandHeight = false;
              })
              .Add<ContentSizeFitter>(f => f.verticalFit = ContentSizeFitter.FitMode.PreferredSize)
              .Child(Ui.Label("Title", Styles.TitleText).Size(880f, 110f))
              .Child(Ui.Node("Rewards").Size(880f, 400f)
                  .Add<HorizontalLayoutGroup>(h =>
                  {
                      h.spacing = 36f;
                      h.childAlignment = TextAnchor.UpperCenter;
                      // Cells keep their own size and are centred as a group, 36 units apart.
                      h.childControlWidth = false;
                      h.childControlHeight = false;
                      h.childForceExpandWidth = false;
                      h.childForceExpandHeight = false;
                      h.padding = new RectOffset(0, 0, 20, 0);
                  })
                  .Child(RewardCellTemplate.Node("Cell")))
              .Child(Ui.Label("Tip", Styles.CaptionText).Size(880f, 70f))
              .Child(Ui.Node("Space").Size(880f, 20f))
              .Child(Ui.Node("Buttons").Size(880f, 150f)
                  .Child(Ui.Button("BtnAdRecv", Styles.ButtonAd).At(-220f, 0f))
                  .Child(Ui.Button("BtnRecv", Styles.ButtonYes).At(220f, 0f)))
              .Child(CloseButton()))
          .With<WndRewardInfoMono>((view, n) =>
          {
              view.isScaleOpen = true;
              view.txtTitle = n.Find<Text>("Panel/Title");
              view.txtTip = n.Find<Text>("Panel/Tip");
              view.wndItemReward = n.Find<WndItemRewardMono>("Panel/Rewards/Cell");
              view.goSpace = n.FindObject("Panel/Space");
              view.goBtn = n.FindObject("Panel/Buttons");
              view.btnAdRecv = n.Find<Button>("Panel/Buttons/BtnAdRecv");
              view.txtAdRecv = n.Find<Text>("Panel/Buttons/BtnAdRecv/Txt");
              view.btnRecv = n.Find<Button>("Panel/Buttons/BtnRecv");
              view.txtRecv = n.Find<Text>("Panel/Buttons/BtnRecv/Txt");
              view.btnClose = n.Find<Button>("Panel/BtnClose");
          })
          .Hidden();

    // The round close cross on the panel's top-right corner, outside the column's layout.
    static UiNode CloseButton()
    {
        // Without ignoreLayout the button would become another row of the column and add to the
        // panel's height.
        var close = Ui.Button("BtnClose", Styles.ButtonClose).Anchor(1f, 1f).At(24f, 24f).Add<LayoutElement>(l => l.ignoreLayout = true);
        close.go.GetComponent<Image>()!.type = Image.Type.Simple;
        return close;
    }
}
