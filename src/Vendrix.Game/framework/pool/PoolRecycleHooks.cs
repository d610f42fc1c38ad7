using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Tweening;

namespace Vendrix.Framework;

/// <summary>The two moments the pool tells a copy's <see cref="IPooledCopy"/> behaviours about.</summary>
internal static class PoolRecycleHooks
{
    public static void Taken(GameObject go)
    {
        foreach (var hook in go.GetComponentsInChildren<IPooledCopy>(true)) hook.OnTakenFromPool();
    }

    /// <summary>A tween still playing on the copy (a fade, a wobble) is its last user's: it stops here.</summary>
    public static void GivenBack(GameObject go)
    {
        Tween.Kill(go);
        Tween.Kill(go.transform);
        foreach (var hook in go.GetComponentsInChildren<IPooledCopy>(true)) hook.OnGivenBackToPool();
    }

    /// <summary>Develop builds say when a copy is given back while the pool already holds it idle: someone still thought it theirs.</summary>
    public static void GivenBackTwice(GameObject go)
    {
        if (EngineContext.IsRunning && EngineContext.Current.Develop) Log.Error("对象池: 归还了已在池中的对象 " + go.name);
    }
}
