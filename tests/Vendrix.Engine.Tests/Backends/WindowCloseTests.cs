/*
 * Checks that a close request reaching a real window in the middle of a frame's wait still ends
 * the engine loop. The test opens a window through the Raylib backend, finds it over a separate X
 * connection and sends the request from a second thread while the main thread keeps ticking.
 */
using Vendrix.Engine.Backends.Raylib;
using Vendrix.Engine.Hosting;

namespace Vendrix.Engine.Tests.Backends;

public class WindowCloseTests
{
    /// <summary>Moments into a frame's wait, in milliseconds, at which the close request is sent.</summary>
    public static TheoryData<int> Moments => new() { 5, 37, 71, 93 };

    [DisplayTheory, MemberData(nameof(Moments))]
    public void A_close_request_sent_while_the_frame_waits_ends_the_loop_within_a_few_frames(int moment)
    {
        // A unique title keeps the search from matching another window.
        var title = "close check " + Guid.NewGuid().ToString("N");
        var options = new EngineOptions { Headless = false, Width = 160, Height = 120, DataDir = Path.Combine(Path.GetTempPath(), "vendrix-close-" + moment) };
        var backend = new RaylibBackend(options.Width, options.Height, title);
        using var engine = EngineContext.Create(options, backend);
        // Long frames: the backend spends nearly all of each one waiting and polling the window's events.
        backend.SetTargetFrameRate(10);
        using var x = new X11CloseRequest();
        ulong window = 0;
        for (var i = 0; i < 20 && window == 0; i++)
        {
            engine.Tick(backend.NextFrameDelta());
            window = x.Find(title);
        }
        Assert.NotEqual(0UL, window);
        engine.Tick(backend.NextFrameDelta());

        // At 10 frames a second a frame lasts 100 ms, so delays of 5 to 93 ms are shorter than one
        // frame.
        var sender = new Thread(() =>
        {
            Thread.Sleep(moment);
            x.Send(window);
        });
        sender.Start();
        var frames = 0;
        // The five-frame cap makes a lost request fail the assertion instead of hanging the run.
        while (!engine.QuitRequested && frames < 5)
        {
            engine.Tick(backend.NextFrameDelta());
            frames++;
        }
        sender.Join();

        Assert.True(engine.QuitRequested, $"the close request sent {moment} ms into the wait was lost");
    }
}
