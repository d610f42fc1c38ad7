using Vendrix.Engine.Core;

namespace Vendrix.Engine.Hosting;

/// <summary>
/// Work handed to the main thread from anywhere (an outside service's completion, a background query). Everything
/// posted before a frame's scene step runs in that step, oldest first; what those actions post runs a frame later.
/// Created with every context, so a post from another thread never races its creation.
/// </summary>
public sealed class MainThreadQueue : EngineService
{
    readonly Queue<Action> _pending = new();
    readonly object _gate = new();

    protected internal override void OnAttach(EngineContext context) =>
        context.AddStep(FramePhase.Scenes, -100, Drain, "main-thread queue");

    /// <summary>Queues <paramref name="action"/> for the main thread of the running engine; from any thread.</summary>
    public static void Post(Action action) => EngineContext.Current.Service<MainThreadQueue>().Enqueue(action);

    public void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_gate) _pending.Enqueue(action);
    }

    /// <summary>Actions waiting for the next frame.</summary>
    public int Count
    {
        get
        {
            lock (_gate) return _pending.Count;
        }
    }

    void Drain()
    {
        int count;
        lock (_gate) count = _pending.Count;
        for (var i = 0; i < count; i++)
        {
            Action action;
            lock (_gate) action = _pending.Dequeue();
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e, "main-thread action");
            }
        }
    }
}
