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
          .Child(Ui.Panel("Toast", Styles.Toast).At(0f, 260f).Size(880f, 140f).Raycast(false)
              .Child(Ui.Label("Txt", Styles.ToastText).Stretch(48f, 10f, 48f, 10f)))
          .With<WndHintMono>((view, n) =>
          {
              view.objCloseBg = n.FindObject("CloseBg");
              view.txtMessage = n.Find<Text>("Toast/Txt");
          })
          .Hidden();
}
