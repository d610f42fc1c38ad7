using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.UI.Clicks;
using Vendrix.UI.Dialogs;

namespace Vendrix.Assets.Templates.Common;

/// <summary>The energy window: its own canvas over the map, a dimmed screen, the energy and a close button.</summary>
public static class WndAddEnergyTemplate
{
    [Template("Prefab/UI/WndAddEnergy")]
    public static GameObject Build() =>
        Ui.Canvas("WndAddEnergy", 400)
          .Child(Ui.Panel("Bg", Styles.Scrim).Stretch().Add<MaskWndClick>())
          .Child(Ui.Panel("Panel", Styles.Dialog).Size(820f, 420f)
              .Child(Ui.Panel("Rim", Styles.DialogRim).Stretch().Raycast(false))
              .Child(Ui.Label("Energy", Styles.TitleText).Stretch(60f, 200f, 60f, 60f))
              .Child(Ui.Button("BtnClose", Styles.ButtonBlue, "OK").Anchor(0.5f, 0f).At(0f, 60f)))
          .With<WndAddEnergyMono>((view, n) =>
          {
              view.isScaleOpen = true;
              view.txtEnergy = n.Find<Text>("Panel/Energy");
              view.btnClose = n.Find<Button>("Panel/BtnClose");
          })
          .Hidden();
}
