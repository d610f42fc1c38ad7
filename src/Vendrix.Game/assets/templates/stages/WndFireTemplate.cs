/*
 * Builds the campfire window's node tree, then fills the fields of WndFireMono by looking the
 * nodes up by path, so renaming or moving a node here means changing its path too.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Map;
using Vendrix.UI.Clicks;

namespace Vendrix.Assets.Templates.Stages;

/// <summary>The campfire: a dimmed screen and a panel with the title over the heal and upgrade buttons.</summary>
public static class WndFireTemplate
{
    [Template("Prefab/UI/WndFire")]
    public static GameObject Build() =>
        Ui.Root("WndFire")
          .Child(Ui.Panel("Mask", Styles.Scrim).Stretch().Add<MaskWndClick>())
          .Child(Ui.Panel("Panel", Styles.Dialog).Size(920f, 700f)
              .Child(Ui.Panel("Rim", Styles.DialogRim).Stretch().Raycast(false))
              .Child(Ui.Label("Title", Styles.TitleText).Anchor(0.5f, 1f).At(0f, -90f).Size(800f, 100f))
              .Child(Ui.Button("Btn1", Styles.ButtonYes).At(0f, 40f))
              .Child(Ui.Button("Btn2", Styles.ButtonBlue).At(0f, -160f)))
          .With<WndFireMono>((view, n) =>
          {
              view.isScaleOpen = true;
              view.Text_Title = n.Find<Text>("Panel/Title");
              view.Btn1 = n.FindObject("Panel/Btn1");
              // Txt is not added in this tree: the path counts on Ui.Button to supply a child of
              // that name.
              view.Text_Btn1 = n.Find<Text>("Panel/Btn1/Txt");
              view.Btn2 = n.FindObject("Panel/Btn2");
              view.Text_Btn2 = n.Find<Text>("Panel/Btn2/Txt");
          })
          .Hidden();
}
