/*
 * Compares screen boxes in a live placement to make sure the countdown label covers neither the
 * bonus strip nor the level label.
 */
using Vendrix.Framework;
using Vendrix.Game.Tests.UI.Labels;

namespace Vendrix.Game.Tests.Panels;

/// <summary>Where the fight scene's own pieces sit on the screen, over a live stage.</summary>
public class FightHudLayoutTests : FightSceneFixture
{
    [Fact]
    public void The_countdown_stands_clear_of_the_bonus_strip_and_the_chapter_day_label()
    {
        EnterPlacement("1,2", (1, 1));
        // The broadcast brings up the countdown. Both it and the strip are then checked to be
        // active, because a box taken from a hidden element would prove nothing about the layout.
        Messenger.Broadcast(MessengerEvent.START_DAOJISHI);
        Game.Step(2);
        var console = Ui.console!;
        var strip = Ui.recruitPanel!.BottomExtPanel!;
        Assert.True(console.TxtDaoJiShi!.gameObject.activeInHierarchy);
        Assert.True(strip.gameObject.activeInHierarchy);

        var countdown = ScreenBoxes.Of(console.TxtDaoJiShi.transform);
        Assert.False(ScreenBoxes.Overlap(countdown, ScreenBoxes.Of(strip.transform)), $"countdown {countdown} over the strip");
        Assert.False(ScreenBoxes.Overlap(countdown, ScreenBoxes.Of(console.imgLevel!.transform)), "countdown over the level label");
    }
}
