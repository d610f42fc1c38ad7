using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Vendrix.Engine.Tests.Rendering;

/// <summary>
/// Runs every window these tests open on one long-lived thread, as the game opens its window on its main thread.
/// The window library and the GL driver keep per-thread state; windows opened and closed on whichever pool thread
/// ran the test left that state behind and crashed the test host now and then.
/// </summary>
public static class DisplayThread
{
    static readonly BlockingCollection<(Action Body, TaskCompletionSource Done)> Queue = new();
    static readonly Lazy<Thread> Worker = new(StartWorker);

    public static void Run(Action body)
    {
        _ = Worker.Value;
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Queue.Add((body, done));
        try
        {
            done.Task.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            ExceptionDispatchInfo.Capture(e).Throw();
        }
    }

    static Thread StartWorker()
    {
        var thread = new Thread(() =>
        {
            foreach (var (body, done) in Queue.GetConsumingEnumerable())
            {
                try
                {
                    body();
                    done.SetResult();
                }
                catch (Exception e)
                {
                    done.SetException(e);
                }
            }
        }) { IsBackground = true, Name = "display tests" };
        thread.Start();
        return thread;
    }
}
