/*
 * Plays the guided chest opening from the shop tab to the reward window. The overlay puts a
 * pressable copy over each real button, and the test taps those copies, never the buttons beneath.
 * Tapping the first copy turns the pager to the shop, which brings the second copy; tapping that
 * opens the chest and ends the guide.
 */
using Vendrix.Data.Bag;
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Home;
using Vendrix.UI.Dialogs;
using Vendrix.UI.Guide;
using Vendrix.UI.Pager;

namespace Vendrix.Game.Tests.Flows;

/// <summary>The menu tutorial's chest sequence on the real home screen, pressed as a player would.</summary>
public class TutorialOverlayFlowTests : GameTestBase
{
    [Fact]
    public void The_chest_sequence_goes_from_the_shop_tab_to_the_free_chest_and_its_result_with_equipment_11003_once()
    {
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        game.Step(3);
        HomePage.CloseDeck();
        var profile = PlayerData.Instance;
        profile.IsUnLockChest = true;
        // The profile is put at the chest step and saved before the overlay opens, so the sequence
        // starts from there.
        profile.HandGuideLevel = WndToutorial.ChestGuideLevel;
        profile.Save();
        game.Step(30);
        var pager = ScrollPanel.instance!;
        // The pager must start away from page 0, or the later wait for page 0 would prove nothing.
        Assert.NotEqual(0, pager.listener!.CurIndex);

        var overlay = WndToutorial.Instance;
        overlay.Open((int)WndToutorial.GuideType.OpenChest);
        game.Step(2);
        var tabCopy = Assert.Single(overlay.Copies);
        Assert.True(overlay.mono!.rectPoint!.gameObject.activeInHierarchy);
        game.Tap(tabCopy);
        Assert.False(tabCopy.activeSelf);
        game.StepUntil(() => pager.listener!.CurIndex == 0, "the shop page", 120);
        // A used copy is hidden but stays in the list, so the chest's copy is the second entry.
        game.StepUntil(() => overlay.Copies.Count == 2, "the free chest's copy", 120);

        var chestCopy = overlay.Copies[1];
        var target = WndAdShop.Instance.mono!.WndItemChest!.chestFreeMono!.transform;
        game.Step(2);
        Assert.Equal(target.position, chestCopy.transform.position);
        // The older block lies under the chest shelf: the list is dragged until the button shows, the copy following it.
        ShopPage.ScrollTo(game, target);
        game.Step(60);
        Assert.True((target.position - chestCopy.transform.position).magnitude < 0.5f, "the copy stands off its button once the list rests");
        // Counted before the press, because the bag may already hold this item; only the
        // difference of one matters.
        var equipBefore = PlayerBag.Instance.Data.Count(i => i.Id == WndToutorial.FristWeaponId);
        game.Tap(chestCopy);
        game.Step(5);

        Assert.True(WndChestReward.Instance.IsShow);
        Assert.False(overlay.isOpen);
        Assert.Equal(WndToutorial.Step_OpenChest, profile.HandGuideLevel);
        Assert.Equal(equipBefore + 1, PlayerBag.Instance.Data.Count(i => i.Id == WndToutorial.FristWeaponId));
        // Nothing under the copy took the press: no pop-up, no question.
        Assert.False(WndNewConfirmation.Instance.IsShow);
        var pop = WndAdShop.Instance.ChestPopPanel;
        Assert.False(pop && pop!.gameObject.activeSelf);
        // The copies are cleared only when the guide closes.
        Assert.Empty(overlay.Copies);
    }
}
