/*
 * Builds the confirmation dialog as a node tree and then hands its parts to the view component.
 * The tree comes first because the wiring step looks the nodes up by path, and the root is hidden
 * at the end, so loading the template puts nothing on screen.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.UI.Clicks;
using Vendrix.UI.Dialogs;

namespace Vendrix.Assets.Templates.Common;

/// <summary>The OK/cancel dialog: a dimmed screen, a panel with the message, cancel on the left and OK on the right.</summary>
public static class WndNewConfirmationTemplate
{
    [Template("Prefab/UI/WndNewConfirmation")]
    public static GameObject Build() =>
        Ui.Root("WndNewConfirmation")
          .Child(Ui.Panel("Bg", Styles.Scrim).Stretch().Add<MaskWndClick>())
          .Child(Ui.Panel("Panel", Styles.Dialog).Size(920f, 640f)
              .Child(Ui.Panel("Rim", Styles.DialogRim).Stretch().Raycast(false))
              .Child(Ui.Label("Message", Styles.BodyText).Stretch(70f, 220f, 70f, 70f))
              .Child(Ui.Button("BtnCancel", Styles.ButtonNo).Anchor(0.5f, 0f).At(-210f, 60f))
              .Child(Ui.Button("BtnYes", Styles.ButtonYes).Anchor(0.5f, 0f).At(210f, 60f)))
          .With<WndNewConfirmationMono>((view, n) =>
          {
              view.isScaleOpen = true;
              // These paths repeat the node names given above, so renaming a node means changing
              // its path here too. The button captions sit on a child named Txt.
              view.txtMessage = n.Find<Text>("Panel/Message");
              view.btnYes = n.Find<Button>("Panel/BtnYes");
              view.btnCancel = n.Find<Button>("Panel/BtnCancel");
              view.txtYes_Language = n.Find<Text>("Panel/BtnYes/Txt");
              view.txtCancel_Language = n.Find<Text>("Panel/BtnCancel/Txt");
          })
          .Hidden();
}
