/*
 * Gives static callers one table of handlers keyed by ushort, held by a component in the scene. A
 * static call reads Inst, which returns the cached component or searches for one, and then goes
 * through the instance method to the EventNotifyBase table. When no component is found, the static
 * calls do nothing or return the default. Handlers belong to the component's own table, so they
 * are dropped when it is destroyed and must be added again to a successor.
 */
using Vendrix.Engine.Core;

namespace Vendrix.Framework;

/// <summary>A scene-wide keyed event table with 16-bit keys, found on demand. Nothing in the game uses it yet.</summary>
public class EventNotify : Behaviour
{
    static EventNotify? mInst;

    public readonly EventNotifyBase<ushort> notify = new();

    /// <summary>The registered instance, or the first one in the loaded scenes; none is ever created.</summary>
    public static EventNotify? Inst
    {
        get
        {
            // A failed search is not remembered: each read searches again until a table is found,
            // so a call made too early does not block later ones.
            if (mInst == null) mInst = FindFirst<EventNotify>();
            return mInst == null ? null : mInst;
        }
    }

    /// <summary>
    /// Awake never sets mInst; only the Inst getter does. A call through Inst may therefore have
    /// cached this same object before its Awake runs, and the second test keeps it from destroying
    /// itself.
    /// </summary>
    public override void Awake()
    {
        // A newer table replaces the old one; the next Inst finds the new one.
        if (mInst != null && mInst != this) Destroy(mInst);
    }

    public override void OnDestroy()
    {
        // Emptying the table lets go of the handlers and the objects they point to, even if
        // something still holds this component.
        notify.CleanUp();
        mInst = null;
    }

    /// <summary>
    /// The first handler under a key fixes its delegate type. After a Callback&lt;int&gt; on key 5,
    /// adding a Callback&lt;string&gt; there throws InvalidCastException until the key has no
    /// handlers left.
    /// </summary>
    public void add(ushort key, Callback handler) => notify.add(key, handler);
    public void add<T>(ushort key, Callback<T> handler) => notify.add(key, handler);
    public void add<T, U>(ushort key, Callback<T, U> handler) => notify.add(key, handler);
    public void add<T, U, W>(ushort key, Callback<T, U, W> handler) => notify.add(key, handler);
    public void addFun<T>(ushort key, Function<T> handler) => notify.addFun(key, handler);
    public void addFun<T, U>(ushort key, Function<T, U> handler) => notify.addFun(key, handler);
    public void release(ushort key) => notify.release(key);
    /// <summary>
    /// Takes out one matching registration, the latest if the handler was added twice. An unknown
    /// key is ignored, but a handler of another delegate type throws.
    /// </summary>
    public void release(ushort key, Callback handler) => notify.release(key, handler);
    public void release<T>(ushort key, Callback<T> handler) => notify.release(key, handler);
    public void release<T, U>(ushort key, Callback<T, U> handler) => notify.release(key, handler);
    public void release<T, U, W>(ushort key, Callback<T, U, W> handler) => notify.release(key, handler);
    public void releaseFun<T>(ushort key, Function<T> handler) => notify.releaseFun(key, handler);
    public void releaseFun<T, U>(ushort key, Function<T, U> handler) => notify.releaseFun(key, handler);
    public void broadcast(ushort key) => notify.broadcast(key);
    /// <summary>
    /// T comes from the argument's compile-time type: broadcast(7, 3) looks for
    /// Callback&lt;int&gt;, so a key holding Callback&lt;long&gt; calls nobody and logs the
    /// mismatch. A handler that throws also ends the call for those after it.
    /// </summary>
    public void broadcast<T>(ushort key, T arg1) => notify.broadcast(key, arg1);
    public void broadcast<T, U>(ushort key, T arg1, U arg2) => notify.broadcast(key, arg1, arg2);
    public void broadcast<T, U, W>(ushort key, T arg1, U arg2, W arg3) => notify.broadcast(key, arg1, arg2, arg3);
    public T? broadcastFun<T>(ushort key) => notify.broadcastFun<T>(key);
    /// <summary>
    /// The result type comes first and the argument type second, the reverse of Func. Both must be
    /// written out, since T cannot be inferred from the arguments.
    /// </summary>
    public T? broadcastFun<T, U>(ushort key, U arg) => notify.broadcastFun<T, U>(key, arg);
    public void CleanUp() => notify.CleanUp();

