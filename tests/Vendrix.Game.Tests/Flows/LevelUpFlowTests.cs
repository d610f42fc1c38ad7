using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;
using Vendrix.Home;

namespace Vendrix.Game.Tests.Flows;

public class LevelUpFlowTests : GameTestBase
{
    [Fact]
    public void Levels_gained_on_the_home_page_each_end_in_turn_and_the_pager_opens_the_pass_tab_at_level_three()
    {
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        game.Step(30);
        var pass = MgrMainUI.Ins!.scrollPanel!.lstBtn.Single(b => b.Data != null && b.Data.ParamKey == "SeasonPass");
        Assert.Equal(3, pass.Data!.OpenLevel);
        Assert.True(pass.IsLock);
        var over = new List<int>();
        Messenger<int>.AddListener(MessengerEvent.LEVEL_UP_OVER, over.Add);
        Log.ClearCapture();

        // Two levels at once: the second waits in the hub's queue for the first one's panel.
        while (PlayerData.Instance.Level < 3) CommonFunction.ProcessingPlayerExp(50, Vector3.zero, null);
        game.Step(20);

        Assert.Equal(Enumerable.Range(2, PlayerData.Instance.Level - 1), over);
        Assert.False(LevelUpPanel.IsOpening);
        Assert.False(pass.IsLock);
        Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Error);
    }
}
