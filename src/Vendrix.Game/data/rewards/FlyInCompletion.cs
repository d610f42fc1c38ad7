using Vendrix.Engine.Core;

namespace Vendrix.Data.Rewards;

/// <summary>
/// Rides on a fly-in effect and makes sure its completion runs exactly once: when the icons arrive, or at the latest
/// when the effect object goes (a scene change, its window closing) or the game quits, so a grant that waits for its
/// animation is never lost.
/// </summary>
public sealed class FlyInCompletion : Behaviour
{
    Action? completion;

    /// <summary>Wraps <paramref name="done"/> so it runs once, whoever calls first.</summary>
    public static Action Once(Action done)
    {
        var pending = done;
        return () =>
        {
            var run = Interlocked.Exchange(ref pending, null);
            run?.Invoke();
        };
    }

    /// <summary>Ties a once-only completion to the effect object.</summary>
    public static void Attach(GameObject effect, Action onceCompletion)
    {
        var guard = effect.GetComponent<FlyInCompletion>();
        if (guard == null) guard = effect.AddComponent<FlyInCompletion>();
        guard.completion += onceCompletion;
    }

    public override void OnDestroy() => Complete();

    public override void OnAppQuit() => Complete();

    void Complete()
    {
        var run = completion;
        completion = null;
        run?.Invoke();
    }
}
