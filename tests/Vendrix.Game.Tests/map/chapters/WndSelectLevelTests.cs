/*
 * Tests the rules behind the chapter select without building its view. Two theories call the
 * static functions for a card's state and its scale. The last test drives the window object
 * through opening, confirming and cancelling, and follows the player's energy and the ban on map
 * input.
 */
using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Hosting;
using Vendrix.Map;
using Vendrix.UI.Dialogs;

namespace Vendrix.Game.Tests.Map.Chapters;

public class WndSelectLevelTests : GameTestBase
{
    readonly TestEngine engine = TestEngine.Start();

    public override void Dispose()
    {
        // The engine is released before the base class cleans up the game state.
        engine.Dispose();
        base.Dispose();
    }

    // level, switch "all chapters unlocked", text, argument, enter button
    public static TheoryData<int, bool, int, int?, bool> States => new()
    {
        { 1, false, 1021, null, true },
        { 2, false, 1021, null, true },
        { 3, false, 2032, 3, true },
        { 4, false, 2032, 4, false },
        { 9, false, 2032, 9, false },
        { 9, true, 2032, 9, true },
    };

    /// <summary>
    /// The highest chapter reached, 3, can be entered although it is not cleared. The switch
    /// changes the button alone: chapter 9 keeps its locked text.
    /// </summary>
    [Theory, MemberData(nameof(States))]
    public void With_three_chapters_reached_later_chapters_are_locked_unless_the_switch_is_on(int level, bool all, int text, int? arg, bool enter)
        => Assert.Equal((text, arg, enter), WndItemCharpterMono.State(level, 3, all));

    /// <summary>
    /// The scale falls by 0.1 per 108 units on either side, so -324 gives 0.7; 900 would fall lower
    /// but stops there.
    /// </summary>
    public static TheoryData<float, float> Scales => new() { { 0f, 1f }, { 108f, 0.9f }, { -324f, 0.7f }, { 900f, 0.7f } };

    [Theory, MemberData(nameof(Scales))]
    public void Cards_shrink_with_their_distance_from_the_centre_down_to_seventy_percent(float distance, float scale)
        => Assert.Equal(scale, WndSelectLevelMono.ItemScale(distance), 4);

    [Fact]
    public void The_energy_is_spent_on_ok_only_and_short_energy_opens_the_energy_window()
    {
        RefLevelConfigList.Instance.LoadByArray(new object[] { new LevelConfigData { Level = 2, EnergyCost = 5 } });
        PlayerData.Instance.Energy = 8;
        var window = WndSelectLevel.Instance;
        window.OnOpen();
        Assert.True(GameControl.Instance.BanMapOperating);

        window.CharpterEnterOnClick(2);
        Assert.Equal(8, PlayerData.Instance.Energy);
        WndNewConfirmation.Instance.OnClickClose();
        Assert.Equal(8, PlayerData.Instance.Energy);

        // Confirming takes 8 - 5 = 3, which is then too little for another entry at 5.
        window.CharpterEnterOnClick(2);
        WndNewConfirmation.Instance.OnClickOK();
        Assert.Equal(3, PlayerData.Instance.Energy);
        Assert.False(GameControl.Instance.BanMapOperating);

        // The counter is compared with its value just before the click, so earlier openings do not
        // matter.
        var opened = WndAddEnergy.Opened;
        window.CharpterEnterOnClick(2);
        Assert.Equal(opened + 1, WndAddEnergy.Opened);
        Assert.Equal(3, PlayerData.Instance.Energy);
    }
}
