/*
 * Drives the deck panel on the menu scene in a booted game, with a scripted mouse or by
 * broadcasting a language change. The first test picks two cards through their pop-up, presses
 * Start, then compares the deck in PrepareWarData with the run in FightData. Both tests must wait
 * for the Main scene and for SelectGoToWarPanel to exist and be open before they touch its tiles
 * or captions.
 */
using Vendrix.Battle;
using Vendrix.Data.Cards;
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Map;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Flows;

/// <summary>The deck panel as a new run meets it on the menu scene, played by pointer: two cards in, then Start.</summary>
public class DeckFlowTests : GameTestBase
{
    /// <summary>
    /// Finds the middle of the target from its pivot, because a transform's own position is the
    /// pivot and not the centre. A 200 by 100 rect with pivot (0, 0) gives the local point (100,
    /// 50), while pivot (0.5, 0.5) gives (0, 0). The press and the release are split by a step, so
    /// the game sees them in different frames.
    /// </summary>
    static void Tap(GameDriver game, ScriptedInput input, Transform target)
    {
        var rect = (RectTransform)target;
        var centre = rect.TransformPoint(new Vector3((0.5f - rect.pivot.x) * rect.rect.width, (0.5f - rect.pivot.y) * rect.rect.height, 0f));
        input.MoveMouse(new Vector2(centre.x, centre.y)).PressButton();
        game.Step();
        input.ReleaseButton();
        game.Step(2);
    }

    [Fact]
    public void Two_cards_tapped_into_the_deck_start_the_run_as_star_one_cards_at_their_collection_level()
    {
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        game.StepUntil(() => SelectGoToWarPanel.Instance != null && SelectGoToWarPanel.Instance.IsOpen, "the deck panel");
        game.Step(30);
        var panel = SelectGoToWarPanel.Instance!;
        var input = ScriptedInput.Install();
        // The two ids are fixed in a list before any tap, and each tile is looked up again by its
        // id inside the loop.
        var chosen = panel.Items.Take(2).Select(t => t.dataId).ToList();
        Assert.Equal(2, chosen.Count);
        foreach (var id in chosen)
        {
            var tile = panel.Items.First(t => t.dataId == id);
            Tap(game, input, tile.click!.transform);
            var pop = ClickCardPopPanel.Shared!;
            Assert.True(pop.gameObject.activeSelf);
            Tap(game, input, pop.UseBtn!.transform);
            Assert.False(pop.gameObject.activeSelf);
        }
        // Ordering by Index makes this check the tap order too; the run further down is compared
        // sorted, so only its membership counts.
        Assert.Equal(chosen, PrepareWarData.Instance.PrepareCards.OrderBy(c => c.Index).Select(c => c.CardId));

        Tap(game, input, panel.BtnStart!.transform);

        Assert.True(MapRoleData.Instance.HasPopGoToWarPanel);
        Assert.False(panel.IsOpen);
        var run = FightData.Instance.AllUnits;
        Assert.Equal(chosen.OrderBy(i => i), run.Select(c => c.Id).OrderBy(i => i));
        Assert.All(run, c => Assert.Equal(1, c.Star));
        Assert.All(run, c => Assert.Equal(CardData.Instance.Get(c.Id).Lv, c.Level));
    }

    [Fact]
    public void The_decks_captions_follow_a_language_change_while_the_deck_is_open()
    {
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        game.StepUntil(() => SelectGoToWarPanel.Instance != null && SelectGoToWarPanel.Instance.IsOpen, "the deck panel");
        var panel = SelectGoToWarPanel.Instance!;
        var caption = panel.BtnStart!.GetComponentInChildren<Text>()!;
        var title = panel.Title!.GetComponentInChildren<Text>()!;
        var collection = panel.Actives!.GetComponentInChildren<Text>()!;
        Vendrix.Data.Profile.GameSettings.SystemLanguage = "Chinese";
        // The broadcast has to follow the language setting, since the captions are refreshed in
        // answer to it.
        Vendrix.Framework.Messenger.Broadcast(Vendrix.Framework.MessengerEvent.RefreshLocalText);
        // The swap tip shows only during a swap; it takes the language when it first shows.
        panel.TxtCloneTip!.gameObject.SetActive(true);
        game.Step(2);
        Assert.Equal(Vendrix.Data.Tables.RefLanguageList.Instance.Get(SelectGoToWarPanel.StartText), caption.text);
        Assert.Equal(("出发", "卡组", "卡牌收藏", "点击出战卡牌把它换下"), (caption.text, title.text, collection.text, panel.TxtCloneTip!.text));
    }
}
