using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Engine.Tweening;

/// <summary>
/// The running tweens of one engine context, updated once per frame (engine-updates phase, order 0) in creation
/// order. Tweens created during the pass wait for the next one; killed ones are skipped and dropped after it.
/// </summary>
internal sealed class TweenService : EngineService
{
    readonly List<Tween> _tweens = new(256);
    readonly Tween _vacated = new DeadTween();
    bool _updating;

    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    public Random Random { get; private set; } = new();

    public static TweenService Current => EngineContext.Current.Service<TweenService>();

    /// <summary>Every tween not yet dropped, top-level or not; the by-target calls walk it.</summary>
    public List<Tween> Tweens => _tweens;

    protected internal override void OnAttach(EngineContext context)
    {
        if (context.Options.Seed is int seed) Random = new Random(seed);
        context.AddStep(FramePhase.EngineUpdates, 0, Step, "tweens");
    }

    protected internal override void OnDetach() => _tweens.Clear();

    public void Add(Tween tween)
    {
        tween.slot = _tweens.Count;
        _tweens.Add(tween);
    }

    /// <summary>A restarted tween goes to the end, as a new one would; the place it still holds is left to an inert stand-in.</summary>
    public void Relist(Tween tween)
    {
        var at = tween.slot;
        if (at >= 0 && at < _tweens.Count && ReferenceEquals(_tweens[at], tween)) _tweens[at] = _vacated;
        Add(tween);
    }

    public bool Updating => _updating;

    void Step()
    {
        var scaled = EngineTime.deltaTime;
        var unscaled = EngineTime.unscaledDeltaTime;
        var count = _tweens.Count;
        _updating = true;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var tween = _tweens[i];
                if (!tween.Active || tween.owner is not null || tween.Paused) continue;
                if (tween.TargetDestroyed)
                {
                    tween.DieQuietly();
                    continue;
                }
                try
                {
                    tween.Advance(tween.unscaled ? unscaled : scaled);
                    if (tween.Completed) tween.Die();
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"tween on {Describe(tween.target)}");
                    tween.DieQuietly();
                }
            }
        }
        finally
        {
            _updating = false;
        }
        Compact();
    }

    /// <summary>Drops dead and nested tweens in place, keeping the order (no allocation).</summary>
    void Compact()
    {
        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            var tween = _tweens[read];
            if (!tween.Active || tween.owner is not null)
            {
                if (tween.slot == read) tween.slot = -1;
                continue;
            }
            if (write != read) _tweens[write] = tween;
            tween.slot = write;
            write++;
        }
        if (write < _tweens.Count) _tweens.RemoveRange(write, _tweens.Count - write);
    }

    static string Describe(object? target) => target switch
    {
        null => "no target",
        EngineObject eo => eo.RawName,
        _ => target.GetType().Name,
    };
}
