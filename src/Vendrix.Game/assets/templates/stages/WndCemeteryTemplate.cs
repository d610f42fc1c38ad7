/*
 * Builds the hidden cemetery window with an empty card grid; the cards are not made here but
 * belong under the Content transform bound to WndCemeteryMono. The dimmed screen carries a
 * MaskWndClick and is bound as the view's mask, separately from the close button. The binding
 * paths must match the node names used in the tree.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Assets.Templates.Cards;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Map;
using Vendrix.UI.Clicks;

namespace Vendrix.Assets.Templates.Stages;

/// <summary>The cemetery: a dimmed screen, a panel with the title, the hint, a close button and a grid of dead cards.</summary>
public static class WndCemeteryTemplate
{
    [Template("Prefab/UI/WndCemetery")]
    public static GameObject Build() =>
        Ui.Root("WndCemetery")
          .Child(Ui.Panel("Mask", Styles.Scrim).Stretch().Add<MaskWndClick>())
          .Child(Ui.Panel("Panel", Styles.Dialog).Size(980f, 1100f)
              .Child(Ui.Panel("Rim", Styles.DialogRim).Stretch().Raycast(false))
              .Child(Ui.Label("Title", Styles.TitleText).Anchor(0.5f, 1f).At(0f, -80f).Size(800f, 90f))
              .Child(Ui.Label("Desc", Styles.BodyText).Anchor(0.5f, 1f).At(0f, -170f).Size(860f, 90f))
              .Child(Ui.Button("BtnClose", Styles.ButtonClose).Anchor(1f, 1f).At(-70f, -70f))
              .Child(Ui.Node("Content").Anchor(0.5f, 1f).Pivot(0.5f, 1f).At(0f, -280f).Size(920f, 780f)
                  .Add<GridLayoutGroup>(g =>
                  {
                      // The grid spaces its cells by this size, so the card's dimensions are
                      // multiplied by CardScale here. Changing the scale in WndCemetery changes
                      // the cells with it.
                      g.cellSize = new Vector2(CardWidgetTemplates.CardWidth * WndCemetery.CardScale, CardWidgetTemplates.CardHeight * WndCemetery.CardScale);
                      g.spacing = new Vector2(30f, 30f);
                      g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
                      // A fourth card starts the second row, and a row that is not full stays
                      // centred.
                      g.constraintCount = 3;
                      g.childAlignment = TextAnchor.UpperCenter;
                  })))
          .With<WndCemeteryMono>((view, n) =>
          {
              view.isScaleOpen = true;
              view.mask = n.FindObject("Mask");
              view.Text_Title = n.Find<Text>("Panel/Title");
              view.Text_Desc = n.Find<Text>("Panel/Desc");
              // Bound as a GameObject, as the mask is, not as a Button.
              view.Btn_Close = n.FindObject("Panel/BtnClose");
              view.Content = n.FindObject("Panel/Content").transform;
          })
          .Hidden();
}
