using System.Globalization;
using Vendrix.Engine.Core;

namespace Vendrix.Framework;

/// <summary>
/// A per-object table from a small key to handlers of one kind. The no-argument and returning broadcasts let
/// errors reach the caller; the broadcasts with arguments log them as "{0}:[{1}]" and go on.
/// </summary>
public class EventNotifyBase<K> where K : notnull
{
    readonly Dictionary<K, Delegate?> table = new();

    /// <summary>The registered keys (a key stays registered after its last handler is removed).</summary>
    public IReadOnlyCollection<K> Keys => table.Keys;

    public void add(K key, Callback handler) => Add(key, handler);
    public void add<T>(K key, Callback<T> handler) => Add(key, handler);
    public void add<T, U>(K key, Callback<T, U> handler) => Add(key, handler);
    public void add<T, U, W>(K key, Callback<T, U, W> handler) => Add(key, handler);
    public void addFun<T>(K key, Function<T> handler) => Add(key, handler);
    public void addFun<T, U>(K key, Function<T, U> handler) => Add(key, handler);

    public void release(K key, Callback handler) => Remove(key, handler);
    public void release<T>(K key, Callback<T> handler) => Remove(key, handler);
    public void release<T, U>(K key, Callback<T, U> handler) => Remove(key, handler);
    public void release<T, U, W>(K key, Callback<T, U, W> handler) => Remove(key, handler);
    public void releaseFun<T>(K key, Function<T> handler) => Remove(key, handler);
    public void releaseFun<T, U>(K key, Function<T, U> handler) => Remove(key, handler);

    /// <summary>Removes the key with all its handlers.</summary>
    public void release(K key) => ReleaseDelegate(key);

    public void broadcast(K key)
    {
        var handler = Handlers<Callback>(key);
        handler?.Invoke();
    }

    public void broadcast<T>(K key, T arg1)
    {
        try
        {
            Handlers<Callback<T>>(key)?.Invoke(arg1);
        }
        catch (Exception e)
        {
            LogSwallowed(e, key);
        }
    }

    public void broadcast<T, U>(K key, T arg1, U arg2)
    {
        try
        {
            Handlers<Callback<T, U>>(key)?.Invoke(arg1, arg2);
        }
        catch (Exception e)
        {
            LogSwallowed(e, key);
        }
    }

    public void broadcast<T, U, W>(K key, T arg1, U arg2, W arg3)
    {
        try
        {
            Handlers<Callback<T, U, W>>(key)?.Invoke(arg1, arg2, arg3);
        }
        catch (Exception e)
        {
            LogSwallowed(e, key);
        }
    }

    /// <summary>Calls every returning handler in order and gives the last result (the default with none).</summary>
    public T? broadcastFun<T>(K key)
    {
        var handler = Handlers<Function<T>>(key);
        return handler == null ? default : handler();
    }

    public T? broadcastFun<T, U>(K key, U arg)
    {
        var handler = Handlers<Function<T, U>>(key);
        return handler == null ? default : handler(arg);
    }

    public void CleanUp() => table.Clear();

    public void AllocDelegate(K key)
    {
        if (!table.ContainsKey(key)) table.Add(key, null);
    }

    public void ReleaseDelegate(K key)
    {
        if (table.ContainsKey(key)) table.Remove(key);
    }

    void Add(K key, Delegate handler)
    {
        AllocDelegate(key);
        var current = table[key];
        if (current != null && current.GetType() != handler.GetType()) throw CastError(key, current, handler);
        table[key] = Delegate.Combine(current, handler);
    }

    void Remove(K key, Delegate handler)
    {
        if (!table.TryGetValue(key, out var current)) return;
        if (current != null && current.GetType() != handler.GetType()) throw CastError(key, current, handler);
        table[key] = Delegate.Remove(current, handler);
    }

    // Delegates are immutable, so handlers added or removed during the call do not change who is called.
    T? Handlers<T>(K key) where T : Delegate
    {
        AllocDelegate(key);
        var current = table[key];
        if (current == null) return null;
        return current as T ?? throw new InvalidCastException(
            $"key {Key(key)} holds {MessengerInternal.KindName(current.GetType())}, not {MessengerInternal.KindName(typeof(T))}");
    }

    static InvalidCastException CastError(K key, Delegate current, Delegate handler)
        => new($"key {Key(key)} holds {MessengerInternal.KindName(current.GetType())}, not {MessengerInternal.KindName(handler.GetType())}");

    static void LogSwallowed(Exception e, K key) => Log.Error(string.Format("{0}:[{1}]", e, Key(key)));

    static string Key(K key) => Convert.ToString(key, CultureInfo.InvariantCulture) ?? "";
}
