using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Tweening;

namespace Vendrix.Framework;

/// <summary>The two moments the pool tells a copy's <see cref="IPooledCopy"/> behaviours about.</summary>
internal static class PoolRecycleHooks
{
    // The search's list for every lend and return; a hook that lends or returns a copy itself searches into a list of its own.
    [ThreadStatic] static List<IPooledCopy>? idle;

    public static void Taken(GameObject go)
    {
        var hooks = Hooks(go);
        foreach (var hook in hooks) hook.OnTakenFromPool();
        Done(hooks);
    }

    /// <summary>A tween still playing on the copy (a fade, a wobble) is its last user's: it stops here.</summary>
    public static void GivenBack(GameObject go)
    {
        Tween.Kill(go);
        Tween.Kill(go.transform);
        var hooks = Hooks(go);
        foreach (var hook in hooks) hook.OnGivenBackToPool();
        Done(hooks);
    }

    static List<IPooledCopy> Hooks(GameObject go)
    {
        var hooks = idle ?? new List<IPooledCopy>();
        idle = null;
        go.GetComponentsInChildren(true, hooks);
        return hooks;
    }

    static void Done(List<IPooledCopy> hooks)
    {
        hooks.Clear();
        idle = hooks;
    }

    /// <summary>Develop builds say when a copy is given back while the pool already holds it idle: someone still thought it theirs.</summary>
    public static void GivenBackTwice(GameObject go)
    {
        if (EngineContext.IsRunning && EngineContext.Current.Develop) Log.Error("对象池: 归还了已在池中的对象 " + go.name);
    }
}
