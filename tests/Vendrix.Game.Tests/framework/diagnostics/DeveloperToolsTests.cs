/*
 * Checks that the developer tools exist only when the game boots in develop mode, and that F3 and
 * A toggle the frame rate label and the console. Each test boots through BootToMain; the key tests
 * then queue scripted taps and step the engine once, since a tap is seen by the step that follows
 * it. Results are read both from the components' flags and from the overlay items drawn.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Rendering;
using Vendrix.Framework;
using Vendrix.Game.Tests.Framework.Boot;

namespace Vendrix.Game.Tests.Framework.Diagnostics;

public class DeveloperToolsTests : BootFixture
{
    /// <summary>
    /// Compares only the start of the text, so whatever follows the prefix may vary; items without
    /// text are skipped.
    /// </summary>
    static bool Drawn(string prefix) => GuiOverlay.Current.Items.Any(item => item.Text != null && item.Text.StartsWith(prefix, StringComparison.Ordinal));

    [Fact]
    public void Develop_mode_brings_the_frame_rate_label_on_f3_and_the_console_on_a()
    {
        BootToMain(develop: true);
        var tools = EngineObject.FindAll<DeveloperTools>().Single();
        var input = ScriptedInput.Install();
        Engine.Step();
        Assert.False(Drawn("FPS:"));
        Assert.False(Drawn(MyConsole.windowTitle));

        input.TapKey(KeyCode.F3);
        Engine.Step();
        Assert.True(tools.fps!.isShow);
        Assert.True(Drawn("FPS:"));

        // Logged while the console is still hidden, so finding it later shows that lines are
        // collected before the console is opened.
        Log.Info("marker line");
        input.TapKey(KeyCode.A);
        Engine.Step();
        Assert.True(tools.console!.visible);
        Assert.True(Drawn(MyConsole.windowTitle));
        Assert.Contains(tools.console.logs, line => line.message.Contains("marker line"));

        input.TapKey(KeyCode.A).TapKey(KeyCode.F3);
        Engine.Step();
        Assert.False(tools.console.visible);
        Assert.False(Drawn("FPS:"));

        // With this flag off the A key must no longer open the console, which the taps above have
        // just closed.
        tools.console.pressKeyToOpen = false;
        input.TapKey(KeyCode.A);
        Engine.Step();
        Assert.False(tools.console.visible);
    }

    [Fact]
    public void The_developer_object_outlives_the_move_into_a_battle()
    {
        BootToMain(develop: true);
        var tools = EngineObject.FindAll<DeveloperTools>().Single();
        SingletonManager.Ins!.EnterGame(false);
        Assert.True(Engine.StepUntil(() => ActiveScene == "Fight", 10));
        // An engine object used as a bool turns false once destroyed, so this shows that the same
        // object survived; the next check shows that the scene change added no second one.
        Assert.True(tools);
        Assert.Single(EngineObject.FindAll<DeveloperTools>());
    }

    [Fact]
    public void Without_develop_mode_there_is_no_console_and_no_frame_rate_label()
    {
        BootToMain(develop: false);
        var input = ScriptedInput.Install();
        input.TapKey(KeyCode.F3).TapKey(KeyCode.A);
        Engine.Step();

        Assert.Empty(EngineObject.FindAll<DeveloperTools>());
        Assert.Empty(EngineObject.FindAll<ShowFPS>());
        Assert.Empty(EngineObject.FindAll<MyConsole>());
        Assert.False(Drawn("FPS:"));
    }
}
