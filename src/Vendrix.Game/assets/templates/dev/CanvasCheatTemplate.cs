/*
 * Builds the cheat console on a canvas of its own: a corner button, and a full-screen panel with a
 * scrim, a title and the action buttons. Captions come from the language table through Keyed,
 * which finds the label on the node itself or on its Txt child. The last step gives the
 * CheatConsole component the nodes it works with, and the bare game object is returned.
 */
using Vendrix.Assets.Art;
using Vendrix.DevTools;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;

namespace Vendrix.Assets.Templates.Dev;

/// <summary>The cheat canvas: a small button in the top left corner and the panel it opens, with the two cheats.</summary>
public static class CanvasCheatTemplate
{
    public const int CheatText = 2001207;
    public const int DiamondText = 2001208;
    public const int CardsText = 2001209;
    const int SortingOrder = 900;

    /// <summary>
    /// The with expressions copy the shared styles, so the smaller caption and size here leave
    /// other blue buttons alone.
    /// </summary>
    static readonly ButtonStyle Corner = Styles.ButtonBlue with { Label = Styles.ButtonText with { Size = 36 }, Width = 200f, Height = 90f };

    [Template(CheatConsole.Template)]
    public static GameObject Build() =>
        Ui.Canvas(CheatConsole.Template, SortingOrder)
          .Child(Ui.Button("Btn", Corner).Anchor(0f, 1f).Pivot(0f, 1f).At(20f, -120f).Keyed(CheatText))
          .Child(Ui.Node("PanelMain").Stretch()
              .Child(Ui.Panel("Mask", Styles.Scrim).Stretch())
              .Child(Ui.Panel("Panel", Styles.Dialog).Size(860f, 620f)
                  .Child(Ui.Panel("Rim", Styles.DialogRim).Stretch().Raycast(false))
                  .Child(Ui.Label("Title", Styles.TitleText).Anchor(0.5f, 1f).At(0f, -80f).Size(600f, 100f).Keyed(CheatText))
                  .Child(Ui.Button("BtnClose", Styles.ButtonClose).Anchor(1f, 1f).At(-70f, -70f))
                  .Child(Ui.Button("BtnDiamond", Styles.ButtonYes).At(0f, 20f).Keyed(DiamondText))
                  .Child(Ui.Button("BtnAddItems", Styles.ButtonBlue).At(0f, -170f).Keyed(CardsText))))
          .With<CheatConsole>((cheat, n) =>
          {
              // Paths start at the canvas root, so nodes inside the dialog need the full
              // PanelMain/Panel prefix.
              cheat.goBtn = n.FindObject("Btn");
              cheat.goPanelMain = n.FindObject("PanelMain");
              cheat.goBtnCloseMain = n.FindObject("PanelMain/Panel/BtnClose");
              cheat.goBtnDiamond = n.FindObject("PanelMain/Panel/BtnDiamond");
              cheat.goBtnAddItems = n.FindObject("PanelMain/Panel/BtnAddItems");
          }).go;
}
