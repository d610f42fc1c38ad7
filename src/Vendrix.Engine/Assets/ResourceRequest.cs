/*
 * Waits out the frame of the request, then runs the load inside the first read of asset and keeps
 * the result.
 */
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Time;

namespace Vendrix.Engine.Assets;

/// <summary>A background load: done no earlier than the frame after the request.</summary>
public sealed class ResourceRequest : IWait
{
    readonly Func<object?> _load;
    readonly int _frame;
    object? _asset;
    bool _loaded;

    internal ResourceRequest(Func<object?> load)
    {
        _load = load;
        _frame = EngineContext.Current.Time.frameCount;
    }

    /// <summary>
    /// A request made in frame 10 is done from frame 11 on.
    /// </summary>
    public bool isDone => EngineContext.Current.Time.frameCount > _frame;

    public float progress => isDone ? 1f : 0f;

    public object? asset
    {
        get
        {
            if (!isDone) return null;
            // A separate flag, because null is a valid result: testing _asset instead would repeat
            // a failed load on each read.
            if (!_loaded)
            {
                _asset = _load();
                _loaded = true;
            }
            return _asset;
        }
    }

    public bool KeepWaiting => !isDone;
}