    /// <summary>
    /// Without a table the handler is dropped, not queued, so a caller that runs before the table's
    /// scene is loaded has to add it again.
    /// </summary>
    public static void Add(ushort key, Callback handler)
    {
        var inst = Inst;
        if (inst != null) inst.add(key, handler);
    }
    public static void Add<T>(ushort key, Callback<T> handler)
    {
        var inst = Inst;
        if (inst != null) inst.add(key, handler);
    }
    public static void Add<T, U>(ushort key, Callback<T, U> handler)
    {
        var inst = Inst;
        if (inst != null) inst.add(key, handler);
    }
    public static void Add<T, U, W>(ushort key, Callback<T, U, W> handler)
    {
        var inst = Inst;
        if (inst != null) inst.add(key, handler);
    }
    public static void AddFun<T>(ushort key, Function<T> handler)
    {
        var inst = Inst;
        if (inst != null) inst.addFun(key, handler);
    }
    public static void AddFun<T, U>(ushort key, Function<T, U> handler)
    {
        var inst = Inst;
        if (inst != null) inst.addFun(key, handler);
    }
    public static void Release(ushort key)
    {
        var inst = Inst;
        if (inst != null) inst.release(key);
    }
    public static void Release(ushort key, Callback handler)
    {
        var inst = Inst;
        if (inst != null) inst.release(key, handler);
    }
    public static void Release<T>(ushort key, Callback<T> handler)
    {
        var inst = Inst;
        if (inst != null) inst.release(key, handler);
    }
    public static void Release<T, U>(ushort key, Callback<T, U> handler)
    {
        var inst = Inst;
        if (inst != null) inst.release(key, handler);
    }
    public static void Release<T, U, W>(ushort key, Callback<T, U, W> handler)
    {
        var inst = Inst;
        if (inst != null) inst.release(key, handler);
    }
    public static void ReleaseFun<T>(ushort key, Function<T> handler)
    {
        var inst = Inst;
        if (inst != null) inst.releaseFun(key, handler);
    }
    public static void ReleaseFun<T, U>(ushort key, Function<T, U> handler)
    {
        var inst = Inst;
        if (inst != null) inst.releaseFun(key, handler);
    }
    public static void Broadcastmsg(ushort key)
    {
        var inst = Inst;
        if (inst != null) inst.broadcast(key);
    }
    public static void Broadcastmsg<T>(ushort key, T arg1)
    {
        var inst = Inst;
        if (inst != null) inst.broadcast(key, arg1);
    }
    public static void Broadcastmsg<T, U>(ushort key, T arg1, U arg2)
    {
        var inst = Inst;
        if (inst != null) inst.broadcast(key, arg1, arg2);
    }
    public static void Broadcastmsg<T, U, W>(ushort key, T arg1, U arg2, W arg3)
    {
        var inst = Inst;
        if (inst != null) inst.broadcast(key, arg1, arg2, arg3);
    }

    /// <summary>
    /// The default can mean no table, no handler or a real answer: for int, all three can give 0.
    /// </summary>
    public static T? BroadcastmsgFun<T>(ushort key)
    {
        var inst = Inst;
        return inst == null ? default : inst.broadcastFun<T>(key);
    }

    public static T? BroadcastmsgFun<T, U>(ushort key, U arg)
    {
        var inst = Inst;
        return inst == null ? default : inst.broadcastFun<T, U>(key, arg);
    }

    /// <summary>
    /// Empties the table but keeps the component, so handlers can be added again straight away.
    /// </summary>
    public static void CleanUpAll()
    {
        var inst = Inst;
        if (inst != null) inst.CleanUp();
    }

    /// <summary>
    /// Forgets only the cached reference; a table still in a scene keeps its handlers and can be
    /// found again.
    /// </summary>
    internal static void ResetForTests() => mInst = null;
}
