/*
 * Checks that a semicolon-separated text of name=value entries sets members of GameConfig, and
 * only in develop mode. GameConfig is a shared instance, so Start resets it before the engine
 * comes up and Dispose resets it again, which keeps a switch set here out of later tests.
 */
using Vendrix.Data.DevSwitches;
using Vendrix.DevTools;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace Vendrix.Game.Tests.DevTools;

public class SwitchVariableTests : GameTestBase
{
    TestEngine? engine;

    void Start(bool develop)
    {
        GameConfig.ResetForTests();
        engine = TestEngine.Start(new EngineOptions { Develop = develop });
    }

    public override void Dispose()
    {
        GameConfig.ResetForTests();
        engine?.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Each_value_is_read_as_its_switch_type_and_bad_entries_are_logged_and_skipped()
    {
        Start(true);
        // Four entries count: the 1 read as true, the number after a leading space, the text that
        // keeps its comma, and the false. An entry without '=' is logged as an unknown name and
        // its member stays false.
        var set = SwitchVariable.Apply("战斗测试工具=1; 测试金币=500;战斗初始卡组=1,2;卡牌全解锁=false;;nope=1;指定天数=three;我方无敌");
        var config = GameConfig.Instance;
        Assert.Equal(4, set);
        Assert.True(config.战斗测试工具);
        Assert.Equal(500, config.测试金币);
        Assert.Equal("1,2", config.战斗初始卡组);
        Assert.False(config.卡牌全解锁);
        Assert.Equal(0, config.指定天数);
        Assert.False(config.我方无敌);
        Assert.True(Log.Contains("VENDRIX_SWITCH: no switch named nope"));
        Assert.True(Log.Contains("VENDRIX_SWITCH: 指定天数 takes a Int32, not three"));
        Assert.True(Log.Contains("VENDRIX_SWITCH: no switch named 我方无敌"));
    }

    [Fact]
    public void Outside_develop_mode_nothing_is_set()
    {
        Start(false);
        Assert.Equal(0, SwitchVariable.Apply("战斗测试工具=true"));
        Assert.False(GameConfig.Instance.战斗测试工具);
    }
}
