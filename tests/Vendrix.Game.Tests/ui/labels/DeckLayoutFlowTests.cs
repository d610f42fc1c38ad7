/*
 * Checks the deck panel's layout by comparing screen boxes in a booted game. OpenDeck brings the
 * game to the open panel, and each test then measures controls with ScreenBoxes, so the positions
 * are those after layout and scrolling are set up.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Game.Tests.Flows;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.UI.Labels;

/// <summary>The go-to-war deck as a new player meets it: every card and every caption can be seen and tapped.</summary>
public class DeckLayoutFlowTests : GameTestBase
{
    static SelectGoToWarPanel OpenDeck(GameDriver game)
    {
        game.WaitForScene("Main");
        game.StepUntil(() => SelectGoToWarPanel.Instance != null && SelectGoToWarPanel.Instance.IsOpen, "the deck panel");
        // The panel counts as open before its layout has to be final, so further steps are run
        // before anything is measured.
        game.Step(40);
        return SelectGoToWarPanel.Instance!;
    }

    [Fact]
    public void The_level_and_set_off_buttons_sit_below_the_scrolled_cards()
    {
        using var game = GameDriver.Boot();
        var panel = OpenDeck(game);
        var view = ScreenBoxes.Of(panel.scrollRect!.viewport!);
        foreach (var button in new[] { panel.BtnStart!.transform, panel.btnSort!.transform })
            Assert.False(ScreenBoxes.Overlap(ScreenBoxes.Of(button), view), $"{button.name} covers the cards' view {view}");
    }

    [Fact]
    public void The_card_pop_ups_buttons_and_their_labels_stand_clear_of_the_card()
    {
        using var game = GameDriver.Boot();
        var panel = OpenDeck(game);
        var tile = panel.Items.First();
        SelectGoToWarPanel.OpenPopFor(tile);
        game.Step(2);
        var pop = ClickCardPopPanel.Shared!;
        var card = ScreenBoxes.Of(tile.click!.transform);
        foreach (var button in new[] { pop.InfoBtn!, pop.UseBtn! })
        {
            // A hidden button would make the box checks below meaningless, so it must be active
            // first. Its box may not overlap the card, and its label must lie wholly inside the
            // pop-up's Bac.
            Assert.True(button.activeInHierarchy, button.name);
            var box = ScreenBoxes.Of(button.transform);
            Assert.False(ScreenBoxes.Overlap(box, card), $"{button.name} {box} lies under the card {card}");
            var label = button.GetComponentInChildren<Text>()!;
            Assert.True(ScreenBoxes.Inside(ScreenBoxes.Of(label.transform), ScreenBoxes.Of(pop.Bac!)), $"{button.name}'s label leaves the pop-up");
        }
    }
}
