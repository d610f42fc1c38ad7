using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Home;

namespace Vendrix.Assets.Templates.Home;

/// <summary>The panels the menu root makes on first use.</summary>
public static class HomePanelTemplates
{
    public const int LevelUpTitleId = 2000251;

    /// <summary>
    /// The player level-up panel: a dimmed screen with the level reached in the upper half; the rewards show in
    /// the reveal below it. The close button stays hidden.
    /// </summary>
    [Template(MgrMainUI.LevelUpTemplate)]
    public static GameObject LevelUp() =>
        Ui.Root("LevelUpPanel")
          .Child(Ui.Panel("Bg", Styles.Scrim).Stretch())
          .Child(Ui.Panel("Banner", Styles.Header).Anchor(0.5f, 0.5f).At(0f, 560f).Size(760f, 300f).Raycast(false)
              .Child(Ui.Label("Title", Styles.TitleText).Anchor(0.5f, 1f).At(0f, -20f).Size(700f, 100f).Add<LanguageMono>(l => l.Key = LevelUpTitleId))
              .Child(Ui.Label("Lv", Styles.TitleText with { Size = 120 }, "1").Anchor(0.5f, 0f).At(0f, 20f).Size(400f, 160f)))
          .Child(Ui.Button("CloseBtn", Styles.ButtonClose).Anchor(1f, 1f).At(-40f, -160f).Hidden())
          .With<LevelUpPanel>((panel, n) =>
          {
              panel.TxtLv = n.Find<Text>("Banner/Lv");
              panel.CloseBtn = n.FindObject("CloseBtn");
          })
          .Hidden();
}
