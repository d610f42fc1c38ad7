using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.UI.Dialogs;

namespace Vendrix.Assets.Templates.Common;

/// <summary>The toast: a dark pill with one line of text above the screen's middle; it never blocks taps.</summary>
public static class WndHintTemplate
{
    [Template("Prefab/UI/WndHint")]
    public static GameObject Build() =>
        Ui.Root("WndHint")
          .Child(Ui.Node("CloseBg").Stretch())
          .Child(Ui.Panel("Toast", Styles.Toast).At(0f, 260f).Size(980f, 140f).Raycast(false)
              .Child(Ui.Label("Txt", Styles.ToastText).Stretch(44f, 10f, 44f, 10f)))
          .With<WndHintMono>((view, n) =>
          {
              view.objCloseBg = n.FindObject("CloseBg");
              var message = n.Find<Text>("Toast/Txt");
              // One line: a long message shrinks rather than wrap out of the pill.
              message.resizeTextForBestFit = true;
              message.resizeTextMaxSize = Styles.ToastText.Size;
              message.resizeTextMinSize = 26;
              view.txtMessage = message;
          })
          .Hidden();
}
