/*
 * Builds the pick window as a hidden tree and wires its SelectCardPanel. The three slots are bare
 * positioned nodes that the panel receives as parents for its cards, and the texts start empty for
 * the panel to set.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Panels;

namespace Vendrix.Assets.Templates.Cards;

/// <summary>The pick of one of three: a dimmed screen, the title, three card slots, the hint and the button.</summary>
public static class PickPanelTemplates
{
    [Template("Prefab/UI/SelectCardPanel")]
    public static GameObject Build()
    {
        // Slot centres lie 320 apart and each slot is 270 wide, which leaves gaps of 50 and a row
        // of 910 inside the 1040 dialog.
        var root = Ui.Root("SelectCardPanel")
            .Child(Ui.Panel("Bg", Styles.Scrim).Stretch().Raycast(true))
            .Child(Ui.Panel("Panel", Styles.Dialog).Size(1040f, 1060f).At(0f, 300f)
                .Child(Ui.Label("txtTitle", Styles.TitleText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 1f).At(0f, -70f).Size(900f, 90f))
                .Child(Ui.Node("Slot0").At(-320f, 60f).Size(270f, 590f))
                .Child(Ui.Node("Slot1").At(0f, 60f).Size(270f, 590f))
                .Child(Ui.Node("Slot2").At(320f, 60f).Size(270f, 590f))
                .Child(Ui.Label("txtNotify", Styles.CaptionText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 0f).At(0f, 230f).Size(900f, 60f))
                .Child(Ui.Button("BtnRefresh", Styles.ButtonBlue, "").Anchor(0.5f, 0f).At(0f, 100f)));
        return root.With<SelectCardPanel>((p, n) =>
        {
            p.txtTitle = n.Find<Text>("Panel/txtTitle");
            p.txtNotify = n.Find<Text>("Panel/txtNotify");
            p.BtnRefresh = n.FindObject("Panel/BtnRefresh");
            p.txtBtn = n.Find<Text>("Panel/BtnRefresh/Txt");
            // Slots are added in index order, so ItemPosRoots[0] is the left one. The names and
            // the count have to match the Slot nodes above.
            for (var i = 0; i < 3; i++) p.ItemPosRoots.Add(n.FindObject("Panel/Slot" + i));
        }).Hidden().go;
    }
}
