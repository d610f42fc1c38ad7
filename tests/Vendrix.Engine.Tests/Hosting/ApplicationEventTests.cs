/*
 * Sends pause, resume and loss of focus to an enabled and a disabled listener, then disposes the
 * engine and compares what each one heard. Disposal itself must send the quit, then destroy the
 * objects, then run the flush phase.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace Vendrix.Engine.Tests.Hosting;

public class ApplicationEventTests
{
    sealed class Listener : Behaviour
    {
        public readonly List<string> Heard = new();
        public override void OnAppPause(bool paused) => Heard.Add(paused ? "pause" : "resume");
        public override void OnAppFocus(bool focused) => Heard.Add(focused ? "focus" : "blur");
        public override void OnAppQuit() => Heard.Add("quit");
        public override void OnDestroy() => Heard.Add("destroy");
    }

    [Fact]
    public void Pause_focus_and_quit_reach_enabled_behaviours_and_quit_comes_before_the_teardown()
    {
        var engine = TestEngine.Start();
        var awake = new GameObject("a").AddComponent<Listener>();
        var off = new GameObject("b").AddComponent<Listener>();
        off.enabled = false;
        var flushed = new List<string>();
        // Writes down what the enabled listener had heard when the flush ran, so the last entry
        // shows whether the final flush came after the destroy.
        engine.Context.AddStep(FramePhase.Flush, 100, () => flushed.Add("flush after " + string.Join(",", awake.Heard)), "probe");

        engine.Context.SendAppPause(true);
        engine.Context.SendAppPause(false);
        engine.Context.SendAppFocus(false);
        engine.Dispose();

        Assert.Equal(new[] { "pause", "resume", "blur", "quit", "destroy" }, awake.Heard);
        // Being disabled holds back the pause, focus and quit calls, but not the destroy.
        Assert.Equal(new[] { "destroy" }, off.Heard);
        Assert.Equal("flush after pause,resume,blur,quit,destroy", flushed.Last());
    }
}
