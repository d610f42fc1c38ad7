/*
 * Builds the question dialog in a single chained expression and binds its text and two buttons to
 * WndReturnGameMono. The binding callback finds parts by path from the root, so node names and
 * path strings must stay in step. The scrim takes taps, which keeps them from the menu behind it.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Home;

namespace Vendrix.Assets.Templates.Home;

/// <summary>The resume-run question, placed hidden in the menu: a dimmed screen, the question, give up on the left and OK on the right.</summary>
public static class WndReturnGameTemplate
{
    public const string Name = "WndReturnGame";

    [Template("Prefab/UI/" + Name)]
    public static GameObject Build() =>
        Ui.Root(Name)
          .Child(Ui.Panel("Bg", Styles.Scrim).Stretch().Raycast(true))
          .Child(Ui.Panel("Panel", Styles.Dialog).Size(920f, 640f)
              .Child(Ui.Panel("Rim", Styles.DialogRim).Stretch().Raycast(false))
              .Child(Ui.Label("Desc", Styles.BodyText).Stretch(70f, 220f, 70f, 70f))
              .Child(Ui.Button("BtnCancel", Styles.ButtonNo).Anchor(0.5f, 0f).At(-210f, 60f))
              .Child(Ui.Button("BtnOk", Styles.ButtonYes).Anchor(0.5f, 0f).At(210f, 60f)))
          .With<WndReturnGameMono>((view, n) =>
          {
              view.isScaleOpen = true;
              view.DescTxt = n.Find<Text>("Panel/Desc");
              // Bound as Button components, not as game objects, so the view can listen to them
              // directly.
              view.BtnOk = n.Find<Button>("Panel/BtnOk");
              // The "Txt" child is the caption that Ui.Button supplies; it is not added in this
              // tree.
              view.BtnOKTxt = n.Find<Text>("Panel/BtnOk/Txt");
              view.BtnCancel = n.Find<Button>("Panel/BtnCancel");
              view.BtnCancelTxt = n.Find<Text>("Panel/BtnCancel/Txt");
          })
          .Hidden();
}
